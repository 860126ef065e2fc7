/*
 * Puts a UserSegmentationCriteria into the shape that group matching reads, with one eCPM entry
 * each for banner, interstitial and rewarded video. The values are taken once, on construction, so
 * criteria that change later need a new identity from the factory.
 */
using Korvel.FirebaseIntegration.UserSegmentation;
using Korvel.Monetization.Ads;

namespace Korvel.Segmentation;

/// <summary>The real user, as the attribution service and the first impressions describe them.</summary>
public sealed class SDKUserIdentity(UserSegmentationCriteria criteria) : IUserIdentity
{
    /// <summary>
    /// Empty because SegmentationEvaluator reads assigned ids only from a mock user; the real one
    /// is matched by the groups' criteria.
    /// </summary>
    public IReadOnlyList<string> AssignedGroupIds => [];

    public string? NetworkName { get; } = criteria.NetworkName;

    /// <summary>
    /// A missing id becomes 0, so matching can't tell the two apart.
    /// </summary>
    public int CampaignID { get; } = criteria.CampaignID ?? 0;

    public IReadOnlyList<AdTypeEcpmData> EcpmData { get; } =
    [
        new() { AdTypeReference = AdType.Banner, EcpmValue = criteria.BannerEcpm },
        new() { AdTypeReference = AdType.Interstitial, EcpmValue = criteria.InterstitialEcpm },
        new() { AdTypeReference = AdType.RewardedVideo, EcpmValue = criteria.RewardedVideoEcpm },
    ];
}

/// <summary>Makes the real user's identity.</summary>
public static class UserIdentityFactory
{
    public static IUserIdentity Create(UserSegmentationCriteria criteria) => new SDKUserIdentity(criteria);
}
