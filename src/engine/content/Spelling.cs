/*
 * Ranks known names by edit distance to a mistyped one and words the closest as a hint to append
 * to an error message.
 */
namespace Plumfall.Engine;

/// <summary>Finds what a mistyped name was probably meant to be.</summary>
internal static class Spelling
{
    private const int MostSuggestions = 3;

    public static string Suggest(string name, IEnumerable<string> known)
    {
        // No distance is too great, so even remote names are offered; equal ones keep their
        // incoming order.
        string[] nearest = [.. known.Distinct().OrderBy(other => Distance(name, other)).Take(MostSuggestions)];
        return nearest.Length == 0 ? "" : $"; did you mean {string.Join(" or ", nearest.Select(other => $"'{other}'"))}?";
    }

    private static int Distance(string a, string b)
    {
        // One row suffices: row[j] is the distance from the part of a read so far to the first j
        // letters of b.
        int[] row = [.. Enumerable.Range(0, b.Length + 1)];
        for (int i = 1; i <= a.Length; i++)
        {
            // Keeps the previous row's value at j - 1, which the loop overwrites. "Colour" against
            // "color" ends at 1: case is free, the extra letter costs one.
            int diagonal = row[0];
            row[0] = i;
            for (int j = 1; j <= b.Length; j++)
            {
                int replaced = diagonal + (char.ToLowerInvariant(a[i - 1]) == char.ToLowerInvariant(b[j - 1]) ? 0 : 1);
                diagonal = row[j];
                row[j] = Math.Min(replaced, Math.Min(row[j], row[j - 1]) + 1);
            }
        }

        return row[^1];
    }
}
