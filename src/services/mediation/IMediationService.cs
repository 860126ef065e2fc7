namespace Plumfall.Services.Mediation;

public enum MaxFormat { Banner, Mrec, Interstitial, Rewarded, AppOpen }

/// <summary>Where on the screen a banner or an MREC sits.</summary>
public enum AdViewPosition { TopLeft, TopCenter, TopRight, Centered, CenterLeft, CenterRight, BottomLeft, BottomCenter, BottomRight }

/// <summary>One ad; the revenue is in US dollars.</summary>
public sealed record MaxAdInfo(double Revenue, string? NetworkName, string? AdUnitId, string? AdFormat);

public sealed record MaxError(string Message, int Code);

/// <summary>The ad mediation service (MAX). Every load ends in loaded or load-failed, every show in hidden or display-failed.</summary>
public interface IMediationService
{
    event Action? SdkInitialized;

    bool IsInitialized { get; }

    /// <summary>Screen points to one of the service's own units of length.</summary>
    float ScreenDensity { get; }

    MaxCallbacks CallbacksOf(MaxFormat format);

    void SetSdkKey(string key);

    void InitializeSdk();

    void ShowMediationDebugger();

    /// <summary>Hands a value, such as another network's bid, to the unit's next load.</summary>
    void SetLocalExtraParameter(MaxFormat format, string unitId, string key, object? value);

    /// <summary>Makes a hidden banner or MREC and starts to load it.</summary>
    void CreateAdView(MaxFormat format, string unitId, AdViewPosition position);

    /// <summary>Shows a banner or MREC, now or as soon as it has loaded.</summary>
    void ShowAdView(MaxFormat format, string unitId);

    void HideAdView(MaxFormat format, string unitId);

    void DestroyAdView(MaxFormat format, string unitId);

    void SetBannerBackgroundColor(string unitId, Color color);

    /// <summary>The height of a banner as wide as the screen, in the service's units.</summary>
    float GetAdaptiveBannerHeight();

    /// <summary>Loads a full-screen ad.</summary>
    void Load(MaxFormat format, string unitId);

    bool IsReady(MaxFormat format, string unitId);

    void Show(MaxFormat format, string unitId);

    /// <summary>Lets a known user review their consent; the callback gets the error, if there was one.</summary>
    void ShowConsentForm(Action<MaxError?> completed);
}
