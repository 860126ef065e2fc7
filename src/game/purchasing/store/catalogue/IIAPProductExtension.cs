namespace Korvel.Purchasing;

/// <summary>Something that a catalogue product carries besides its ids.</summary>
public interface IIAPProductExtension;

/// <summary>Marks a product as a discount variant of another.</summary>
public sealed class IAPProductChildExtension : IIAPProductExtension
{
    [Authored] private IAPProduct? parent;

    public IAPProduct? Parent => parent;

    public void SetParent(IAPProduct? product) => parent = product;
}

/// <summary>Marks a product as the base of a family of discount variants.</summary>
public sealed class IAPProductParentExtension : IIAPProductExtension
{
    private readonly List<IAPProduct> children = [];

    [Authored] private StoreProductId[] manualChildProductIds = [];

    /// <summary>Variants to ask the store for besides the numbered ones.</summary>
    public IReadOnlyList<StoreProductId> ManualChildProductIds => manualChildProductIds;

    public IReadOnlyList<IAPProduct> Children => children;

    public void RegisterChild(IAPProduct? child)
    {
        if (child != null && !children.Contains(child))
        {
            children.Add(child);
        }
    }
}
