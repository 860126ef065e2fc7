/*
 * Holds two global flags and a block for each ad format, all nullable so that an absent key
 * differs from false. The flags also decide which ids the format checks demand.
 */
using Newtonsoft.Json;

namespace Korvel.FirebaseIntegration.Configs;

/// <summary>A segment's ad settings for one platform; what is absent stays as it is.</summary>
[JsonObject(ItemNullValueHandling = NullValueHandling.Ignore)]
public sealed class PlatformBasedAdSettings
{
    [JsonProperty("amazon_enabled")]
    public bool? IsAmazonEnabled { get; init; }

    [JsonProperty("two_inters_enabled")]
    public bool? IsTwoIntersEnabled { get; init; }

    [JsonProperty("banner")]
    public AdTypeSettings? Banner { get; init; }

    [JsonProperty("mrec")]
    public AdTypeSettings? Mrec { get; init; }

    [JsonProperty("inter")]
    public AdTypeSettings? Interstitial { get; init; }

    [JsonProperty("rv")]
    public AdTypeSettings? RewardedVideo { get; init; }

    [JsonProperty("appopen")]
    public AdTypeSettings? AppOpen { get; init; }

    /// <summary>
    /// An absent flag counts as false here, so the extra ids are required only when the flag is
    /// true. An absent block is not valid.
    /// </summary>
    public static bool IsAdTypeSettingsValid(
        AdTypeSettings? adType, bool? shouldCheckAmazonSetup = null, bool? shouldCheckTwoAdsPlacementsSetup = null) =>
        adType?.IsValid(shouldCheckAmazonSetup == true, shouldCheckTwoAdsPlacementsSetup == true) == true;

    /// <summary>
    /// A flag counts once it is written, whatever its value: a document with only amazon_enabled
    /// set to false is valid.
    /// </summary>
    public bool IsValid() => HasAtLeastOneValidAdType() || HasAnyGlobalFlag();

    public bool HasAnyGlobalFlag() => IsAmazonEnabled.HasValue || IsTwoIntersEnabled.HasValue;

    /// <summary>
    /// A block that is switched off passes without ids. With both flags true, an enabled
    /// interstitial needs all three.
    /// </summary>
    public bool HasAtLeastOneValidAdType() =>
        IsAdTypeSettingsValid(Banner, IsAmazonEnabled)
        || IsAdTypeSettingsValid(Mrec)
        || IsAdTypeSettingsValid(Interstitial, IsAmazonEnabled, IsTwoIntersEnabled)
        || IsAdTypeSettingsValid(RewardedVideo, IsAmazonEnabled)
        || IsAdTypeSettingsValid(AppOpen);
}
