/*
 * Listens to offer and store events from activation on and turns them into user properties and
 * logged events. A request for an offer stores its location under the offer's id, and the bought
 * or failed event takes it out again, because those events carry no location. Store purchases are
 * also reported by product id, without regard to the offer behind them.
 */
using Korvel.Core;
using Korvel.Firebase;
using Korvel.Purchasing;
using Korvel.Tracking;
using Plumfall.Services.Store;
using static Korvel.DynamicOffers.OfferTrackingUtility;

namespace Korvel.DynamicOffers;

/// <summary>Reports which offers are asked for, bought or broken off, and where.</summary>
[ModuleDependency(typeof(TrackingModule), typeof(IAPModule))]
public sealed class OfferTrackingModule : AModule
{
    /// <summary>
    /// Locations of requests still waiting for their result; a repeated request for the same offer
    /// overwrites the earlier one.
    /// </summary>
    private readonly Dictionary<DefinitionId, EventLocation> _offerEventLocations = [];

    public override bool IsSetupValid => true;

    protected override Task<bool> ActivateModule()
    {
        DynamicOfferEvents.OnRequestOfferPurchase += HandleRequestOfferPurchase;
        DynamicOfferEvents.OnOfferBought += HandleOfferBought;
        DynamicOfferEvents.OnOfferPurchaseFailed += HandleOfferPurchaseFailed;
        IAPEvents.OnSubscriptionPurchaseAbandoned += HandleSubscriptionAbandoned;
        IAPEvents.OnPurchaseRequestResolved += HandlePurchaseRequestResolved;
        return Task.FromResult(true);
    }

    private static void HandleSubscriptionAbandoned()
    {
        var property = new SubscriptionAbandonerProperty(true);
        FirebaseUserTracking.TrackUserProperty(property);
        LogFirebaseEvent("subscription_abandoned", property.Key, property.SerializedValue);
    }

    private static void HandlePurchaseRequestResolved(StoreProduct? product, bool success)
    {
        // A result without a product or definition has no id to report and is passed over.
        if (product?.Definition is not { } definition)
        {
            return;
        }

        // The kind becomes the start of the event name: a failed subscription gives
        // "subscribe_cancel", a successful consumable "purchase_success". Any other product type
        // throws.
        string kind = definition.Type switch
        {
            ProductType.Consumable or ProductType.NonConsumable => "purchase",
            ProductType.Subscription => "subscribe",
            _ => throw new ArgumentOutOfRangeException(nameof(product), definition.Type, null),
        };
        LogFirebaseEvent(success ? $"{kind}_success" : $"{kind}_cancel", "product_id", definition.Id);
    }

    private void HandleRequestOfferPurchase(AOfferDefinition offer, EventLocation location)
    {
        // Stored for every kind of offer, while only store offers are reported and become the last
        // purchase location.
        _offerEventLocations[offer.Id] = location;
        if (offer is IStoreOffer storeOffer)
        {
            TrackStoreOfferEvent(storeOffer, OfferEventIds.CORE00005, CoreEventActions.request, location);
            CoreEventLocations.LastPurchaseLocation = location;
        }
    }

    private void HandleOfferBought(AOfferDefinition offer, bool restored)
    {
        // Taken out before the type check, so other offers leave no entry behind either. Without a
        // stored request the location is the default value.
        _offerEventLocations.Remove(offer.Id, out EventLocation location);
        if (offer is not IStoreOffer storeOffer)
        {
            return;
        }

        FirebaseUserTracking.TrackUserProperty(CancelledOfferCountProperty.Reset);
        FirebaseUserTracking.TrackUserProperty(DismissedOfferCountProperty.Reset);
        FirebaseUserTracking.TrackUserProperty(ShopBrowseTimeProperty.Reset);
        LogOfferEvent("offer_purchased", storeOffer.Product.ProductId);
        // A restored purchase still resets the counters above and is logged, but sends no success
        // event, as nothing was bought anew.
        if (!restored)
        {
            TrackStoreOfferEvent(storeOffer, OfferEventIds.CORE00006, CoreEventActions.success, location);
        }
    }

    private void HandleOfferPurchaseFailed(AOfferDefinition offer)
    {
        _offerEventLocations.Remove(offer.Id);
        // A failed IAP offer counts as cancelled, while a failed in-game offer is recorded as a
        // lack of the currency it costs. Other kinds only lose their stored location.
        if (offer is IAPOfferDefinition storeOffer)
        {
            FirebaseUserTracking.TrackUserProperty(CancelledOfferCountProperty.Increment);
            LogOfferEvent("offer_purchase_cancelled", storeOffer.Product.ProductId);
        }
        else if (offer is InGameOfferDefinition inGameOffer)
        {
            FirebaseUserTracking.TrackUserProperty(new CurrencyMissingProperty(inGameOffer.Cost.Definition.GetName(), isMissing: true));
            LogOfferDismissed(offer.Name);
        }
    }
}
