/*
 * Searches lists from the front by equality and returns the first matching index or -1, with one
 * version for typed read-only lists, which Contains builds on, and one for untyped collections.
 */
using System.Collections;

namespace Korvel.Core;

/// <summary>Membership and position tests in which a missing list, match or element is never found.</summary>
public static class CollectionExtensions
{
    public static bool Contains<T>(this IReadOnlyList<T>? list, T match) => list.IndexOf(match) >= 0;

    public static int IndexOf<T>(this IReadOnlyList<T>? list, T match)
    {
        // For a null list the comparison with a null Count is false, so the loop never starts.
        for (int i = 0; i < list?.Count; i++)
        {
            if (list[i] is { } element && EqualityComparer<T>.Default.Equals(element, match))
            {
                return i;
            }
        }

        return -1;
    }

    public static int IndexOf(this ICollection? collection, object? match)
    {
        int index = 0;
        foreach (object? element in collection ?? Array.Empty<object>())
        {
            if (element?.Equals(match) == true)
            {
                return index;
            }

            // Null elements are counted too, so the result is the true position.
            index++;
        }

        return -1;
    }
}
