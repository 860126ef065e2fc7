namespace Korvel.Monetization.Ads;

/// <summary>Loads and shows ads for the <see cref="AdManager"/>.</summary>
public interface IAdProvider
{
    /// <summary>The one handler of all this provider's events.</summary>
    Action<AdEventInfo>? OnAdEvent { get; set; }

    bool IsBannerEnabled();

    bool IsInterstitialEnabled();

    bool IsRewardedVideoEnabled();

    bool IsInitialized();

    bool HasFallBackProvider();

    /// <summary>With a fallback, a failure to show is left to the manager instead of reaching the caller.</summary>
    void SetHasFallbackProvider(bool hasFallback);

    bool IsAdAvailable(AdType adType);

    void SetAdTypeEnabled(AdType adType, bool isEnabled);

    void Init(bool isAdQualitySDKEnabled);

    void LoadAd(AdType adType);

    void ShowAd(AdType adType, string? placementName, Action? onSuccess, Action<AdError>? onFailure);

    string GetProviderName();

    void DisableBanners();

    void HideBanners();

    void DisableMRECs();

    void HideMRECs();

    void SetAttributionData(UserAttributionData uaData);
}
