using Plumfall.Services.Mediation;

namespace Korvel.Monetization.Ads;

/// <summary>What all ad providers have in common: the switches of their formats, and the callbacks of the running show.</summary>
public abstract class AdProviderBase : Component
{
    private readonly HashSet<AdType> _enabledFormats = [];
    private bool _hasFallBackProvider;
    private Action? onSuccessCallback;
    private Action<AdError>? onFailureCallback;

    public Action<AdEventInfo>? OnAdEvent { get; set; }

    public bool IsBannerEnabled() => IsEnabled(AdType.Banner);

    public bool IsMRECEnabled() => IsEnabled(AdType.MREC);

    public bool IsInterstitialEnabled() => IsEnabled(AdType.Interstitial);

    public bool IsRewardedVideoEnabled() => IsEnabled(AdType.RewardedVideo);

    public bool HasFallBackProvider() => _hasFallBackProvider;

    public void SetHasFallbackProvider(bool hasFallback) => _hasFallBackProvider = hasFallback;

    public void SetAdTypeEnabled(AdType adType, bool isEnabled)
    {
        if (isEnabled)
        {
            _enabledFormats.Add(adType);
        }
        else
        {
            _enabledFormats.Remove(adType);
        }
    }

    public abstract string GetProviderName();

    protected bool IsEnabled(AdType adType) => _enabledFormats.Contains(adType);

    /// <summary>A missing callback keeps the old one, so that showing a banner does not disturb a running video.</summary>
    protected void KeepCallbacks(Action? onSuccess, Action<AdError>? onFailure)
    {
        onSuccessCallback = onSuccess ?? onSuccessCallback;
        onFailureCallback = onFailure ?? onFailureCallback;
    }

    protected void CallSuccess()
    {
        Action? callback = onSuccessCallback;
        onSuccessCallback = null;
        callback?.Invoke();
    }

    protected void CallFailure(AdError error)
    {
        Action<AdError>? callback = onFailureCallback;
        onFailureCallback = null;
        callback?.Invoke(error);
    }

    protected void Raise(AdType adType, AdEvent adEvent, string? placement = null, MaxAdInfo? ad = null, AdError? error = null) =>
        OnAdEvent?.Invoke(new AdEventInfo(adType, adEvent)
        {
            ProviderName = GetProviderName(),
            PlacementName = placement,
            MaxImpressionData = ad,
            AdError = error,
        });

    protected void Log(string message, AdLogType type = AdLogType.Debug) => KorvelLogger.Log(GetProviderName(), message, type);
}
