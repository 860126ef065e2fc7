/*
 * Sets up the mediation service and routes each load, show and availability request to the code of
 * its format. OnCreated fetches the service, Init reads the unit ids, attaches the handlers and
 * starts the service, and OnSdkInitialized then begins the first loads. Results come back through
 * the service's callbacks, which raise ad events and settle the callbacks that ShowAd kept.
 * IsEnabled guards loading, showing and availability alike.
 */
using Plumfall.Services;
using Plumfall.Services.Mediation;

namespace Korvel.Monetization.Ads;

/// <summary>Drives the MAX mediation service and turns its callbacks into ad events. Each format has a file of its own.</summary>
public sealed partial class MaxAdProvider : AdProviderBase, IAdProvider
{
    public const string ProviderName = "MAX";

    private const int DefaultErrorCode = 0;
    private const string DefaultErrorMessage = "Failed with unknown reason";

    [Authored] private bool _isMediationDebuggerEnabled;

    /// <summary>
    /// Null until OnCreated runs, so Init and the load and show calls must come after it.
    /// </summary>
    private IMediationService _max = null!;
    private bool _isInitialized;
    /// <summary>
    /// Set as soon as Init starts, whereas _isInitialized waits for the service's own callback.
    /// </summary>
    private bool initializationRequested;

    public bool HasSetAttributionData { get; private set; }

    public override string GetProviderName() => ProviderName;

    public bool IsInitialized() => _isInitialized;

    public void SetAttributionData(UserAttributionData uaData) => HasSetAttributionData = true;

    public void Init(bool isAdQualitySDKEnabled)
    {
        Log("Initializing ...");
        // A second pass would subscribe the handlers again, and each callback would then raise its
        // event twice.
        if (initializationRequested)
        {
            Log("There is an ongoing initialization request");
            return;
        }

        initializationRequested = true;
        AdProviderSettings units = Settings.Instance.maxSettings;
        // Two-unit mode needs both the test group's consent and a high-price unit id; a missing
        // group counts as no. CacheUnitIds reads this flag, so it must be set first.
        isTwoAdsPlacementEnabled = FindActiveGroup()?.isTwoAdsPlacementEnabled == true
            && !string.IsNullOrEmpty(units.GetInterstitialHighPricePlacementID());
        InitializeAmazon();
        CacheUnitIds(units);
        // Handlers go on after the ids are cached, since they compare against them, and before
        // InitializeSdk, so that its completion callback is not missed.
        RegisterCallbacks();
        _max.SetSdkKey(units.GetAppID());
        _max.InitializeSdk();
    }

    /// <summary>
    /// The switch is evaluated just when the service is up and the format enabled. A banner then
    /// counts as available without a readiness check, and formats not listed give false.
    /// </summary>
    public bool IsAdAvailable(AdType adType) => _isInitialized && IsEnabled(adType) && adType switch
    {
        AdType.Banner => true,
        AdType.MREC => isMRECAdLoaded,
        AdType.Interstitial => IsHighPriceInterstitialReady || IsInterstitialReady(interstitialPlacementID),
        AdType.RewardedVideo => _max.IsReady(MaxFormat.Rewarded, rewardedVideoPlacementID),
        AdType.AppOpen => IsAppOpenAdFresh,
        _ => false,
    };

    public void LoadAd(AdType adType)
    {
        if (!IsEnabled(adType))
        {
            return;
        }

        switch (adType)
        {
            case AdType.Banner:
                LoadBanner();
                break;
            case AdType.MREC:
                LoadMREC();
                break;
            case AdType.Interstitial:
                LoadInterstitial();
                break;
            case AdType.RewardedVideo:
                LoadRewardedVideo();
                break;
            case AdType.AppOpen:
                LoadAppOpenAd();
                break;
        }
    }

    public void ShowAd(AdType adType, string? placementName, Action? onSuccess, Action<AdError>? onFailure)
    {
        // Kept before anything is shown, because the close and failure handlers settle these
        // callbacks later.
        KeepCallbacks(onSuccess, onFailure);
        if (!IsEnabled(adType))
        {
            return;
        }

        // Banners and MRECs are views that are made visible, so the placement name is not used for
        // them. Formats not listed do nothing.
        switch (adType)
        {
            case AdType.Banner:
                Log("Showing banner ad...");
                _max.ShowAdView(MaxFormat.Banner, bannerPlacementID);
                break;
            case AdType.MREC:
                _max.ShowAdView(MaxFormat.Mrec, mRECPlacementID);
                break;
            case AdType.Interstitial:
                ShowInterstitial(placementName);
                break;
            case AdType.RewardedVideo:
                ShowRewardedVideo(placementName);
                break;
            case AdType.AppOpen:
                TryShowAppOpenAd();
                break;
        }
    }

