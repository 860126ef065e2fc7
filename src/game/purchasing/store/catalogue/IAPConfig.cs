namespace Korvel.Purchasing;

/// <summary>The catalogue and the settings with which the store is started.</summary>
public sealed class IAPConfig : Asset
{
    public const string DefaultEnvironment = "production";

    [Authored] private List<IAPProduct>? products;
    [Authored] private string environment = DefaultEnvironment;
    [Authored] private int discountedVariantCount = 2;

    /// <summary>The store must know the first one, which sets the currency of every price.</summary>
    public IReadOnlyList<IAPProduct>? Products => products;

    public string Environment => environment;

    /// <summary>How many variants (".1", ".2", ...) of each product the store is asked for.</summary>
    public int DiscountedVariantCount => Math.Max(0, discountedVariantCount);

    public bool IsValid => products != null && !string.IsNullOrWhiteSpace(environment);
}
