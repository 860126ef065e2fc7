namespace Korvel.Core;

/// <summary>Finds the gaps in an authored list.</summary>
internal static class EmptySlots
{
    /// <summary>Their indices as "2, 5"; none for a list without gaps.</summary>
    public static string? Describe(IReadOnlyList<object?> list) =>
        string.Join(", ", Enumerable.Range(0, list.Count).Where(index => list[index] == null)) is { Length: > 0 } indices ? indices : null;
}
