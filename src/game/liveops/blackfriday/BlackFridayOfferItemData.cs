using System.Globalization;
using Korvel.Purchasing;
using Quenmoor.Cosmetics;

namespace Quenmoor.BlackFridaySystem;

/// <summary>One bundle of the sale: its product, what it holds, and its row in the shop.</summary>
public sealed class BlackFridayOfferItemData : Asset
{
    [Authored] private IAPProduct iapProduct = null!;
    [Authored] private Template offerPanelUITemplate = null!;

    /// <summary>The share of the previous price that the bundle costs now.</summary>
    [Authored] private float discount = 1;
    [Authored] private bool isNoAdsIncluded;
    [Authored] private List<CosmeticDefinition> cosmeticsToUnlock = [];

    public IAPProduct IAPProduct => iapProduct;

    public Template OfferPanelUITemplate => offerPanelUITemplate;

    public bool IsNoAdsIncluded => isNoAdsIncluded;

    public IReadOnlyList<CosmeticDefinition> CosmeticsToUnlock => cosmeticsToUnlock;

    public string GetLocalizedDiscountedPrice() => iapProduct.GetLocalizedProductPrice();

    public string GetLocalizedPreviousPrice() =>
        iapProduct.GetLocalizedProductPrice((float)iapProduct.GetMetadata().LocalizedPrice / discount);

    public string GetDiscountPercent() => discount.ToString("P0", CultureInfo.CurrentCulture);

    public override IEnumerable<string> FindProblems() => discount is > 0 and <= 1 ? [] : ["its 'discount' must be above 0 and at most 1"];
}
