/*
 * Holds one segment's conditions and config names, filled from JSON or from a key-value map. Two
 * kinds of check work on them: the plural and range checks behind IsValid ask whether the segment
 * is complete for its type, while IsValidNetwork, IsValidCampaignID and IsEcpmInRange compare it
 * with one user's values. UserSegmentationManager picks the user checks that the type calls for.
 */
using Korvel.FirebaseIntegration.Configs;
using Newtonsoft.Json;

namespace Korvel.FirebaseIntegration.UserSegmentation;

/// <summary>One segment: which users belong to it, and which configs it supplies.</summary>
public sealed class UserSegmentationInfo
{
    /// <summary>
    /// Json.NET prefers this constructor to the one with the map and then fills the properties.
    /// </summary>
    public UserSegmentationInfo() { }

    /// <summary>Unlike in a document, a missing bound is 0 here and a missing list is empty.</summary>
    public UserSegmentationInfo(IReadOnlyDictionary<string, object?> map)
    {
        SegmentationType = ConfigParserUtils.ParseEnum<UserSegmentationType>(map, "seg_type");
        Networks = ConfigParserUtils.ParseList<string>(map, "networks");
        Campaigns = ConfigParserUtils.ParseList<int>(map, "campaigns");
        MinEcpm = ConfigParserUtils.ParseFloat(map, "min_ecpm");
        MaxEcpm = ConfigParserUtils.ParseFloat(map, "max_ecpm");
        AdTypeReference = ConfigParserUtils.ParseString(map, "ad_type");
        TestGroups = ConfigParserUtils.ParseList<int>(map, "test_groups");
        Configs = ConfigParserUtils.ParseList<string>(map, "configs");
        SegmentationId = ConfigParserUtils.ParseString(map, "seg_id");
    }

    [JsonProperty("seg_type")]
    public UserSegmentationType SegmentationType { get; init; }

    /// <summary>Compared exactly with the user's network name in lower case.</summary>
    [JsonProperty("networks")]
    public List<string>? Networks { get; init; }

    [JsonProperty("campaigns")]
    public List<int>? Campaigns { get; init; }

    /// <summary>Inclusive.</summary>
    [JsonProperty("min_ecpm", NullValueHandling = NullValueHandling.Ignore)]
    public float? MinEcpm { get; init; }

    /// <summary>Exclusive.</summary>
    [JsonProperty("max_ecpm", NullValueHandling = NullValueHandling.Ignore)]
    public float? MaxEcpm { get; init; }

    /// <summary>Whose first eCPM is tested: "banner", "interstitial" or "rewardedvideo".</summary>
    [JsonProperty("ad_type", NullValueHandling = NullValueHandling.Ignore)]
    public string? AdTypeReference { get; init; }

    /// <summary>Absent or empty admits every group.</summary>
    [JsonProperty("test_groups")]
    public List<int>? TestGroups { get; init; }

    [JsonProperty("configs")]
    public List<string>? Configs { get; init; }

    [JsonProperty("seg_id")]
    public string? SegmentationId { get; init; }

    public bool IsValid() =>
        !string.IsNullOrEmpty(SegmentationId) && IsValidEcpmRange() && IsValidNetworks() && HasValidConfigs() && IsValidCampaigns();

    /// <summary>
    /// A missing list matches no network, whereas missing TestGroups admit every group.
    /// </summary>
    public bool IsValidNetwork(string? networkName) => Networks?.Contains(networkName!) == true;

    public bool IsValidCampaignID(int? campaignId) => campaignId.HasValue && Campaigns?.Contains(campaignId.Value) == true;

    /// <summary>
    /// A null minimum makes the comparison false, so nothing is in range; a null maximum means no
    /// upper limit. With 0.5 and 2, an eCPM of 0.5 passes and 2 does not.
    /// </summary>
    public bool IsEcpmInRange(float ecpm) => MinEcpm <= ecpm && (MaxEcpm == null || ecpm < MaxEcpm);

    /// <summary>
    /// Types that do not test an eCPM pass unchecked. For the others a null minimum fails, and so
    /// does a maximum equal to the minimum, since no value could lie between them.
    /// </summary>
    public bool IsValidEcpmRange() =>
        !SegmentationType.TestsEcpm() || (MinEcpm >= 0 && (MaxEcpm == null || MaxEcpm > MinEcpm) && !string.IsNullOrEmpty(AdTypeReference));

    public bool IsValidNetworks() => !SegmentationType.TestsNetwork() || Networks is { Count: > 0 };

    public bool IsValidCampaigns() => !SegmentationType.TestsCampaign() || Campaigns is { Count: > 0 };

    /// <summary>
    /// Matters for selection, where ClaimConfigs throws on a missing list and gets nothing from an
    /// empty one.
    /// </summary>
    public bool HasValidConfigs() => Configs is { Count: > 0 };
}
