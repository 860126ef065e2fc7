using System.Collections;

namespace Korvel.Core;

/// <summary>A short list kept in a comparer's order; equal elements stay in the order they were added.</summary>
public sealed class SortedList<T>(IComparer<T> comparer) : IReadOnlyList<T>
{
    private readonly List<T> _list = [];
    private readonly IComparer<T> _comparer = comparer;

    public int Count => _list.Count;

    public T this[int index] => _list[index];

    public void AddSorted(T item)
    {
        int firstLater = _list.FindIndex(existing => _comparer.Compare(existing, item) > 0);
        _list.Insert(firstLater >= 0 ? firstLater : _list.Count, item);
    }

    /// <summary>The index of the first element that equals the item by its own equality, not the comparer's; or -1.</summary>
    public int Find(T item) => _list.IndexOf(item);

    public bool Remove(T item) => _list.Remove(item);

    public void RemoveAt(int index) => _list.RemoveAt(index);

    public void Clear() => _list.Clear();

    public IEnumerator<T> GetEnumerator() => _list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
