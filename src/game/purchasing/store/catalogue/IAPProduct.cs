/*
 * Describes a catalogue product by its ids, type, price factor and extensions. Extensions tie
 * products into families: a child extension points to the base product and a parent extension
 * lists the variants, and BaseProduct, Variants and TryGetVariant follow those links. Extensions
 * are read from the authored array until they have to change at run time; from then on a private
 * list takes its place. Within a family, variants are told apart by the number that ends their id.
 */
using System.Diagnostics.CodeAnalysis;
using Plumfall.Services.Store;

namespace Korvel.Purchasing;

public interface IIAPProduct
{
    ProductDefinition Definition { get; }
}

/// <summary>One product of the catalogue. Its price and its texts are the store's.</summary>
public sealed class IAPProduct : Asset, IIAPProduct
{
    public const string VariantSeparator = ".";

    [Authored] private ProductType productType;
    [Authored] private StoreProductId productId;
    [Authored] private float priceFactor = 1;
    [Authored] private IIAPProductExtension[] extensions = [];

    private List<IIAPProductExtension>? runtimeExtensions;

    public ProductDefinition Definition => new(ProductId, productType);

    public string ProductId
    {
        get
        {
            if (!productId.IsValid)
            {
                PurchasingLogger.LOG.Error("ProductId for product {0} is invalid. Returning empty string.", Name);
            }

            return productId.Id;
        }
    }

    /// <summary>The share of the full price that it costs: 0.8 at 20 % off.</summary>
    public float PriceFactor => priceFactor;

    public ProductType ProductType => productType;

    public StoreProductId StoreProductId => productId;

    public IReadOnlyList<IIAPProductExtension> Extensions => runtimeExtensions ?? (IReadOnlyList<IIAPProductExtension>)extensions;

    /// <summary>The product of which this one is a discount variant.</summary>
    public IAPProduct? BaseProduct => TryGetExtension(out IAPProductChildExtension? link) ? link.Parent : null;

    /// <summary>The discount variants; empty until the catalogue has arrived.</summary>
    public IReadOnlyList<IAPProduct> Variants => TryGetExtension(out IAPProductParentExtension? family) ? family.Children : [];

    public bool TryGetExtension<T>([NotNullWhen(true)] out T? extension) where T : class, IIAPProductExtension =>
        (extension = Extensions.OfType<T>().FirstOrDefault()) != null;

    public bool HasExtension<T>() where T : class, IIAPProductExtension => TryGetExtension<T>(out _);

    public void AddRuntimeExtension(IIAPProductExtension? extension)
    {
        if (extension != null)
        {
            EnsureRuntimeExtensions();
            runtimeExtensions.Add(extension);
        }
    }

    /// <summary>
    /// Authored extensions of the type vanish from Extensions too, since the run-time list starts
    /// as their copy. The authored array itself keeps them.
    /// </summary>
    public bool RemoveRuntimeExtensions<T>() where T : IIAPProductExtension
    {
        EnsureRuntimeExtensions();
        return runtimeExtensions.RemoveAll(extension => extension is T) > 0;
    }

    [MemberNotNull(nameof(runtimeExtensions))]
    public void EnsureRuntimeExtensions() => runtimeExtensions ??= [.. extensions];

    public IAPProduct CloneWithProductId(StoreProductId id)
    {
        // The clone starts again from the authored extensions. Were the list kept, clone and
        // source would share it, and a link added to one would show in both.
        var clone = (IAPProduct)ShallowCopy();
        (clone.productId, clone.runtimeExtensions) = (id, null);
        return clone;
    }

    public void OverrideProductId(StoreProductId id) => productId = id;

    /// <summary>Looks for the numbered variant in this product's family.</summary>
    public bool TryGetVariant(int variantId, [NotNullWhen(true)] out IAPProduct? variant)
    {
        // Siblings are reached through the base product, and a base's own variants directly. A
        // variant is put in front, so it finds itself even if its base does not list it.
        IEnumerable<IAPProduct> family = [.. BaseProduct?.Variants ?? [], .. Variants];
        if (HasExtension<IAPProductChildExtension>())
        {
            family = family.Prepend(this);
        }

        variant = variantId > 0 ? family.FirstOrDefault(member => member.HasVariantNumber(variantId)) : null;
        return variant != null;
    }

    public override IEnumerable<string> FindProblems() => productId.IsValid ? [] : ["it needs 'productId: { android: ID }'"];

    /// <summary>
    /// The separator is part of the suffix, so 2 looks for ".2" and does not match an id that ends
    /// in ".12".
    /// </summary>
    internal bool HasVariantNumber(int number) => ProductId.EndsWith(StoreProductId.VariantSuffix(number), StringComparison.Ordinal);

    /// <summary>
    /// Strips spaces in place. This relies on productId being a writable field: called on a
    /// property, the method would change only a copy of the struct.
    /// </summary>
    protected override void OnEnabled() => productId.TryRemoveWhitespace();
}
