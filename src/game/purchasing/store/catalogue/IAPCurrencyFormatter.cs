/*
 * Formats prices in the culture that goes with the currency code of the store's first product. The
 * price methods read StoreCulture, which looks the culture up once the store is initialized and
 * keeps it for later calls. Until a lookup succeeds nothing is kept, so the next read tries again.
 */
using System.Globalization;
using Korvel.Core;

namespace Korvel.Purchasing;

/// <summary>Writes prices in the store's currency.</summary>
public static class IAPCurrencyFormatter
{
    private static CultureInfo? _storeCulture;

    /// <summary>The device's culture for as long as the store's is not known.</summary>
    public static CultureInfo StoreCulture => (_storeCulture ??= UpdateStoreCulture()) ?? CultureInfo.CurrentCulture;

    /// <summary>
    /// Null before the store is initialized, with an empty product list, or when no culture has the
    /// currency. The result is only returned; StoreCulture does the caching.
    /// </summary>
    public static CultureInfo? UpdateStoreCulture() =>
        SystemProvider.Get<IIAPSystem>() is { IsInitialized: true } system && system.GetProducts() is [var first, ..]
            ? FindIsoCurrencyCulture(first.GetMetadata().IsoCurrencyCode)
            : null;

    /// <summary>
    /// Several cultures can share a currency, so the first match also decides the separators and
    /// the symbol's place.
    /// </summary>
    public static CultureInfo? FindIsoCurrencyCulture(string isoCode) =>
        Array.Find(
            CultureInfo.GetCultures(CultureTypes.SpecificCultures),
            culture => string.Equals(CurrencyOf(culture), isoCode, StringComparison.OrdinalIgnoreCase));

    public static string GetLocalizedProductPrice(this IAPProduct? product, float? customPrice = null) =>
        string.Format(StoreCulture, "{0:C}", customPrice ?? (float)product.GetMetadata().LocalizedPrice);

    /// <summary>Gives the price before the discount that the factor stands for.</summary>
    public static float GetAdjustedPrice(this IAPProduct? product, float priceFactor, out string priceText, out string adjustedPriceText)
    {
        // A price of 8 at a factor of 0.8 gives 10.
        float adjustedPrice = (float)product.GetMetadata().LocalizedPrice / priceFactor;
        priceText = product.GetLocalizedProductPrice();
        adjustedPriceText = product.GetLocalizedProductPrice(adjustedPrice);
        return adjustedPrice;
    }

    private static string? CurrencyOf(CultureInfo culture)
    {
        try
        {
            return new RegionInfo(culture.Name).ISOCurrencySymbol is { Length: > 0 } code ? code : null;
        }
        catch (ArgumentException)
        {
            // Some cultures belong to no region.
            return null;
        }
    }
}
