using Newtonsoft.Json;

namespace Korvel.FirebaseIntegration.Configs;

/// <summary>A segment's seconds without interstitials at the start of its first run and of later ones.</summary>
public sealed class GracePeriodInfo
{
    [JsonProperty("seg_id")]
    public string? SegmentationId { get; init; }

    [JsonProperty("is_enabled")]
    public bool IsEnabled { get; init; }

    [JsonProperty("new_user_value")]
    public float NewUserValue { get; init; }

    [JsonProperty("old_user_value")]
    public float OldUserValue { get; init; }

    public bool IsValid() => !string.IsNullOrEmpty(SegmentationId);
}
