namespace Korvel.Purchasing;

/// <summary>A product together with its discounted alternative.</summary>
public sealed class IAPProductSelection
{
    [Authored] private IAPProduct? defaultProduct;
    [Authored] private IAPProduct? discountedProduct;

    private IAPProduct?[]? _allProducts;

    public IAPProduct? DefaultProduct => defaultProduct;

    public IAPProduct? DiscountedProduct => discountedProduct;

    /// <summary>Always two entries, the default product first.</summary>
    public IReadOnlyList<IAPProduct?> AllProducts => _allProducts ??= [defaultProduct, discountedProduct];
}
