/*
 * Shows the popup when CrossPromotionSystem raises ShowCrossPromotion, unless a stored flag says
 * it was shown before. Opening and closing also raise the events that run the 3-D stage, and hide
 * the ad banners or try to bring them back. A tap on the promotion opens the store link and closes
 * the popup after a short delay, while the close button does so at once.
 */
using Korvel.Core;
using Korvel.Tracking;
using Plumfall.Services;
using Plumfall.Services.Device;
using Quenmoor.Ads;
using Quenmoor.LiveOps;

namespace Quenmoor.CrossPromotion;

/// <summary>The full-screen promotion of another game, shown once in the life of an installation.</summary>
public sealed class CrossPromotionUIController : Component
{
    private const string CROSS_PROMOTION_SHOWN_KEY = "CrossPromotionShown";
    private const string OpenLinkEventId = "QT00005";
    private const float CloseDelay = 1;

    [Authored] private CanvasGroup _crossPromotionUI = null!;
    [Authored] private Button _crossPromotionButton = null!;
    [Authored] private Button _closeButton = null!;

    /// <summary>Active only while the popup shows, so that its animations start with it.</summary>
    [Authored] private SceneObject _content = null!;

    private CrossPromotionSystem _crossPromotionSystem = null!;
    private DelayedCall? _closing;

    protected override void OnCreated()
    {
        // The service must be bound before this component is created, since it is fetched only
        // here and OpenStore relies on it.
        _crossPromotionSystem = SystemProvider.Get<CrossPromotionSystem>()!;
        SetVisible(false);
        CrossPromotionEvents.ShowCrossPromotion += ShowCrossPromotion;
        _crossPromotionButton.OnClick.Add(OpenStore);
        _closeButton.OnClick.Add(Hide);
    }

    protected override void OnDestroying()
    {
        CrossPromotionEvents.ShowCrossPromotion -= ShowCrossPromotion;
        _crossPromotionButton.OnClick.Remove(OpenStore);
        _closeButton.OnClick.Remove(Hide);
    }

    private static void SendOpenLinkEvent(string link) =>
        Track.GameEvent(OpenLinkEventId, EventFeatures.cross_promo, EventActions.open_link, link);

    private void ShowCrossPromotion()
    {
        if (StoredSettings.GetInt(CROSS_PROMOTION_SHOWN_KEY) != 1)
        {
            Show();
        }
    }

    private void Show()
    {
        SetVisible(true);
        // The flag is written and flushed at opening rather than at closing, so that a game ended
        // while the popup is open does not show it again.
        StoredSettings.SetInt(CROSS_PROMOTION_SHOWN_KEY, 1);
        StoredSettings.Flush();
        CrossPromotionEvents.RaiseOnCrossPromotionOpened();
        AdsHelper.HideBannersOnFullScreenPanelEnable();
    }

    private void Hide()
    {
        // The close button may be tapped while the delayed close from OpenStore is pending.
        // Without the cancel, Hide would run a second time and raise the closed event twice.
        _closing?.Cancel();
        AdsHelper.TryDisplayBannersAfterFullScreenPanelDisable();
        SetVisible(false);
        CrossPromotionEvents.RaiseOnCrossPromotionClosedOpened();
    }

    private void OpenStore()
    {
        // The button stays on screen for a moment, in which a second tap must not count.
        if (_closing is { IsPending: true })
        {
            return;
        }

        string link = _crossPromotionSystem.GetStoreLink();
        OutsideServices.Get<IDevice>().OpenUrl(link);
        SendOpenLinkEvent(link);
        // Until this call runs, _closing is pending and blocks further taps on the button.
        _closing = DelayedCall.After(CloseDelay, Hide, this);
    }

    private void SetVisible(bool isVisible)
    {
        _crossPromotionUI.SetShown(isVisible);
        _content.SetActive(isVisible);
    }
}
