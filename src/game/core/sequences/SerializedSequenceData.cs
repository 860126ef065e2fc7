using System.Globalization;

namespace Korvel.Sequences;

/// <summary>A sequence's position and the hash codes of its exhausted entries. It can be stored, but is never read back.</summary>
internal sealed class SerializedSequenceData(string key, int index)
{
    public readonly HashSet<int> returns = [];
    public int index = index;

    public void Serialize()
    {
        StoredSettings.SetInt(CombineKey(key, nameof(index)), index);
        IEnumerable<string> hashes = returns.Select(hash => hash.ToString(CultureInfo.InvariantCulture));
        StoredSettings.SetString(CombineKey(key, nameof(returns)), string.Join(',', hashes));
    }

    private static string CombineKey(string key, string field) => $"{key}_{field}";
}
