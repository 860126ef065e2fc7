using Quenmoor.HalloweenSystem.Scripts;
using Quenmoor.LiveOps;

namespace _Game.HalloweenSystem.Scripts.UI;

/// <summary>The last warning before the player leaves the finished event, and its rewards, for good.</summary>
public sealed class UnclaimedRewardsPanel : Component
{
    [Authored] private CanvasGroup canvasGroup = null!;

    public void Show() => canvasGroup.SetShown(true);

    public void Hide() => canvasGroup.SetShown(false);

    public void ClaimButtonClicked() => Hide();

    public void LoseItButtonClicked()
    {
        HalloweenController.Instance.FinishHalloweenEvent();
        HalloweenUIManager.Instance.HideHalloweenPanel();
        Hide();
    }
}
