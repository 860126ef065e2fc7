namespace Korvel.Core;

/// <summary>Reads the parts of a link.</summary>
public static class HttpUtility
{
    /// <summary>Pieces without a key or a value are skipped, a repeated key keeps its last value, and '+' stays '+'.</summary>
    public static Dictionary<string, string> ParseQueryString(string? query, Dictionary<string, string>? container = null)
    {
        container ??= [];
        foreach (string piece in (query ?? "").TrimStart('?').Split('&'))
        {
            if (piece.Split('=', 2) is [{ Length: > 0 } key, { Length: > 0 } value])
            {
                container[Uri.UnescapeDataString(key)] = Uri.UnescapeDataString(value);
            }
        }

        return container;
    }
}
