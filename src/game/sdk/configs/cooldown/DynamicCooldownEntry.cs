using Newtonsoft.Json;

namespace Korvel.FirebaseIntegration.Configs;

/// <summary>One step of a cooldown schedule: the seconds between interstitials from a level on.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class DynamicCooldownEntry
{
    public const int FirstLevel = 1;

    [JsonProperty("value")]
    public float Value { get; set; }

    /// <summary>An entry without one is never picked.</summary>
    [JsonProperty("starting_level")]
    public int? StartingLevel { get; set; } = FirstLevel;

    /// <summary>Whether an interstitial may follow a failed level.</summary>
    [JsonProperty("active_on_fail")]
    public bool? ActiveOnFail { get; set; } = true;

    /// <summary>The name of the starting level in content files.</summary>
    [Authored]
    private int StartLevel
    {
        get => StartingLevel ?? FirstLevel;
        set => StartingLevel = value;
    }

    public bool IsValid() => Value > 0;
}