    protected override void OnCreated()
    {
        _max = OutsideServices.Get<IMediationService>();
        LoadFirstSessionFlag();
    }

    /// <summary>
    /// With no error from the service, the result has the default message and code 0, so handlers
    /// need no null checks of their own.
    /// </summary>
    private static AdError ToAdError(MaxError? error, string? placement) =>
        new(error?.Message ?? DefaultErrorMessage, ProviderName, placement, error?.Code ?? DefaultErrorCode);

    /// <summary>
    /// Gives null when either the SDK object or its active group is missing; Init then goes on with
    /// a single interstitial unit.
    /// </summary>
    private KorvelJusttrackTestGroupSettings? FindActiveGroup()
    {
        if (KorvelSDKBehaviour.Instance is not { } root)
        {
            Log("KorvelSDKBehaviour Instance is null", AdLogType.Error);
            return null;
        }

        KorvelJusttrackTestGroupSettings? group = root.ActiveTestGroupSettings;
        if (group == null)
        {
            Log("ActiveTestGroupSettings inside KorvelSDKBehaviour Instance is null", AdLogType.Error);
        }

        return group;
    }

    private void CacheUnitIds(AdProviderSettings units)
    {
        bannerPlacementID = units.GetBannerPlacementID();
        mRECPlacementID = units.GetMRECPlacementID();
        interstitialPlacementID = units.GetInterstitialPlacementID();
        // The empty id keeps RequestInterstitial from loading the high-price unit while two-unit
        // mode is off.
        interstitialHighPricePlacementID = isTwoAdsPlacementEnabled ? units.GetInterstitialHighPricePlacementID() : "";
        rewardedVideoPlacementID = units.GetRewardedVideoPlacementID();
        appOpenPlacementID = units.GetAppOpenPlacementID();
    }

    private void RegisterCallbacks()
    {
        _max.SdkInitialized += OnSdkInitialized;
        RegisterBannerCallbacks(_max.CallbacksOf(MaxFormat.Banner));
        RegisterMRECCallbacks(_max.CallbacksOf(MaxFormat.Mrec));
        RegisterInterstitialCallbacks(_max.CallbacksOf(MaxFormat.Interstitial));
        RegisterRewardedCallbacks(_max.CallbacksOf(MaxFormat.Rewarded));
        // Decided once, during Init, so app-open ads must be enabled before then to get their
        // handlers.
        if (IsEnabled(AdType.AppOpen))
        {
            RegisterAppOpenCallbacks(_max.CallbacksOf(MaxFormat.AppOpen));
        }
    }

    private void OnSdkInitialized()
    {
        Log("Initialized");
        _isInitialized = true;
        KorvelJustTrackManager.Instance?.IntegrateWithMax();
        // One branch runs. The debugger takes the place of the start-up loads; an enabled app-open
        // ad is loaded by itself; otherwise the app-open step is reported as finished and the
        // other formats load at once.
        if (_isMediationDebuggerEnabled)
        {
            _max.ShowMediationDebugger();
        }
        else if (IsEnabled(AdType.AppOpen))
        {
            LoadAppOpenAd();
        }
        else
        {
            RaiseAppOpenFinished();
            LoadAllFormats();
        }
    }

    /// <summary>
    /// App-open ads are left out because OnSdkInitialized deals with them. LoadAd skips formats
    /// that are disabled.
    /// </summary>
    private void LoadAllFormats()
    {
        LoadAd(AdType.Interstitial);
        LoadAd(AdType.RewardedVideo);
        LoadAd(AdType.Banner);
        LoadAd(AdType.MREC);
    }

    private void RaisePaid(AdType adType, string? placement, MaxAdInfo? ad)
    {
        Log("New impression data received");
        Raise(adType, AdEvent.Paid, placement, ad);
    }

    /// <summary>
    /// With a fallback provider the caller is not told, since another provider may still show an
    /// ad. The event goes out either way, and after the caller's callback when there is one.
    /// </summary>
    private void RaiseFailedToShow(AdType adType, AdError error, MaxAdInfo? ad)
    {
        if (!HasFallBackProvider())
        {
            CallFailure(error);
        }

        Raise(adType, AdEvent.FailedToShow, error.PlacementName, ad, error);
    }
}
