/*
 * Shows the thanks and closes in two ways: Hide raises OnClose, on which the shop refreshes its
 * rows, while HideWithoutEvent stays silent for the shop's own opening and closing.
 */
using Quenmoor.LiveOps;

namespace Quenmoor.UI.BlackFriday;

/// <summary>Thanks the player for a purchase in the sale's shop.</summary>
public sealed class OfferRewardPanel : Component
{
    [Authored] private CanvasGroup canvasGroup = null!;

    public event Action? OnClose;

    public void Show() => SetShown(true);

    public void HideWithoutEvent() => SetShown(false);

    public void Hide()
    {
        HideWithoutEvent();
        OnClose?.Invoke();
    }

    private void SetShown(bool isShown)
    {
        Owner.SetActive(isShown);
        canvasGroup.SetShown(isShown);
    }
}
