/*
 * Turns a click into a purchase request raised through DynamicOfferEvents and learns of the
 * outcome through IAPEvents.OnNoAdsChange rather than from the request itself. The store's ready
 * flag drives whether the button can be pressed. Both subscriptions are made on creation and
 * undone on destruction.
 */
using Korvel.Core;
using Korvel.DynamicOffers;
using Korvel.Purchasing;
using Korvel.Tracking;

namespace Quenmoor.Ads;

/// <summary>The button that buys no-ads. It waits for the store, and goes for good once the benefit is owned.</summary>
public sealed class NoAdsButtonView : Component
{
    [Authored] private IAPOfferDefinition offerDefinition = null!;
    [Authored] private Button buttonUI = null!;

    private IIAPSystem? _iapSystem;

    protected override void OnCreated()
    {
        IAPEvents.OnNoAdsChange += UpdateNoAds;
        buttonUI.OnClick.Add(() => DynamicOfferEvents.OnRequestOfferPurchase?.Invoke(offerDefinition, EventLocation.None));
        _iapSystem = SystemProvider.Get<IIAPSystem>();
        _iapSystem?.IsSystemReady.SubscribeToValueChange(SetInteractable);
    }

    protected override void OnFirstFrame() => UpdateNoAds();

    protected override void OnDestroying()
    {
        IAPEvents.OnNoAdsChange -= UpdateNoAds;
        _iapSystem?.IsSystemReady.UnsubscribeFromValueChange(SetInteractable);
    }

    private void SetInteractable(bool isReady) => buttonUI.Interactable = isReady;

    private void UpdateNoAds()
    {
        if (AdsHelper.IsNoAdsPurchased())
        {
            // Nothing in this class switches the owner on again, so a change event without
            // ownership leaves the button as it is.
            buttonUI.Owner.SetActive(false);
        }
    }
}
