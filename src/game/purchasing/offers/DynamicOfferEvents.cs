using Korvel.Tracking;

namespace Korvel.DynamicOffers;

/// <summary>Where buy buttons ask for an offer, and where the result is announced.</summary>
public static class DynamicOfferEvents
{
    public static Action<AOfferDefinition, EventLocation>? OnRequestOfferPurchase;

    /// <summary>Raised once the rewards are granted and saved.</summary>
    public static OfferBoughtHandler? OnOfferBought;

    public static Action<AOfferDefinition>? OnOfferPurchaseFailed;

    public delegate void OfferBoughtHandler(AOfferDefinition offer, bool isRestored);
}
