/*
 * Loads one rewarded video at a time and settles the caller's callbacks when it closes.
 * shouldLoadNewRewardedVideoAd gates the loading: LoadRewardedVideo shuts it, and a failed load, a
 * show, a close or a failed display opens it again. hasEarnedReward carries the reward from its
 * own callback to OnRewardedVideoClosed, which picks success or failure by it, so the reward must
 * arrive before the close.
 */
using Plumfall.Services.Mediation;

namespace Korvel.Monetization.Ads;

// Rewarded videos. A failed load is not retried: the next level start or request loads again.
public sealed partial class MaxAdProvider
{
    private string rewardedVideoPlacementID = "";
    private string? lastRequestedRewardedVideoPlacementName = "";
    /// <summary>
    /// False while a load is running and while a loaded video waits to be shown.
    /// </summary>
    private bool shouldLoadNewRewardedVideoAd = true;
    private bool hasEarnedReward;

    private void RegisterRewardedCallbacks(MaxCallbacks rewarded)
    {
        rewarded.Loaded += OnRewardedVideoLoaded;
        rewarded.LoadFailed += OnRewardedVideoLoadFailed;
        rewarded.RewardReceived += (_, _) => hasEarnedReward = true;
        rewarded.Hidden += OnRewardedVideoClosed;
        rewarded.DisplayFailed += OnRewardedVideoDisplayFailed;
        rewarded.RevenuePaid += (_, ad) => RaisePaid(AdType.RewardedVideo, lastRequestedRewardedVideoPlacementName, ad);
    }

    private void LoadRewardedVideo()
    {
        if (!shouldLoadNewRewardedVideoAd)
        {
            Log("There is an ongoing load request for rewarded videos");
            return;
        }

        // Shut before the paths split, so a second request is refused during an Amazon bid as well
        // as during a plain load.
        shouldLoadNewRewardedVideoAd = false;
        if (IsAmazonEnabled && _isFirstAmazonRewardedVideoRequest && !string.IsNullOrEmpty(amazonRewardedVideoPlacementID))
        {
            BidForRewardedVideo(amazonRewardedVideoPlacementID);
            return;
        }

        LoadMaxRewardedVideo();
    }

    private void LoadMaxRewardedVideo()
    {
        Log("Loading rewarded video ad...");
        _max.Load(MaxFormat.Rewarded, rewardedVideoPlacementID);
    }

    private void OnRewardedVideoLoaded(string unitId, MaxAdInfo? ad)
    {
        // Shuts the gate again if a show or close opened it while this load was running, since a
        // video is now in hand.
        shouldLoadNewRewardedVideoAd = false;
        Log("Rewarded video ad loaded");
        Raise(AdType.RewardedVideo, AdEvent.Loaded, ad: ad);
    }

    private void OnRewardedVideoLoadFailed(string unitId, MaxError? maxError)
    {
        shouldLoadNewRewardedVideoAd = true;
        // The placement is that of the latest show request, or the empty string if nothing was
        // shown yet, because a load has no placement of its own.
        AdError error = ToAdError(maxError, lastRequestedRewardedVideoPlacementName);
        Log($"Failed to load rewarded video ad.: {error.ErrorMessage}", AdLogType.Error);
        Raise(AdType.RewardedVideo, AdEvent.FailedToLoad, error.PlacementName, error: error);
    }

    private void ShowRewardedVideo(string? placementName)
    {
        // Drops a reward left from an earlier video, which would otherwise turn an early close of
        // this one into a success.
        hasEarnedReward = false;
        lastRequestedRewardedVideoPlacementName = placementName;
        // Showing uses up the loaded video, so the next LoadRewardedVideo call may fetch another.
        shouldLoadNewRewardedVideoAd = true;
        Log("Showing rewarded video ad...");
        Raise(AdType.RewardedVideo, AdEvent.RequestedToShow, placementName);
        _max.Show(MaxFormat.Rewarded, rewardedVideoPlacementID);
    }

    private void OnRewardedVideoClosed(string unitId, MaxAdInfo? ad)
    {
        shouldLoadNewRewardedVideoAd = true;
        // Copied before the caller's callbacks are settled, so the error and the Closed event name
        // the same placement even if the field changes in between.
        string? placement = lastRequestedRewardedVideoPlacementName;
        AdError? error = null;
        // A video closed early counts as a failure for the caller, and the same error goes out
        // with the Closed event; after a reward, that event has no error.
        if (hasEarnedReward)
        {
            Log("Rewarded video closed with reward");
            CallSuccess();
        }
        else
        {
            Log("Rewarded video closed without reward", AdLogType.Error);
            error = new AdError("Rewarded Video has been closed without reward", ProviderName, placement, DefaultErrorCode);
            CallFailure(error);
        }

        hasEarnedReward = false;
        Raise(AdType.RewardedVideo, AdEvent.Closed, placement, ad, error);
    }

    private void OnRewardedVideoDisplayFailed(string unitId, MaxError? maxError, MaxAdInfo? ad)
    {
        hasEarnedReward = false;
        shouldLoadNewRewardedVideoAd = true;
        AdError error = ToAdError(maxError, lastRequestedRewardedVideoPlacementName);
        Log($"Failed to show rewarded video ad: {error.ErrorMessage}", AdLogType.Error);
        // Whether the caller hears of this failure depends on the fallback check in
        // RaiseFailedToShow.
        RaiseFailedToShow(AdType.RewardedVideo, error, ad);
    }
}
