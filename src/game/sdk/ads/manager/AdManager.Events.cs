namespace Korvel.Monetization.Ads;

// What the manager does about its providers' events.
public sealed partial class AdManager
{
    public void HandleRequestToShowEvent(AdEventInfo info) => Report(info);

    private static void Report(AdEventInfo info) =>
        KorvelJustTrackManager.Instance?.LogAdEvent(info, isFailureDueToSDKValidation: false);

    private void MainProvider_OnAdEvent(AdEventInfo info)
    {
        switch (info.AdEvent)
        {
            case AdEvent.FailedToShow:
                HandleFailedToShowEvent(info);
                break;
            case AdEvent.Finished when info.AdType == AdType.AppOpen:
                OnAppOpenFinished?.Invoke(info);
                break;
            default:
                HandleCommonEvent(info);
                break;
        }
    }

    private void FallbackProvider_OnAdEvent(AdEventInfo info)
    {
        if (info.AdEvent == AdEvent.FailedToShow)
        {
            HandleFailedToShowEventForFallbackProvider();
            return;
        }

        HandleCommonEvent(info);
    }

    private void HandleCommonEvent(AdEventInfo info)
    {
        switch (info.AdEvent)
        {
            case AdEvent.Loaded:
                HandleLoadedEvent(info);
                break;
            case AdEvent.FailedToLoad:
                Report(info);
                break;
            case AdEvent.Closed:
                HandleClosedEvent(info);
                break;
            case AdEvent.Paid:
                HandlePaidEvent(info);
                break;
        }
    }

    private void HandleLoadedEvent(AdEventInfo info)
    {
        if (info.AdType is AdType.None or AdType.AppOpen)
        {
            return;
        }

        OnLoad?.Invoke(info);
        if (info.AdType != AdType.Banner)
        {
            Report(info);
        }
    }

    private void HandleClosedEvent(AdEventInfo info)
    {
        IsShowingAd = false;
        if (info.AdType is AdType.Interstitial or AdType.RewardedVideo)
        {
            Report(info);
            LoadAd(info.AdType);
            KorvelSDKBehaviour.Instance?.ResetInterstitialTime();
        }
    }

    private void HandleFailedToShowEvent(AdEventInfo info)
    {
        IsShowingAd = false;
        if (info.AdType == AdType.AppOpen)
        {
            return;
        }

        IAdProvider? fallback = FallbackOf(info.AdType);
        if (fallback == null)
        {
            Report(info);
        }
        else if (fallback.IsAdAvailable(info.AdType))
        {
            IsShowingAd = true;
            fallback.ShowAd(info.AdType, info.PlacementName, successCallback, failureCallback);
            return;
        }
        else
        {
            Action<AdError>? onFailure = failureCallback;
            failureCallback = null;
            onFailure?.Invoke(new AdError(FallbackUnavailable, fallback.GetProviderName(), info.PlacementName, 0));
        }

        LoadAd(info.AdType);
    }

    private void HandleFailedToShowEventForFallbackProvider() => IsShowingAd = false;
}
