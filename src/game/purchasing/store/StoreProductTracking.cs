/*
 * Maps a store product to event values: a subscription is tracked as such and any other type as a
 * purchase, while the price is built from the localized amount and its currency code.
 */
using Korvel.Tracking;
using Plumfall.Services.Store;

namespace Korvel.Purchasing;

/// <summary>How a store product appears in analytics events.</summary>
public static class StoreProductTracking
{
    public static EventFeature TrackedFeature(this StoreProduct product) =>
        product.Definition.Type == ProductType.Subscription ? CoreEventFeatures.subscription : CoreEventFeatures.purchase;

    public static EventValue TrackedPrice(this StoreProduct product) =>
        CoreEventValues.IAP_Price(product.Metadata.LocalizedPrice, product.Metadata.IsoCurrencyCode);
}
