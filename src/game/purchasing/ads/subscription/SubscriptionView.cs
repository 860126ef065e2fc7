/*
 * Takes the player from the buy click to the closing of the screen. The store gets two callbacks,
 * and both a failure and a success for this product end in CloseSubscriptionView, which unloads
 * the scene, asks for the banners back and announces the close. OnFrame and the close share
 * canHideBanners: while it is true the banner block is renewed, and once it is false a further
 * close does nothing.
 */
using Korvel;
using Korvel.Core;
using Korvel.Purchasing;
using Korvel.Rewards;
using Korvel.Tracking;
using Plumfall.Services.Store;
using Quenmoor.Ads;
using Quenmoor.Persistence;

namespace Quenmoor.Subscription;

/// <summary>Sells the subscription, keeps the banner away meanwhile, and closes the screen whatever comes of it.</summary>
public sealed class SubscriptionView : Component
{
    private const int RewardsOwnAmount = -1;
    private const double SecondsBetweenHides = 1;

    [Authored] private List<DefinitionRef<ARewardDefinition>> rewards = [];
    [Authored] private IAPProduct product = null!;
    [Authored] private Label subscriptionInfoText = null!;
    [Authored] private LocalizedString localizedString = null!;

    private bool canHideBanners = true;
    private double _nextHide;

    /// <summary>
    /// Null without a store system or when the store does not know the product; TrackStep then
    /// sends nothing.
    /// </summary>
    private StoreProduct? KnownProduct =>
        SystemProvider.Get<IIAPSystem>() is { } system && system.TryGetProduct(product, out StoreProduct? found) ? found : null;

    public void OnSaveButtonClicked()
    {
        EventLocations.LastPurchaseLocation = EventLocations.popup;
        SystemProvider.Get<IIAPSystem>()?.Purchase(product, OnPurchased, OnPurchaseFailed);
        TrackStep(CoreEventIds.CORE00005, EventActions.request, KnownProduct);
    }

    public void CloseSubscriptionView()
    {
        if (!canHideBanners)
        {
            return;
        }

        // Cleared before the banners are asked back, or OnFrame could block them again while the
        // scene is still unloading.
        canHideBanners = false;
        Scenes.Unload(SubscriptionConstants.SceneIndex).Forget();
        AdsHelper.TryDisplayBannersAfterFullScreenPanelDisable();
        SubscriptionEvents.RaiseOnSubscriptionPanelClosed();
        TrackStep(EventIds.CORE00007, EventActions.close_screen, KnownProduct);
    }

    public void OnPrivacyPolicyButtonClicked() => KorvelSDK.Compliance.OpenPrivacyPolicyURL();

    public void OnTermsOfServiceButtonClicked() => KorvelSDK.Compliance.OpenTermsOfServiceURL();

    protected override void OnFirstFrame()
    {
        ProductMetadata metadata = product.GetMetadata();
        // Invariant formatting keeps the price independent of the device's culture: USD and a
        // numeric 4.99 give "USD 4.99", with a point.
        string price = FormattableString.Invariant($"{metadata.IsoCurrencyCode} {metadata.LocalizedPrice}");
        subscriptionInfoText.Text = localizedString.Set("X", price).Text;
    }

    protected override void OnFrame()
    {
        // Each request is logged, so a block that still stands is renewed only now and then, for a banner that the SDK shows itself.
        if (canHideBanners && (!AdsHelper.IsBannerBlockedByFullScreenPanel || Time.RealElapsed >= _nextHide))
        {
            // After a hide at 10.0 s, a standing block is renewed at 11.0 s at the earliest, while
            // a lost one is renewed in the next frame.
            _nextHide = Time.RealElapsed + SecondsBetweenHides;
            AdsHelper.HideBannersOnFullScreenPanelEnable();
        }
    }

    private void OnPurchased(StoreProduct purchased)
    {
        // A success for another product grants nothing here and leaves the screen open.
        if (purchased.Definition.Id != product.ProductId)
        {
            return;
        }

        DebugLog.Info("Purchase successful!");
        SaveGameSystem.SaveAsOne(() =>
        {
            rewards.ForEach(reward => reward.Resolve()?.ProcessReward(RewardsOwnAmount));
            // Set here too, so that the player counts as subscribed even when the list holds no
            // SubscriptionRewardDefinition.
            SubscriptionConstants.IsSubscribed = true;
        });
        // Closing first means that close_screen is tracked before success.
        CloseSubscriptionView();
        TrackStep(CoreEventIds.CORE00006, EventActions.success, purchased);
    }

    private void OnPurchaseFailed(string error)
    {
        DebugLog.Info("Purchase failed.");
        DebugLog.Error($"Error: {error}");
        CloseSubscriptionView();
    }

    private void TrackStep(EventId id, EventAction action, StoreProduct? storeProduct)
    {
        if (storeProduct != null)
        {
            Track.CustomEvent(
                id,
                CoreEventNames.iap_event,
                EventFeatures.subscription,
                action,
                location: EventLocations.popup,
                itemId: product.ProductId,
                itemCount: storeProduct.TrackedPrice());
        }
    }
}
