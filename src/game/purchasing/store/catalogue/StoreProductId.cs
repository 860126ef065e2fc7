using System.Globalization;

namespace Korvel.Purchasing;

/// <summary>A product's ids in the two stores. The Android id is the one that the game goes by.</summary>
public struct StoreProductId(string? android, string? ios)
{
    public string? android = android;
    public string? ios = ios;

    public readonly bool IsValid => !string.IsNullOrEmpty(android);

    public readonly string Id => android ?? "";

    public static StoreProductId FromId(string id) => new(id, id);

    public static string? AppendSuffix(string? value, string suffix) => string.IsNullOrEmpty(value) ? value : value + suffix;

    /// <summary>What the id of a discount variant ends with, such as ".2".</summary>
    public static string VariantSuffix(int index) => IAPProduct.VariantSeparator + index.ToString(CultureInfo.InvariantCulture);

    public readonly StoreProductId CreateVariantId(int index) =>
        new(AppendSuffix(android, VariantSuffix(index)), AppendSuffix(ios, VariantSuffix(index)));

    public bool TryRemoveWhitespace()
    {
        (string?, string?) before = (android, ios);
        (android, ios) = (WithoutBlanks(android), WithoutBlanks(ios));
        return before != (android, ios);
    }

    public override readonly string ToString() => $"Android={android}, iOS={ios}";

    private static string WithoutBlanks(string? id) => id?.Replace(" ", "", StringComparison.Ordinal) ?? "";
}
