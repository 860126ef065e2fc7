using Newtonsoft.Json;

namespace Korvel.Notifiers;

/// <summary>The groups of badges. The numbers are saved.</summary>
public enum ENotifierCategory { None, NewSkins, NewTrails, FeedTheKitty }

/// <summary>The badge keys of one category, in the order in which they came.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class NotifierCollection
{
    [JsonProperty] public readonly ENotifierCategory category;
    [JsonProperty] public readonly List<string> data;

    public NotifierCollection(ENotifierCategory category, string[]? data = null)
    {
        this.category = category;
        this.data = [.. (data ?? []).Distinct()];
    }

    public bool HasData => data.Count > 0;

    public bool Contains(string entry) => data.Contains(entry);

    public bool TryRemove(string entry) => data.Remove(entry);

    public bool TryAdd(string entry)
    {
        if (Contains(entry))
        {
            return false;
        }

        data.Add(entry);
        return true;
    }
}
