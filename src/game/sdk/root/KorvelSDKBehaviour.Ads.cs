/*
 * Connects the game's ad calls to the AdManager and sets up the MAX provider behind it.
 * InitializeAdProviders registers the provider for the formats that the active test group allows,
 * hooks the callbacks and starts the manager; the segmentation code calls it once the attribution
 * has been handled. The other methods mostly pass straight through to _adManager. While that is
 * null they do nothing, and the availability checks give false.
 */
using Korvel.Monetization.Ads;

namespace Korvel;

// The start of the ads, and the ad operations on the live root.
public sealed partial class KorvelSDKBehaviour
{
    public static Action<AdEventInfo>? OnAdAvailable;

    /// <summary>The app-open step is over, with or without an ad. The record is null when no format is switched on.</summary>
    public static Action<AdEventInfo?>? OnAppOpenAdFinished;

    private readonly BannerVisibilityController _bannerVisibilityController = new();
    private AdManager? _adManager;

    public bool IsShowingAd => _adManager?.IsShowingAd == true;

    public bool IsInterstitialAvailable => IsAvailable(AdType.Interstitial);

    public bool IsRewardedVideoAvailable => IsAvailable(AdType.RewardedVideo);

    public bool IsAppOpenAvailable => IsAvailable(AdType.AppOpen);

    public bool IsMRECAdAvailable => IsAvailable(AdType.MREC);

    public int? CampaignID => KorvelJustTrackManager.Instance?.CampaignID;

    /// <summary>The placement of the last request that passed the level-failure and on-screen checks.</summary>
    public string? ActiveInterstitialVideoPlacementName { get; internal set; }

    /// <summary>
    /// Set before the request is made, so it names the last placement asked for, even if no ad was
    /// shown.
    /// </summary>
    public string? ActiveRewardedVideoPlacementName { get; private set; }

    /// <summary>Starts the ads, once: a second provider would report every event, and all revenue, twice.</summary>
    public void InitializeAdProviders()
    {
        // The provider component on the owner is the mark that the ads have started. A call that
        // comes before the manager exists leaves no mark, so a later one can still do the work.
        if (_adManager == null || !Settings.Instance.maxSettings.ShouldInitialize() || Get<MaxAdProvider>() != null)
        {
            return;
        }

        MaxAdProvider provider = Owner.Add<MaxAdProvider>();
        AdType[] formats = [AdType.Banner, AdType.MREC, AdType.Interstitial, AdType.RewardedVideo, AdType.AppOpen];
        // The group's switches are read once here. A format that is off at this moment gets no
        // provider, and a later call returns early and does not add it.
        foreach (AdType format in formats.Where(IsEnabledForGroup))
        {
            _adManager.AddAdProvider(format, provider);
        }

        // The callbacks are set before Initialize, so that events raised while it runs are not
        // lost. The lambdas read the static fields at each event, so listeners that subscribe
        // later are reached too.
        _adManager.OnPaid = HandleImpressionData;
        _adManager.OnLoad = info => OnAdAvailable?.Invoke(info);
        _adManager.OnAppOpenFinished = info => OnAppOpenAdFinished?.Invoke(info);
        _adManager.OnFirstAdImpression = HandleFirstAdImpression;
        _adManager.Initialize(ActiveTestGroupSettings.isAdQualitySDKEnabled);
    }

    public void ShowInterstitial(string placementName, Action? successCallback, Action<AdError>? failureCallback)
    {
        if (ActiveTestGroupSettings.isGracePeriodEnabled)
        {
            // Added behind the caller's callback, so it runs second, and not at all if the
            // caller's callback throws. Adding to a null callback is fine: EndGracePeriod then
            // stands alone.
            successCallback += EndGracePeriod;
        }

        _adManager?.ShowAd(AdType.Interstitial, placementName, successCallback, failureCallback);
    }

    public void ShowRewardedVideo(string placementName, Action? successCallback, Action<AdError>? failureCallback)
    {
        ActiveRewardedVideoPlacementName = placementName;
        _adManager?.ShowAd(AdType.RewardedVideo, placementName, successCallback, failureCallback);
    }

    public void ShowAppOpenAd(string placementName, Action? successCallback, Action<AdError>? failureCallback) =>
        _adManager?.ShowAd(AdType.AppOpen, placementName, successCallback, failureCallback);

    public void LoadInterstitialAd() => _adManager?.LoadAd(AdType.Interstitial);

    public void LoadRewardedVideoAd() => _adManager?.LoadAd(AdType.RewardedVideo);

    public void ShowBanners() => _adManager?.ShowBanners();

    public void HideBanners() => _adManager?.HideBanners();

    public void DisableBanners() => _adManager?.DisableBanners();

    public void ShowMRECs(bool shouldShowMRECBackgroundUI)
    {
        // The background panel is tied to the ad: without an available MREC neither is touched.
        // Passing false shows the ad and asks for the panel to be hidden.
        if (IsMRECAdAvailable)
        {
            _adManager?.ShowMRECs();
            MRECAdsController.OnSetMrecUIActive?.Invoke(shouldShowMRECBackgroundUI);
        }
    }

    public void HideMRECs() => _adManager?.HideMRECs();

    public void DisableMRECs() => _adManager?.DisbleMRECs();

    public void SetNoAdsPurchased(bool hasNoAdsPurchased) => _adManager?.SetNoAdsPurchased(hasNoAdsPurchased);

    public bool HasPurchasedNoAds() => _adManager?.HasPurchasedNoAds() == true;

    /// <summary>
    /// The group's switch is tested on every call, so switching a format off makes it unavailable
    /// at once, even with an ad loaded.
    /// </summary>
    private bool IsAvailable(AdType format) => IsEnabledForGroup(format) && _adManager?.IsAdAvailable(format) == true;

    /// <summary>
    /// A format without a switch of its own counts as disabled.
    /// </summary>
    private bool IsEnabledForGroup(AdType format) => format switch
    {
        AdType.Banner => ActiveTestGroupSettings.isBannerEnabled,
        AdType.MREC => ActiveTestGroupSettings.isMRECEnabled,
        AdType.Interstitial => ActiveTestGroupSettings.isInterstitialEnabled,
        AdType.RewardedVideo => ActiveTestGroupSettings.isRewardedVideoEnabled,
        AdType.AppOpen => ActiveTestGroupSettings.isAppOpenEnabled,
        _ => false,
    };
}
