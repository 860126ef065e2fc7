using Newtonsoft.Json;

namespace Korvel.FirebaseIntegration.Configs;

/// <summary>Whether a segment gets one ad format, and from which ad units.</summary>
[JsonObject(ItemNullValueHandling = NullValueHandling.Ignore)]
public sealed class AdTypeSettings
{
    [JsonProperty("enabled", NullValueHandling = NullValueHandling.Include)]
    public bool Enabled { get; init; }

    [JsonProperty("max_id")]
    public string? PlacementIdForMax { get; init; }

    [JsonProperty("max_second_id")]
    public string? SecondPlacementIdForMax { get; init; }

    [JsonProperty("amazon_id")]
    public string? PlacementIdForAmazon { get; init; }

    /// <summary>A format that is switched on needs every id that will be used.</summary>
    public bool IsValid(bool shouldCheckAmazon, bool shouldCheckSecondMaxId) =>
        !Enabled
        || (!string.IsNullOrEmpty(PlacementIdForMax)
            && (!shouldCheckAmazon || !string.IsNullOrEmpty(PlacementIdForAmazon))
            && (!shouldCheckSecondMaxId || !string.IsNullOrEmpty(SecondPlacementIdForMax)));
}
