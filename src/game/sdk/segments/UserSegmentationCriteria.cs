namespace Korvel.FirebaseIntegration.UserSegmentation;

/// <summary>What the segments are matched against. An eCPM is that of the install's first impression, and 0 before it.</summary>
public sealed record UserSegmentationCriteria(int TestGroupID, string? NetworkName, int? CampaignID)
{
    public float BannerEcpm { get; init; }

    public float InterstitialEcpm { get; init; }

    public float RewardedVideoEcpm { get; init; }

    public string? AdTypeReference { get; init; }

    public float GetECPMForAdType(string? adTypeReference) => adTypeReference switch
    {
        "banner" => BannerEcpm,
        "interstitial" => InterstitialEcpm,
        "rewardedvideo" => RewardedVideoEcpm,
        _ => 0,
    };
}
