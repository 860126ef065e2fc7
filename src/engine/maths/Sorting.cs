namespace Plumfall.Engine;

internal static class Sorting
{
    /// <summary>An insertion sort: stable, free of allocation, and quick for lists that are nearly in order.</summary>
    public static void SortStably<T>(this List<T> items, Func<T, int> keyOf)
    {
        for (int i = 1; i < items.Count; i++)
        {
            T moving = items[i];
            int slot = i;
            for (; slot > 0 && keyOf(items[slot - 1]) > keyOf(moving); slot--)
            {
                items[slot] = items[slot - 1];
            }

            items[slot] = moving;
        }
    }
}
