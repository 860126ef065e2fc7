namespace Korvel.Monetization.Ads;

/// <summary>Routes each ad operation to its format's provider, and keeps the on-screen and no-ads flags.</summary>
public sealed partial class AdManager : Component
{
    public const string NoAdsPurchaseKey = "KorvelNoAdsPurchased";

    private const string debuggingTag = "Ad Manager";
    private const string FallbackUnavailable = "Ad is not available for fallback provider";

    private readonly OrderedDictionary<AdType, IAdProvider> mainAdProviders = [];
    private readonly Dictionary<AdType, IAdProvider> fallbackAdProviders = [];
    private Action? successCallback;
    private Action<AdError>? failureCallback;
    private bool hasPurchasedNoAds;

    public Action<AdEventInfo>? OnPaid { get; set; }

    public Action<AdEventInfo>? OnLoad { get; set; }

    /// <summary>The record is null when there is no provider at all.</summary>
    public Action<AdEventInfo?>? OnAppOpenFinished { get; set; }

    public Action<AdEventInfo>? OnFirstAdImpression { get; set; }

    /// <summary>A full-screen ad was handed to a provider and has not closed or failed yet.</summary>
    public bool IsShowingAd { get; private set; }

    public void AddAdProvider(AdType adType, IAdProvider adProvider, IAdProvider? fallbackAdProvider = null)
    {
        mainAdProviders[adType] = adProvider;
        adProvider.SetAdTypeEnabled(adType, ShouldEnableAdType(adType));
        adProvider.OnAdEvent = MainProvider_OnAdEvent;
        if (fallbackAdProvider == null)
        {
            return;
        }

        adProvider.SetHasFallbackProvider(true);
        fallbackAdProviders[adType] = fallbackAdProvider;
        fallbackAdProvider.SetAdTypeEnabled(adType, ShouldEnableAdType(adType));
        fallbackAdProvider.OnAdEvent = FallbackProvider_OnAdEvent;
    }

    public bool ShouldEnableAdType(AdType adType) =>
        !hasPurchasedNoAds || adType is not (AdType.Banner or AdType.Interstitial or AdType.AppOpen);

    public void Initialize(bool isAdQualitySDKEnabled)
    {
        if (mainAdProviders.Count == 0)
        {
            // Whoever waits for the app-open step must go on.
            OnAppOpenFinished?.Invoke(null);
            return;
        }

        ForEachProvider(provider => provider.Init(isAdQualitySDKEnabled));
    }

    public bool IsAdAvailable(AdType adType) =>
        mainAdProviders.TryGetValue(adType, out IAdProvider? main)
        && (main.IsAdAvailable(adType) || fallbackAdProviders.GetValueOrDefault(adType)?.IsAdAvailable(adType) == true);

    public void ShowAd(AdType adType, string? placementName, Action? onSuccess, Action<AdError>? onFailure)
    {
        successCallback = onSuccess ?? successCallback;
        failureCallback = onFailure ?? failureCallback;
        if (!mainAdProviders.TryGetValue(adType, out IAdProvider? main))
        {
            Refuse("There is no provider for the requested ad type", "");
        }
        else if (main.IsAdAvailable(adType) || !main.HasFallBackProvider())
        {
            ShowOn(main, "Ad is not available for main provider");
        }
        else if (fallbackAdProviders.TryGetValue(adType, out IAdProvider? fallback))
        {
            ShowOn(fallback, FallbackUnavailable);
        }
        else
        {
            Refuse("There is no fallback provider for the requested ad type too", "");
        }

        void ShowOn(IAdProvider provider, string refusal)
        {
            if (provider.IsAdAvailable(adType))
            {
                IsShowingAd = true;
                provider.ShowAd(adType, placementName, onSuccess, onFailure);
                return;
            }

            Refuse(refusal, provider.GetProviderName());
            LoadAd(adType);
        }

        void Refuse(string message, string source)
        {
            IsShowingAd = false;
            onFailure?.Invoke(new AdError(message, source, placementName, 0));
        }
    }

