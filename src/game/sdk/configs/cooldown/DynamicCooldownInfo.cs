using Newtonsoft.Json;

namespace Korvel.FirebaseIntegration.Configs;

/// <summary>A segment's interstitial cooldown: a schedule by level, or else a single value.</summary>
public sealed class DynamicCooldownInfo
{
    [JsonProperty("seg_id")]
    public string? SegmentationId { get; set; }

    [JsonProperty("value")]
    public float? Cooldown { get; set; }

    [JsonProperty("entries")]
    public List<DynamicCooldownEntry?>? Entries { get; set; }

    public bool IsValid() => !string.IsNullOrEmpty(SegmentationId) && GetEntries().Exists(entry => entry.IsValid());

    /// <summary>The schedule as written, invalid entries included.</summary>
    public List<DynamicCooldownEntry> GetEntries()
    {
        if (Entries is { Count: > 0 })
        {
            return [.. Entries.OfType<DynamicCooldownEntry>()];
        }

        return Cooldown > 0 ? [new DynamicCooldownEntry { Value = Cooldown.Value }] : [];
    }
}
