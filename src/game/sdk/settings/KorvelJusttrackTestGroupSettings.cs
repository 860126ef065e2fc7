/*
 * Plain switches and cooldowns with defaults and no checks of their own. Settings holds one
 * instance for each of its three test groups and hands it out by reference, so a change made
 * through one holder is seen by the others.
 */
namespace Korvel;

/// <summary>The ad formats, pacing and connectivity checks of one test group. Times are in seconds.</summary>
public sealed class KorvelJusttrackTestGroupSettings
{
    public bool isAdQualitySDKEnabled;
    public bool isBannerEnabled = true;
    public bool isMRECEnabled;
    public bool isGracePeriodEnabled;
    public float gracePeriodCooldown;
    public bool isBannerGracePeriodEnabled;
    public float bannerGracePeriodCooldown;
    public bool isInterstitialEnabled = true;
    public float interstitialCooldown = 30;
    public bool isRewardedVideoEnabled = true;
    public bool isAppOpenEnabled;
    public bool isTwoAdsPlacementEnabled;
    public bool isInternetConnectionCheckEnabled;
    public bool shouldCheckInternetOnInitialization;
    public bool shouldCheckInternetOnLevelEvents;
    public bool shouldIgnoreInterstitialOnLevelFailure;
}
