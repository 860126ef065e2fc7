/*
 * Looks catalogue products up in the running IIAPSystem and picks their discount variants. Lookups
 * go through FindInStore, which gives null when the product, the system or the store's entry is
 * missing; GetMetadata then falls back to the default quietly, while GetStoreProduct logs an
 * error. The discount methods build on ItselfOrVariants: a product that is already a variant
 * stands for itself, and any other is searched for variants that the store knows.
 */
using System.Diagnostics.CodeAnalysis;
using Korvel.Core;
using Plumfall.Services.Store;

namespace Korvel.Purchasing;

/// <summary>What the store knows of a catalogue product and of its discount variants.</summary>
public static class IAPProductExtensions
{
    /// <summary>Stands for a product that the store does not know.</summary>
    public static readonly ProductMetadata DefaultMetaData = new();

    public static ProductMetadata GetMetadata(this IAPProduct? product) => FindInStore(product)?.Metadata ?? DefaultMetaData;

    public static StoreProduct? GetStoreProduct(this IAPProduct product)
    {
        StoreProduct? storeProduct = FindInStore(product);
        if (storeProduct == null)
        {
            PurchasingLogger.LOG.Error(
                "Product not available in store controller yet: '{0}'. Please use TryGetProduct first.", product.ProductId);
        }

        return storeProduct;
    }

    public static IEnumerable<IAPProduct> EnumerateDiscountedProducts(this IAPProduct? product)
    {
        if (product == null || SystemProvider.Get<IIAPSystem>() is not { } system)
        {
            return [];
        }

        // The filter is lazy: whether the store knows a candidate is asked on enumeration, not
        // when this method is called.
        return system.GetProducts().Where(candidate => candidate.BaseProduct == product && system.TryGetProduct(candidate, out _));
    }

    public static IEnumerable<IAPProduct> GetDiscountedProducts(this IAPProduct? product) => product.EnumerateDiscountedProducts();

    /// <summary>
    /// Takes the first variant in the system's order, without comparing prices.
    /// </summary>
    public static bool TryGetDiscountedProduct(this IAPProduct? product, [NotNullWhen(true)] out IAPProduct? discounted) =>
        (discounted = ItselfOrVariants(product).FirstOrDefault()) != null;

    /// <summary>An index of 0 or less stands for the product itself.</summary>
    public static bool TryGetDiscountedProduct(this IAPProduct? product, int variantIndex, [NotNullWhen(true)] out IAPProduct? discounted)
    {
        // For a variant "gems.1" an index of 2 finds nothing, because ItselfOrVariants offers the
        // product itself and not its siblings. GetDiscountedMetadata then uses the product's own
        // metadata.
        discounted = variantIndex <= 0
            ? product
            : ItselfOrVariants(product).FirstOrDefault(variant => variant.HasVariantNumber(variantIndex));
        return discounted != null;
    }

    public static ProductMetadata GetDiscountedMetadata(this IAPProduct? product) =>
        GetMetadata(product.TryGetDiscountedProduct(out IAPProduct? discounted) ? discounted : product);

    public static ProductMetadata GetDiscountedMetadata(this IAPProduct? product, int variantIndex) =>
        GetMetadata(product.TryGetDiscountedProduct(variantIndex, out IAPProduct? discounted) ? discounted : product);

    private static IEnumerable<IAPProduct> ItselfOrVariants(IAPProduct? product) =>
        product?.HasExtension<IAPProductChildExtension>() == true ? [product] : product.EnumerateDiscountedProducts();

    private static StoreProduct? FindInStore(IAPProduct? product) =>
        product != null && SystemProvider.Get<IIAPSystem>() is { } system && system.TryGetProduct(product, out StoreProduct? found)
            ? found
            : null;
}
