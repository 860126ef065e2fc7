/*
 * Builds and sends the analytics events for store offers. GetStoreOfferTrackingData reads the
 * feature, product id and price from the offer's product, and TrackStoreOfferEvent sends them as
 * one iap_event. TrackStoreOfferDismissed adds a user property and a Firebase event before that
 * shared path. The Firebase helpers call one another and end in LogFirebaseEvent, which looks the
 * analytics service up anew on each call.
 */
using Korvel.Firebase;
using Korvel.Purchasing;
using Korvel.Tracking;
using Plumfall.Services;
using Plumfall.Services.Firebase;
using Plumfall.Services.Store;

namespace Korvel.DynamicOffers;

/// <summary>The steps of an offer's way from its popup to the purchase, as rows of the tracking plan.</summary>
public static class OfferEventIds
{
    public static readonly EventId CORE00004 = new("CORE00004");
    public static readonly EventId CORE00005 = new("CORE00005");
    public static readonly EventId CORE00006 = new("CORE00006");
    public static readonly EventId CORE00007 = new("CORE00007");
}

public static class OfferFeatures
{
    public static readonly EventFeature purchase = "purchase";
    public static readonly EventFeature subscription = "subscription";
}

public readonly record struct StoreOfferTrackingData(EventFeature Feature, EventItemId ProductId, EventValue Price);

/// <summary>Sends the analytics events that the offer popup and the offer tracking module share.</summary>
public static class OfferTrackingUtility
{
    /// <summary>
    /// Any product type other than Subscription is reported as a purchase. Metadata without a
    /// currency code gives EventValue.None, so no amount is sent without its currency; otherwise
    /// the localized price is narrowed to float.
    /// </summary>
    public static StoreOfferTrackingData GetStoreOfferTrackingData(IStoreOffer storeOffer)
    {
        IAPProduct product = storeOffer.Product;
        ProductMetadata metadata = product.GetMetadata();
        return new StoreOfferTrackingData(
            storeOffer.ProductType == EProductType.Subscription ? OfferFeatures.subscription : OfferFeatures.purchase,
            product.ProductId,
            metadata.IsoCurrencyCode == "" ? EventValue.None : new EventValue(metadata.IsoCurrencyCode, (float)metadata.LocalizedPrice));
    }

    public static bool TryGetStoreOfferTrackingData(AOfferDefinition offer, out StoreOfferTrackingData data)
    {
        // An offer that is null or no IStoreOffer leaves data at its default, so read data only
        // after a true result.
        data = offer is IStoreOffer storeOffer ? GetStoreOfferTrackingData(storeOffer) : default;
        return offer is IStoreOffer;
    }

    public static void TrackStoreOfferEvent(IStoreOffer storeOffer, EventId eventId, EventAction action, EventLocation location)
    {
        (EventFeature feature, EventItemId productId, EventValue price) = GetStoreOfferTrackingData(storeOffer);
        Track.CustomEvent(eventId, CoreEventNames.iap_event, feature, action, EventActionDetail.None, location, productId, price);
    }

    public static void TrackStoreOfferDismissed(IStoreOffer storeOffer, EventLocation location)
    {
        // Increment is passed on for the property to apply, so no count is read or kept here.
        FirebaseUserTracking.TrackUserProperty(DismissedOfferCountProperty.Increment);
        LogOfferDismissed(storeOffer.Product.ProductId);
        TrackStoreOfferEvent(storeOffer, OfferEventIds.CORE00007, CoreEventActions.close_screen, location);
    }

    internal static void LogOfferDismissed(string offerId) => LogOfferEvent("offer_dismissed", offerId);

    internal static void LogOfferEvent(string name, string offerId) => LogFirebaseEvent(name, "offer_id", offerId);

    /// <summary>
    /// Sends exactly one parameter; a null value is passed on as it is.
    /// </summary>
    internal static void LogFirebaseEvent(string name, string parameter, string? value) =>
        OutsideServices.Get<IFirebaseAnalytics>().LogEvent(name, [new AnalyticsParameter(parameter, value)]);
}
