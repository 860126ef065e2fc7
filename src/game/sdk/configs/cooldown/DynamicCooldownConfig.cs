/*
 * Keeps the segments' cooldowns in the base class's Infos, exposed as Cooldowns, and finds the
 * schedule of one segment. The list comes either from a parsed document or, through the public
 * constructor, from ConfigProcessor. DynamicCooldownHandler uses the result.
 */
using System.Globalization;
using Korvel.FirebaseIntegration.UserSegmentation;
using Newtonsoft.Json;

namespace Korvel.FirebaseIntegration.Configs;

/// <summary>The remote document with each segment's interstitial cooldown.</summary>
public sealed class DynamicCooldownConfig : ASegmentConfig<DynamicCooldownInfo>
{
    private const bool IsFakeModeEnabled = false;

    /// <summary>
    /// Shared by instances built without data and returned by GetDefaultValue, so it has to stay
    /// empty.
    /// </summary>
    private static readonly List<DynamicCooldownInfo?> DefaultCooldownInfos = [];

    public DynamicCooldownConfig(List<DynamicCooldownInfo?>? cooldowns) => Cooldowns = cooldowns ?? DefaultCooldownInfos;

    [JsonConstructor]
    private DynamicCooldownConfig() { }

    [JsonProperty(ConfigTypeHelper.DynamicCooldownsInfoKey)]
    public List<DynamicCooldownInfo?>? Cooldowns
    {
        get => Infos;
        private set => Infos = value;
    }

    protected override string LogTag => "DynamicCooldown";

    protected override string? FakeDocument => IsFakeModeEnabled ? FakeConfigProvider.GetFakeDynamicCooldownConfig() : null;

    public override object GetDefaultValue() => DefaultCooldownInfos;

    public List<DynamicCooldownInfo?> GetFakeConfig() => Parse(FakeConfigProvider.GetFakeDynamicCooldownConfig());

    /// <summary>Only the first info with the segment's id counts, even when it is invalid.</summary>
    public List<DynamicCooldownEntry> GetCooldownEntriesForSegmentation(UserSegmentationInfo segment)
    {
        DynamicCooldownInfo? info = Cooldowns?.Find(info => info != null && info.SegmentationId == segment.SegmentationId);
        // IsValid asks for one valid entry, not for all: a schedule with the values 0 and 25
        // passes, and both entries are returned.
        if (info?.IsValid() != true)
        {
            Log("Invalid data for segmentation:  " + segment.SegmentationId);
            return [];
        }

        List<DynamicCooldownEntry> entries = info.GetEntries();
        // Invariant text keeps the decimal point, so 2.5 can't be confused with the comma that
        // separates the values.
        IEnumerable<string> values = entries.Select(entry => entry.Value.ToString(CultureInfo.InvariantCulture));
        Log("Extracted cooldown value for segmentation:  " + string.Join(", ", values));
        return entries;
    }
}
