/*
 * Stores the ids that an ad provider needs, with the empty string meaning not configured. The
 * getters and setters work on the same Android fields, so a changed id shows in the next getter
 * call. MaxAdProvider copies the ids while it initializes, so changes meant for it must be made
 * before its Init.
 */
namespace Korvel.Monetization.Ads;

/// <summary>One ad network's app id and its unit id for each format.</summary>
public sealed class AdProviderSettings
{
    public string AppIdAndroid = "";
    public string bannerPlacementIdAndroid = "";
    public string mRECAdPlacementIdAndroid = "";
    public string interstitialPlacementIdAndroid = "";
    public string interstitialHighPricePlacementIdAndroid = "";
    public string rewardedVideoPlacementIdAndroid = "";
    public string appOpenPlacementIdAndroid = "";

    public string AppIdIOS = "";
    public string bannerPlacementIdIOS = "";
    public string mRECAdPlacementIdIOS = "";
    public string interstitialPlacementIdIOS = "";
    public string interstitialHighPricePlacementIdiOS = "";
    public string rewardedVideoPlacementIdIOS = "";
    public string appOpenPlacementIdIOS = "";

    /// <summary>
    /// The app id alone decides; unit ids may still be empty, for formats that are not used.
    /// </summary>
    public bool ShouldInitialize() => !string.IsNullOrEmpty(AppIdAndroid);

    public string GetAppID() => AppIdAndroid;

    public string GetBannerPlacementID() => bannerPlacementIdAndroid;

    public string GetMRECPlacementID() => mRECAdPlacementIdAndroid;

    /// <summary>
    /// An empty result turns off two-unit interstitials in MaxAdProvider, whatever the test group
    /// says.
    /// </summary>
    public string GetInterstitialHighPricePlacementID() => interstitialHighPricePlacementIdAndroid;

    public string GetInterstitialPlacementID() => interstitialPlacementIdAndroid;

    public string GetRewardedVideoPlacementID() => rewardedVideoPlacementIdAndroid;

    public string GetAppOpenPlacementID() => appOpenPlacementIdAndroid;

    public void SetBannerPlacementID(string id) => bannerPlacementIdAndroid = id;

    /// <summary>
    /// Replaces the normal interstitial unit and leaves the high-price one as it was.
    /// </summary>
    public void SetInterstitialPlacementID(string id) => interstitialPlacementIdAndroid = id;

    public void SetRewardedVideoPlacementID(string id) => rewardedVideoPlacementIdAndroid = id;

    public void SetAppOpenPlacementID(string id) => appOpenPlacementIdAndroid = id;

    public void SetMrecPlacementID(string id) => mRECAdPlacementIdAndroid = id;

    /// <summary>Sets the high-price interstitial unit.</summary>
    public void SetInterstitialSecondPlacementID(string id) => interstitialHighPricePlacementIdAndroid = id;
}
