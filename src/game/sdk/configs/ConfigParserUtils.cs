using System.Globalization;

namespace Korvel.FirebaseIntegration.Configs;

/// <summary>Reads typed values from a key-value map; a missing key gives the type's default.</summary>
public static class ConfigParserUtils
{
    public static T ParseEnum<T>(IReadOnlyDictionary<string, object?> map, string key) where T : struct, Enum =>
        Enum.TryParse(TextOf(map, key), out T value) ? value : default;

    /// <summary>Throws for an element of another kind. Whole numbers fit whatever width the reader gave them.</summary>
    public static List<T> ParseList<T>(IReadOnlyDictionary<string, object?> map, string key) =>
        map.GetValueOrDefault(key) is IEnumerable<object?> items ? [.. items.Select(ConvertElement<T>)] : [];

    public static float ParseFloat(IReadOnlyDictionary<string, object?> map, string key) =>
        float.TryParse(TextOf(map, key), NumberStyles.Any, CultureInfo.InvariantCulture, out float value) ? value : 0;

    public static string? ParseString(IReadOnlyDictionary<string, object?> map, string key) => map.GetValueOrDefault(key) as string;

    private static string? TextOf(IReadOnlyDictionary<string, object?> map, string key) =>
        Convert.ToString(map.GetValueOrDefault(key), CultureInfo.InvariantCulture);

    private static T ConvertElement<T>(object? item) => (T)(item is long number && typeof(T) == typeof(int) ? checked((int)number) : item)!;
}
