using Korvel.FirebaseIntegration;
using Korvel.FirebaseIntegration.Configs;
using Korvel.FirebaseIntegration.UserSegmentation;
using Korvel.Monetization.Ads;

namespace Korvel;

public static partial class KorvelSDK
{
    /// <summary>Where the game asks for ads; it paces the interstitials. Without the SDK's root a request gets no answer.</summary>
    public static partial class Monetization
    {
        private const string AdOnScreen = "There is an ad on the screen";
        private const string AdNotAvailable = "Ad is not available";

        public static bool IsInterstitialAvailable => Root?.IsInterstitialAvailable == true;

        public static bool IsRewardedVideoAvailable => Root?.IsRewardedVideoAvailable == true;

        public static bool IsAppOpenAvailable => Root?.IsAppOpenAvailable == true;

        public static IReadOnlyList<UserSegmentationInfo>? ActiveSegments => Root?.ActiveSegments;

        public static void ShowInterstitial(
            string placementName, Action? successCallback = null, Action<AdError>? failureCallback = null, bool isLevelFailure = false)
        {
            LogAdRequestEvent(AdType.Interstitial, placementName);
            if (Root is not { } root)
            {
                return;
            }

            if (ShouldBlockInterstitialOnLevelFailure(isLevelFailure))
            {
                Refuse(AdType.Interstitial, placementName, "Interstitial is disabled for level failure", failureCallback);
            }
            else if (root.IsShowingAd)
            {
                Refuse(AdType.Interstitial, placementName, AdOnScreen, failureCallback);
            }
            else
            {
                ShowInterstitialIfDue(root, placementName, successCallback, failureCallback);
            }
        }

        /// <summary>Succeeds only when the reward was earned. Rewarded videos are not paced.</summary>
        public static void ShowRewardedVideo(string placementName, Action? successCallback = null, Action<AdError>? failureCallback = null)
        {
            LogAdRequestEvent(AdType.RewardedVideo, placementName);
            if (Root is not { } root)
            {
                return;
            }

            if (root.IsShowingAd)
            {
                KorvelLogger.Log(nameof(KorvelSDK), AdOnScreen);
                Refuse(AdType.RewardedVideo, placementName, AdOnScreen, failureCallback);
            }
            else if (root.IsRewardedVideoAvailable)
            {
                root.ShowRewardedVideo(placementName, successCallback, failureCallback);
            }
            else
            {
                Refuse(AdType.RewardedVideo, placementName, AdNotAvailable, failureCallback);
                root.LoadRewardedVideoAd();
            }
        }

        public static bool IsGracePeriodExpired()
        {
            GracePeriodProperties grace = KorvelSDKBehaviour.InterstitialGracePeriodSetting.GetValue();
            return !grace.IsEnabled || Time.RealElapsed > KorvelSDKBehaviour.gracePeriodStartedAt + grace.Cooldown;
        }

        public static bool IsInterstitialCooldownReady()
        {
            float cooldown = DynamicCooldownUtility.GetDynamicCooldownForLastRegisteredLevel(
                KorvelSDKBehaviour.InterstitialCooldownSetting.GetValue());
            return Time.RealElapsed > KorvelSDKBehaviour.lastInterstitialShowTime + cooldown;
        }

        public static bool ShouldBlockInterstitialOnLevelFailure(bool isLevelFailure) =>
            isLevelFailure && ActiveTestGroupSettings?.shouldIgnoreInterstitialOnLevelFailure == true;

        public static void LogAdRequestEvent(AdType adType, string placementName) => KorvelJustTrackManager.Instance?.LogAdEvent(
            new AdEventInfo(adType, AdEvent.RequestedToShow) { PlacementName = placementName }, isFailureDueToSDKValidation: false);

        public static void LogAdShowFailedEvent(AdType adType, string placementName, AdError error) =>
            KorvelJustTrackManager.Instance?.LogAdEvent(
                new AdEventInfo(adType, AdEvent.FailedToShow) { PlacementName = placementName, AdError = error },
                isFailureDueToSDKValidation: true);

        public static void ResetInterstitialTime() => Root?.ResetInterstitialTime();

        public static void ShowBanners() => Root?.ShowBanners();

        public static void HideBanners() => Root?.HideBanners();

        public static void DisableBanners() => Root?.DisableBanners();

        public static void ShowMRECs(bool shouldShowMRECBackgroundUI) => Root?.ShowMRECs(shouldShowMRECBackgroundUI);

        public static void HideMRECs() => Root?.HideMRECs();

        public static void DisableMRECs() => Root?.DisableMRECs();

        public static void SetNoAdsPurchased(bool hasNoAdsPurchased) => Root?.SetNoAdsPurchased(hasNoAdsPurchased);

        public static bool HasPurchasedNoAds() => Root?.HasPurchasedNoAds() == true;

        public static int? GetCampaignID() => Root?.CampaignID;

        public static void RequestCMP(Action? onCompleted = null) => KorvelGoogleConsentManager.ShowConsentForm(onCompleted);

        public static string? GetFirebaseInstallationToken() => KorvelFirebaseManager.Instance?.GetFirebaseInstallationToken();

        private static void ShowInterstitialIfDue(
            KorvelSDKBehaviour root, string placementName, Action? onSuccess, Action<AdError>? onFailure)
        {
            root.ActiveInterstitialVideoPlacementName = placementName;
            if (!IsGracePeriodExpired() || !IsInterstitialCooldownReady())
            {
                // This refusal alone is reported before the caller hears of it.
                var error = new AdError("Cooldown is not ready yet", "", placementName, 0);
                LogAdShowFailedEvent(AdType.Interstitial, placementName, error);
                onFailure?.Invoke(error);
            }
            else if (root.IsInterstitialAvailable)
            {
                root.ShowInterstitial(placementName, onSuccess, onFailure);
            }
            else
            {
                Refuse(AdType.Interstitial, placementName, AdNotAvailable, onFailure);
                root.LoadInterstitialAd();
            }
        }

        private static void Refuse(AdType adType, string placementName, string reason, Action<AdError>? onFailure)
        {
            var error = new AdError(reason, "", placementName, 0);
            onFailure?.Invoke(error);
            LogAdShowFailedEvent(adType, placementName, error);
        }
    }
}
