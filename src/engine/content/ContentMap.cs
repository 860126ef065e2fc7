using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Plumfall.Engine;

/// <summary>
/// The 'name: value' entries of a content map, in the order written. It never changes. The game keeps every level, template
/// and screen worked out, some hundred thousand values, so a map holds no more than its entries: most have a handful, which are
/// looked through in turn, and only long ones keep an index by name.
/// </summary>
[CollectionBuilder(typeof(ContentMap), nameof(Create))]
public sealed class ContentMap : IReadOnlyDictionary<string, ContentNode>
{
    private const int LongestLookedThrough = 8;

    public static readonly ContentMap Empty = new([]);

    private readonly KeyValuePair<string, ContentNode>[] _entries;
    private readonly Dictionary<string, int>? _index;

    private ContentMap(KeyValuePair<string, ContentNode>[] entries)
    {
        _entries = entries;
        if (entries.Length > LongestLookedThrough)
        {
            _index = new(entries.Length, StringComparer.Ordinal);
            for (int index = 0; index < entries.Length; index++)
            {
                _index.Add(entries[index].Key, index);
            }
        }
    }

    public int Count => _entries.Length;

    public IEnumerable<string> Keys => _entries.Select(entry => entry.Key);

    public IEnumerable<ContentNode> Values => _entries.Select(entry => entry.Value);

    public ContentNode this[string key] => TryGetValue(key, out ContentNode? value) ? value : throw new KeyNotFoundException(key);

    /// <summary>Entries with distinct names, as an ordered dictionary holds them.</summary>
    public static ContentMap Of(OrderedDictionary<string, ContentNode> entries) => entries.Count == 0 ? Empty : new([.. entries]);

    /// <summary>For collection expressions; a name written twice keeps its last value, in the place of its first.</summary>
    public static ContentMap Create(ReadOnlySpan<KeyValuePair<string, ContentNode>> entries)
    {
        OrderedDictionary<string, ContentNode> distinct = new(entries.Length);
        foreach ((string key, ContentNode value) in entries)
        {
            distinct[key] = value;
        }

        return Of(distinct);
    }

    public KeyValuePair<string, ContentNode> GetAt(int index) => _entries[index];

    public bool ContainsKey(string key) => IndexOf(key) >= 0;

    public bool TryGetValue(string key, [MaybeNullWhen(false)] out ContentNode value)
    {
        int index = IndexOf(key);
        value = index >= 0 ? _entries[index].Value : null;
        return index >= 0;
    }

    public ContentNode? GetValueOrDefault(string key) => IndexOf(key) is >= 0 and int index ? _entries[index].Value : null;

    /// <summary>Whether these are the same entries as those, value for value, in the same order.</summary>
    public bool IsSameAs(OrderedDictionary<string, ContentNode> entries)
    {
        if (entries.Count != _entries.Length)
        {
            return false;
        }

        for (int index = 0; index < _entries.Length; index++)
        {
            (string key, ContentNode value) = entries.GetAt(index);
            if (!ReferenceEquals(value, _entries[index].Value) || key != _entries[index].Key)
            {
                return false;
            }
        }

        return true;
    }

    public Enumerator GetEnumerator() => new(_entries);

    IEnumerator<KeyValuePair<string, ContentNode>> IEnumerable<KeyValuePair<string, ContentNode>>.GetEnumerator() =>
        ((IEnumerable<KeyValuePair<string, ContentNode>>)_entries).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _entries.GetEnumerator();

    private int IndexOf(string key)
    {
        if (_index != null)
        {
            return _index.GetValueOrDefault(key, -1);
        }

        for (int index = 0; index < _entries.Length; index++)
        {
            if (string.Equals(_entries[index].Key, key, StringComparison.Ordinal))
            {
                return index;
            }
        }

        return -1;
    }

    /// <summary>Goes through the entries without allocating.</summary>
    public struct Enumerator(KeyValuePair<string, ContentNode>[] entries)
    {
        private int _index = -1;

        public readonly KeyValuePair<string, ContentNode> Current => entries[_index];

        public bool MoveNext() => ++_index < entries.Length;
    }
}
