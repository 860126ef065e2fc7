/*
 * Ties a segment id to its Android and iOS blocks, either of which may be absent.
 */
using Newtonsoft.Json;

namespace Korvel.FirebaseIntegration.Configs;

/// <summary>A segment's ad settings for both platforms.</summary>
public sealed class DynamicAdSettingsInfo
{
    [JsonProperty("seg_id")]
    public string? SegmentationId { get; init; }

    [JsonProperty("android")]
    public PlatformBasedAdSettings? AndroidAdSettings { get; init; }

    [JsonProperty("ios")]
    public PlatformBasedAdSettings? IOSAdSettings { get; init; }

    /// <summary>
    /// One valid platform is enough, so even a valid info can lack the other block; readers must
    /// check theirs for null.
    /// </summary>
    public bool IsValid() =>
        !string.IsNullOrEmpty(SegmentationId) && (AndroidAdSettings?.IsValid() == true || IOSAdSettings?.IsValid() == true);

    public PlatformBasedAdSettings? GetCurrentPlatformAdSettings() => AndroidAdSettings;
}
