namespace Plumfall.Services.Store;

public enum ProductType { Consumable, NonConsumable, Subscription }

/// <summary>What the game asks the store for.</summary>
public sealed record ProductDefinition(string Id, ProductType Type)
{
    public string StoreSpecificId { get; init; } = Id;
}

/// <summary>How the store presents a product, in the player's language and currency.</summary>
public sealed record ProductMetadata(
    string LocalizedPriceString = "",
    string LocalizedTitle = "",
    string LocalizedDescription = "",
    string IsoCurrencyCode = "",
    decimal LocalizedPrice = 0);

/// <summary>The store's record of a product. Two are equal when their ids are; one in a cart carries its own order's receipt.</summary>
public sealed class StoreProduct(ProductDefinition definition, ProductMetadata metadata) : IEquatable<StoreProduct>
{
    public ProductDefinition Definition => definition;

    public ProductMetadata Metadata => metadata;

    public string? Receipt { get; set; }

    public string? TransactionId { get; set; }

    public bool HasReceipt => !string.IsNullOrEmpty(Receipt);

    public bool Equals(StoreProduct? other) => other?.Definition.Id == definition.Id;

    public override bool Equals(object? obj) => Equals(obj as StoreProduct);

    public override int GetHashCode() => definition.Id.GetHashCode(StringComparison.Ordinal);

    public override string ToString() => definition.Id;
}

/// <summary>The products that a fetch did not find; none are named when the fetch failed as a whole.</summary>
public sealed record ProductFetchFailure(IReadOnlyList<ProductDefinition>? FailedDefinitions, string Reason);