    public void LoadAd(AdType adType)
    {
        if (!mainAdProviders.TryGetValue(adType, out IAdProvider? main) || !ShouldEnableAdType(adType))
        {
            return;
        }

        if (main.IsAdAvailable(adType))
        {
            Log("There is an available ad from main provider! No need to load new one");
            return;
        }

        main.LoadAd(adType);
        IAdProvider? fallback = FallbackOf(adType);
        if (fallback?.IsAdAvailable(adType) == true)
        {
            Log("There is an available ad from fallback provider! No need to load new one");
            return;
        }

        fallback?.LoadAd(adType);
    }

    public void ShowBanners() => mainAdProviders.GetValueOrDefault(AdType.Banner)?.ShowAd(AdType.Banner, "", null, null);

    public void HideBanners() => ForProvidersOf(AdType.Banner, provider => provider.HideBanners());

    public void DisableBanners() => ForProvidersOf(AdType.Banner, provider => provider.DisableBanners());

    public void ShowMRECs() => mainAdProviders.GetValueOrDefault(AdType.MREC)?.ShowAd(AdType.MREC, null, null, null);

    public void HideMRECs() => ForProvidersOf(AdType.MREC, provider => provider.HideMRECs());

    public void DisbleMRECs() => ForProvidersOf(AdType.MREC, provider => provider.DisableMRECs());

    public void SetUserAttributionData(UserAttributionData uaData) => ForEachProvider(provider => provider.SetAttributionData(uaData));

    public bool HasPurchasedNoAds() => hasPurchasedNoAds;

    public void SetNoAdsPurchased(bool value)
    {
        hasPurchasedNoAds = value;
        SaveNoAdsFlagToLocal();
    }

    public void SaveNoAdsFlagToLocal()
    {
        StoredSettings.SetInt(NoAdsPurchaseKey, hasPurchasedNoAds ? 1 : 0);
        StoredSettings.Flush();
        Log($"NoAds flag saved to local: {hasPurchasedNoAds}");
    }

    public void LoadNoAdsFlagFromLocal()
    {
        hasPurchasedNoAds = StoredSettings.GetInt(NoAdsPurchaseKey) == 1;
        Log($"NoAds flag loaded from local: {hasPurchasedNoAds}");
    }

    protected override void OnCreated()
    {
        LoadNoAdsFlagFromLocal();
        LoadFirstAdImpressionFlagFromLocal(AdType.Banner);
        LoadFirstAdImpressionFlagFromLocal(AdType.Interstitial);
        LoadFirstAdImpressionFlagFromLocal(AdType.RewardedVideo);
    }

    protected override void OnAppPause(bool isPaused)
    {
        if (isPaused || !IsShowingAd)
        {
            return;
        }

        IsShowingAd = false;
        Log("Rewarded video ad closed unexpectedly, reseting IsShowingAd flag");
        LoadAd(AdType.RewardedVideo);
    }

    private static void Log(string message, AdLogType type = AdLogType.Debug) => KorvelLogger.Log(debuggingTag, message, type);

    private IAdProvider? FallbackOf(AdType adType) =>
        mainAdProviders.GetValueOrDefault(adType)?.HasFallBackProvider() == true ? fallbackAdProviders.GetValueOrDefault(adType) : null;

    private void ForProvidersOf(AdType adType, Action<IAdProvider> action)
    {
        if (mainAdProviders.TryGetValue(adType, out IAdProvider? main))
        {
            action(main);
        }

        if (FallbackOf(adType) is { } fallback)
        {
            action(fallback);
        }
    }

    private void ForEachProvider(Action<IAdProvider> action)
    {
        foreach (AdType adType in mainAdProviders.Keys)
        {
            ForProvidersOf(adType, action);
        }
    }
}
