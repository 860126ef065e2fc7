namespace Korvel.Monetization.Ads;

/// <summary>An ad format. The names are part of stored keys and of analytics events.</summary>
public enum AdType
{
    None = 0,
    Banner = 1,
    MREC = 2,
    Interstitial = 3,
    RewardedVideo = 4,
    AppOpen = 5,
    RewardedInterstitial = 6,
    Native = 7,
    CollapsibleBanner = 8,
}
