using Korvel;
using Korvel.Audio;
using Korvel.Monetization.Ads;
using Plumfall.Services.Device;
using Quenmoor.Persistence;

namespace Quenmoor.Ads;

/// <summary>The game's one way to ads. It silences the game under an ad, and spares an owner of no-ads all but rewarded videos.</summary>
public static class AdsHelper
{
    public const string AdPlacement_Success = "Success";
    public const string AdPlacement_Fail = "Fail";
    public const string AdPlacement_SkinLimitedTimeOffer = "SkinLimitedTimeOffer";
    public const string AdPlacement_ChallengeLevelSuccsess = "ChallengeLevelSuccsess";
    public const string AdPlacement_ChallengeLevelFail = "ChallengeLevelFail";
    public const string AdPlacement_ChallengeLevelRevive = "ChallengeLevelRevive";
    public const string AdPlacement_ChallengeLevelStart = "ChallengeLevelStart";
    public const string AdPlacement_PuzzleRewarded = "PuzzleRewarded";
    public const string AdPlacement_HalloweenEarlyAccessUnlock = "HalloweenEarlyAccessUnlock";
    public const string AdPlacement_HalloweenRewardClaim = "HalloweenRewardClaim";
    public const string AdPlacement_HalloweenPumpkinOfferRv = "HalloweenPumpkinOffer";
    public const string AdPlacement_DoublePumpkinRv = "DoublePumpkinRv";
    public const string AdPlacement_ChristmasEarlyAccessUnlock = "ChristmasEarlyAccessUnlock";
    public const string AdPlacement_ChristmasOrnamentBoosterRv = "ChristmasOrnamentBoosterRv";
    public const string AdPlacement_FeedTheKittyFoodRv = "FeedTheKittyFoodRv";
    public const string AdPlacement_FeedTheKittyNamingRv = "FeedTheKittyNamingRv";

    /// <summary>Told when a rewarded video was asked for and there was none to show.</summary>
    public const string NoVideoToast = "screens/store/no-video-toast";

    private static int interstitialsShownInCurrentSession;

    /// <summary>A request has left for the SDK. Like the other two events it carries the placement.</summary>
    public static event Action<string>? OnAdStart;

    public static event Action<string>? OnAdStop;

    /// <summary>Also raised for an interstitial that no-ads skipped.</summary>
    public static event Action<string>? OnAdSuccess;

    /// <summary>One flag, not a count: the first panel that closes clears it.</summary>
    public static bool IsBannerBlockedByFullScreenPanel { get; set; }

    public static void Init()
    {
        KorvelSDKBehaviour.OnAdAvailable += OnAdAvailable;
        SetNoAdsPurchasedIfEligible();
    }

    public static bool IsNoAdsPurchased() => SaveGameSystem.Data.NoAdsUnlocked;

    public static int GetInterstitialsShownInCurrentSession() => interstitialsShownInCurrentSession;

    public static void SetNoAdsPurchased()
    {
        HideBanners();
        KorvelSDK.Monetization.SetNoAdsPurchased(true);
        NoAdsSystem.Instance.DestroyBannerWhiteSpaces();
    }

    public static void SetNoAdsPurchasedIfEligible()
    {
        if (IsNoAdsPurchased())
        {
            SetNoAdsPurchased();
        }
    }

    public static void HideBanners()
    {
        KorvelSDK.Monetization.HideBanners();
        BannerWhiteSpaceHandler.SetWhiteSpaceActive(false);
    }

    public static void DisplayBanners()
    {
        if (IsBannerBlockedByFullScreenPanel || IsNoAdsPurchased())
        {
            return;
        }

        KorvelSDK.Monetization.ShowBanners();
        BannerWhiteSpaceHandler.SetWhiteSpaceActive(true);
    }

    public static void HideBannersOnFullScreenPanelEnable()
    {
        IsBannerBlockedByFullScreenPanel = true;
        HideBanners();
    }

    public static void TryDisplayBannersAfterFullScreenPanelDisable()
    {
        IsBannerBlockedByFullScreenPanel = false;
        DisplayBanners();
    }

    /// <summary>Succeeds only when the video was watched to its end. A tap that finds no video says so in a toast.</summary>
    public static void ShowRewardedVideo(string placementName, Action? onSuccess = null, Action<AdError>? onFailure = null)
    {
        // The SDK refuses such a request at once; a video that was shown and closed early needs no word.
        bool hasNoVideo = KorvelSDKBehaviour.Instance is { IsShowingAd: false } && !KorvelSDK.Monetization.IsRewardedVideoAvailable;
        Begin(placementName);
        KorvelSDK.Monetization.ShowRewardedVideo(placementName, () => Succeed(placementName, onSuccess), FailWithWord);

        void FailWithWord(AdError error)
        {
            Fail(placementName, onFailure, error);
            if (hasNoVideo)
            {
                Toast.Show(NoVideoToast);
            }
        }
    }

    /// <summary>A refusal by the SDK's pacing is a failure too, and comes inside the call.</summary>
    /// <param name="ignoreInterval">Reaches the SDK as its level-failure flag.</param>
    public static void ShowInterstitial(
        string placementName, Action? onSuccess = null, Action<AdError>? onFailure = null, bool ignoreInterval = false)
    {
        if (IsNoAdsPurchased())
        {
            onSuccess?.Invoke();
            OnAdSuccess?.Invoke(placementName);
            return;
        }

        Begin(placementName);
        KorvelSDK.Monetization.ShowInterstitial(
            placementName, SucceedAndCount, error => Fail(placementName, onFailure, error), ignoreInterval);

        void SucceedAndCount()
        {
            Succeed(placementName, onSuccess);
            interstitialsShownInCurrentSession++;
        }
    }

    public static void PauseAndMuteSounds()
    {
        AudioManager.Instance.PauseAll();
        AudioManager.Instance.MuteAll();
    }

    public static void UnpauseAndUnmuteSounds()
    {
        AudioManager.Instance.UnpauseAll();
        AudioManager.Instance.UnmuteAll();
    }

    private static void OnAdAvailable(AdEventInfo info)
    {
        if (info.AdType == AdType.Banner)
        {
            SetNoAdsPurchasedIfEligible();
        }
    }

    private static void Begin(string placementName)
    {
        PauseAndMuteSounds();
        OnAdStart?.Invoke(placementName);
    }

    private static void Succeed(string placementName, Action? onSuccess)
    {
        UnpauseAndUnmuteSounds();
        onSuccess?.Invoke();
        OnAdStop?.Invoke(placementName);
        OnAdSuccess?.Invoke(placementName);
    }

    private static void Fail(string placementName, Action<AdError>? onFailure, AdError error)
    {
        UnpauseAndUnmuteSounds();
        onFailure?.Invoke(error);
        OnAdStop?.Invoke(placementName);
    }
}
