namespace Korvel.DynamicOffers;

/// <summary>Shows what an offer costs.</summary>
public interface IOfferCostDisplay
{
    void SetCostAmount(string text);
}

/// <summary>Also shows the currency.</summary>
public interface IOfferCurrencyCostDisplay : IOfferCostDisplay
{
    void SetCostIcon(Sprite? icon);
}
