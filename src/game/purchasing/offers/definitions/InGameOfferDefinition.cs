/*
 * Prices an offer at a fixed authored amount of one in-game currency, which Cost gives as a pair
 * and ApplyFormattedOfferPrice writes to a display.
 */
using System.Globalization;
using Korvel.Core;
using Korvel.Currencies;

namespace Korvel.DynamicOffers;

/// <summary>An offer that is priced in an in-game currency.</summary>
public class InGameOfferDefinition : AOfferDefinition
{
    [Authored] private DefinitionRef<CurrencyDefinition> currency;
    [Authored] private EProductType productType;
    [Authored] private int amount;

    public CurrencyAmount Cost => new(currency, amount);

    public override EProductType ProductType => productType;

    public override bool IsAlreadyPurchased() => false;

    public override void ApplyFormattedOfferPrice(IOfferCostDisplay costDisplay)
    {
        // The invariant culture writes 1500 as "1500" in every locale; a display without
        // IOfferCurrencyCostDisplay gets just this number.
        costDisplay.SetCostAmount(amount.ToString(CultureInfo.InvariantCulture));
        (costDisplay as IOfferCurrencyCostDisplay)?.SetCostIcon(currency.Resolve()?.Icon);
    }
}
