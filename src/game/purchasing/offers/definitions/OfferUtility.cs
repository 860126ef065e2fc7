/*
 * Answers questions that offer code shares: which product type a store type maps to, which offer
 * of a list is the first one running, and whether an offer is owned for good. The methods are
 * static and keep no state.
 */
using Korvel.Core;
using Plumfall.Services.Store;

namespace Korvel.DynamicOffers.Utility;

/// <summary>Small questions about offers.</summary>
public static class OfferUtility
{
    public static EProductType ToProductType(ProductType iapProductType) => iapProductType switch
    {
        ProductType.Consumable => EProductType.Consumable,
        ProductType.NonConsumable => EProductType.NonConsumable,
        ProductType.Subscription => EProductType.Subscription,
        _ => throw new ArgumentOutOfRangeException(nameof(iapProductType), iapProductType, null),
    };

    public static bool TryGetFirstRunningOffer(
        IEnumerable<DefinitionRef<AOfferDefinition>> offers, out DefinitionRef<AOfferDefinition> runningOffer)
    {
        // Without this service no offer passes the test, so the out value is the default
        // reference.
        IOfferConditionSystem? conditions = SystemProvider.Get<IOfferConditionSystem>();
        runningOffer = offers.FirstOrDefault(offer => conditions?.IsRunning(offer) == true);
        return runningOffer.IsValid;
    }

    /// <summary>
    /// A consumable gives false whatever IsAlreadyPurchased says.
    /// </summary>
    public static bool IsOwnedForGood(this AOfferDefinition offer) =>
        offer.ProductType == EProductType.NonConsumable && offer.IsAlreadyPurchased();
}
