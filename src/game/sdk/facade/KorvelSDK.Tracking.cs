using System.Globalization;
using Korvel.FirebaseIntegration;
using Korvel.Runtime.Events;
using Korvel.Runtime.FacebookIntegeration;
using Plumfall.Services.JustTrack;

namespace Korvel;

public static partial class KorvelSDK
{
    /// <summary>Reports levels and events to the attribution, analytics and social services. Durations are in milliseconds.</summary>
    public static class Tracking
    {
        public enum BasicGameProgressionAction { Start = 0, Fail = 1, Complete = 2 }

        public static void TrackLevelStart(int levelID, string? levelName = null, string? currentProgress = null)
        {
            LastLevelStartIndexReceived = levelID;
            TrackProgress(BasicGameProgressionAction.Start, levelID, levelName, currentProgress);
            Root?.ApplyDynamicCooldownForLevel(levelID);
            Root?.LoadInterstitialAd();
            Root?.LoadRewardedVideoAd();
        }

        public static void TrackLevelComplete(int levelID, string? levelName = null, string? currentProgress = null)
        {
            TrackProgress(BasicGameProgressionAction.Complete, levelID, levelName, currentProgress);
            Root?.ApplyDynamicCooldownForLevel(levelID);
        }

        public static void TrackLevelFail(int levelID, string? levelName = null, string? currentProgress = null)
        {
            TrackProgress(BasicGameProgressionAction.Fail, levelID, levelName, currentProgress);
            Root?.ApplyDynamicCooldownForLevel(levelID);
        }

        public static void TrackCustomProgression(KorvelCustomProgressionEvent? progression, double? duration = null) =>
            KorvelJustTrackManager.Instance?.LogCustomProgressionEvent(progression, duration);

        public static void TrackEvent(string eventName) => KorvelJustTrackManager.Instance?.LogEvent(eventName);

        public static void TrackEvent(string eventName, IReadOnlyDictionary<string, string>? dimensions, double? duration = null) =>
            KorvelJustTrackManager.Instance?.LogEvent(eventName, dimensions, duration, EventUnit.Milliseconds);

        /// <summary>An event has one value, so one with an item value goes without the duration.</summary>
        public static void TrackEvent(KorvelCustomInGameEvent? gameEvent, double? duration = null)
        {
            if (string.IsNullOrEmpty(gameEvent?.EventName))
            {
                return;
            }

            EventUnit unit = gameEvent.ItemValue.HasValue ? EventUnit.Count : EventUnit.Milliseconds;
            double? value = gameEvent.ItemValue ?? duration;
            KorvelJustTrackManager.Instance?.LogEvent(gameEvent.EventName, gameEvent.GetDimensions(), value, unit);
        }

        public static void LogLevelProgressionAppEventToFacebook(string? progress, int level) =>
            KorvelFacebookManager.Instance?.LogLevelProgressionEvent(progress, level);

        public static void LogInAppPurchaseAppEventToFacebook(
            float priceAmount, string? isoCurrencyCode, IReadOnlyDictionary<string, object>? additionalParameters = null) =>
            KorvelFacebookManager.Instance?.LogInAppPurchase(priceAmount, isoCurrencyCode, additionalParameters);

        private static void TrackProgress(BasicGameProgressionAction action, int levelID, string? levelName, string? currentProgress)
        {
            string number = levelID.ToString("D4", CultureInfo.InvariantCulture);
            var progression = new KorvelMainProgressionEvent(action.ToString().ToLowerInvariant(), "level_" + number);
            progression.SetLevel(levelName).SetPlayerProgress(currentProgress);
            KorvelJustTrackManager.Instance?.LogMainGameProgressionEvent(action, progression);
            KorvelFirebaseManager.Instance?.LogLevelProgressionEvent(action, number);
            if (action == BasicGameProgressionAction.Complete)
            {
                KorvelFirebaseManager.Instance?.LogLevelCompleteEventForUA(FormattableString.Invariant($"Level_{levelID}_{action}"));
            }

            LogLevelProgressionAppEventToFacebook(action.ToString(), levelID);
            if (ActiveTestGroupSettings?.shouldCheckInternetOnLevelEvents == true)
            {
                InternetConnectionChecker.CheckInternetConnection();
            }
        }
    }
}
