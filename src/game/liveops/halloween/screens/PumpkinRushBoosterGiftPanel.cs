using Quenmoor.LiveOps;

namespace _Game.HalloweenSystem.Scripts.UI;

/// <summary>Tells the player of the booster that was just given as a gift.</summary>
public sealed class PumpkinRushBoosterGiftPanel : Component
{
    [Authored] private CanvasGroup canvasGroup = null!;

    public void Show() => canvasGroup.SetShown(true);

    public void Hide() => canvasGroup.SetShown(false);
}
