using System.Diagnostics.CodeAnalysis;

namespace Korvel.Core;

/// <summary>Searches and filters over read-only lists. Those that share a name with a LINQ operator are no extension methods.</summary>
public static class ListUtility
{
    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this IReadOnlyList<T>? list) => list == null || list.Count == 0;

    public static bool All<T>(IReadOnlyList<T> list, Func<T, bool> predicate) => list.All(predicate);

    public static bool Any<T>(IReadOnlyList<T> list, Func<T, bool> predicate) => list.Any(predicate);

    public static List<T> FindAll<T>(this IReadOnlyList<T> list, Func<T, bool> predicate) => [.. list.Where(predicate)];

    /// <summary>Replaces what <paramref name="result"/> holds.</summary>
    public static void SelectIf<TSource, TResult>(
        this IReadOnlyList<TSource> list, Func<TSource, bool> predicate, Func<TSource, TResult> selector, ref List<TResult> result)
    {
        result.Clear();
        result.AddRange(list.Where(predicate).Select(selector));
    }

    public static bool TryFindIndex<T>(this IReadOnlyList<T> list, Func<T, bool> predicate, out int index)
    {
        for (index = 0; index < list.Count; index++)
        {
            if (predicate(list[index]))
            {
                return true;
            }
        }

        index = -1;
        return false;
    }

    public static bool TryFindIndex<T>(this IReadOnlyList<T> list, T match, out int index) =>
        list.TryFindIndex(element => EqualityComparer<T>.Default.Equals(element, match), out index);

    public static bool TryFind<T>(this IReadOnlyList<T> list, Func<T, bool> predicate, [MaybeNullWhen(false)] out T element)
    {
        bool isFound = list.TryFindIndex(predicate, out int index);
        element = isFound ? list[index] : default;
        return isFound;
    }

    /// <summary>The last accepted element; the default value and -1 when there is none.</summary>
    public static T? Last<T>(IReadOnlyList<T> list, Func<T, bool> predicate, out int index)
    {
        for (index = list.Count - 1; index >= 0; index--)
        {
            if (predicate(list[index]))
            {
                return list[index];
            }
        }

        return default;
    }

    public static T? Last<T>(IReadOnlyList<T> list, Func<T, bool> predicate) => Last(list, predicate, out _);

    /// <summary>Appends the remaining items to <paramref name="output"/>, or to a new list.</summary>
    public static List<T> ToList<T>(IEnumerator<T> enumerator, List<T>? output = null)
    {
        output ??= [];
        output.AddRange(enumerator.ToEnumerable());
        return output;
    }

    /// <summary>The remaining items, to be walked once.</summary>
    public static IEnumerable<T> ToEnumerable<T>(this IEnumerator<T> enumerator)
    {
        using (enumerator)
        {
            while (enumerator.MoveNext())
            {
                yield return enumerator.Current;
            }
        }
    }
}
