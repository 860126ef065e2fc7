namespace Korvel.Monetization.Ads;

/// <summary>A provider for running without the mediation service: the tester chooses how each ad ends. It draws no banners.</summary>
public sealed class FakeAdProvider : AdProviderBase, IAdProvider
{
    private const string CanvasResource = "FakeAdCanvas";

    private bool _isInitialized;

    public override string GetProviderName() => nameof(FakeAdProvider);

    public bool IsInitialized() => _isInitialized;

    public void Init(bool isAdQualitySDKEnabled)
    {
        Log("Initializing ...");
        _isInitialized = true;
        Log("Initialized");
    }

    public bool IsAdAvailable(AdType adType) =>
        _isInitialized && IsEnabled(adType) && adType is AdType.Banner or AdType.Interstitial or AdType.RewardedVideo or AdType.AppOpen;

    public void ShowAd(AdType adType, string? placementName, Action? onSuccess, Action<AdError>? onFailure)
    {
        KeepCallbacks(onSuccess, onFailure);
        if (adType is AdType.Interstitial or AdType.RewardedVideo)
        {
            FakeAdCanvas canvas = Template.FindResource(CanvasResource)!.Instantiate<FakeAdCanvas>();
            canvas.Answered = isSuccess => End(adType, placementName, isSuccess);
        }
    }

    // Its ads are always ready and it has no banners, so the rest has nothing to do.
    public void LoadAd(AdType adType) { }

    public void DisableBanners() { }

    public void HideBanners() { }

    public void DisableMRECs() { }

    public void HideMRECs() { }

    public void SetAttributionData(UserAttributionData uaData) { }

    private void End(AdType adType, string? placementName, bool isSuccess)
    {
        if (isSuccess)
        {
            CallSuccess();
            Raise(adType, AdEvent.Closed, placementName);
            return;
        }

        string message = adType == AdType.Interstitial ? "Failed to show inter" : "Rewarded Video closed without getting any rewards";
        var error = new AdError(message, GetProviderName(), placementName, 0);
        CallFailure(error);
        Raise(adType, AdEvent.FailedToShow, placementName, error: error);
    }
}
