/*
 * Translates tracking events into the service SDK's own types and calls. Game events are copied
 * field by field, level progression picks a call by its action, and custom progression builds an
 * event from the progression data. The adapter keeps no state between calls. The two progression
 * methods do not use the accompanying game event, so they do not track it a second time.
 */
using System.Globalization;
using Korvel.Runtime.Events;

namespace Korvel.Tracking;

/// <summary>Hands every event to the service SDK for attribution, and reports successful purchases to the social SDK too.</summary>
public sealed class KorvelSDKAdapter : ITrackingAdapter
{
    private const string PlayerProgressDimension = "player_progress";

    public void PublishGameEvent(CustomGameEvent evt, double? duration = null)
    {
        // Only the primary pair is sent: its key becomes the item type and its value the item
        // value. A successful purchase reuses the same pair below.
        EventValue count = evt.ItemCount.Primary;
        // The transaction id travels as the trigger. The progression is formatted with the
        // invariant culture, so its text does not vary with the device's language.
        KorvelCustomInGameEvent gameEvent = new KorvelCustomInGameEvent(evt.Name)
            .SetFeature(evt.Feature)
            .SetAction(evt.Action)
            .SetActionDetail(evt.ActionDetail)
            .SetLocation(evt.Location)
            .SetItemID(evt.ItemId)
            .SetItemType(count.Key)
            .SetItemValue(count.Value)
            .SetTrigger(evt.TransactionId)
            .SetLevel(evt.LevelInfo)
            .AddCustomDimension(PlayerProgressDimension, evt.PlayerProgression.ToString(CultureInfo.InvariantCulture));
        KorvelSDK.Tracking.TrackEvent(gameEvent, duration);
        // This report comes on top of the event tracked above. Purchase events with another
        // action, such as a failure, stop at the first call.
        if (evt.Name == CoreEventNames.iap_event && evt.Action == CoreEventActions.success)
        {
            Dictionary<string, object> product = new() { ["fb_content_id"] = evt.ItemId.ItemId, ["fb_content_type"] = "product" };
            KorvelSDK.Tracking.LogInAppPurchaseAppEventToFacebook(count.Value, count.Key, product);
        }
    }

    public void PublishLevelProgressionEvent(
        EProgressionAction action, int levelId, string levelName, string? currentProgress, CustomGameEvent evt)
    {
        // There is no default case, so an action other than these three tracks nothing.
        switch (action)
        {
            case EProgressionAction.Start:
                KorvelSDK.Tracking.TrackLevelStart(levelId, levelName, currentProgress);
                break;
            case EProgressionAction.Fail:
                KorvelSDK.Tracking.TrackLevelFail(levelId, levelName, currentProgress);
                break;
            case EProgressionAction.Complete:
                KorvelSDK.Tracking.TrackLevelComplete(levelId, levelName, currentProgress);
                break;
        }
    }

    public void PublishCustomProgressionEvent(
        CustomProgressionEvent progressionEvent,
        string? jtProgression1,
        string? jtProgression2,
        string? jtProgression3,
        double? duration,
        CustomGameEvent evt)
    {
        // The action and the three progression parts go in through the constructor, and parts that
        // are null are handed over as they are. The remaining details are set afterwards, before
        // the event is tracked.
        var progression = new KorvelCustomProgressionEvent(progressionEvent.Action, jtProgression1, jtProgression2, jtProgression3);
        progression.SetActionDetails(progressionEvent.ActionDetail)
            .SetFeature(progressionEvent.Feature)
            .SetLocation(progressionEvent.Location)
            .SetLevel(progressionEvent.LevelInfo)
            .SetPlayerProgress(progressionEvent.PlayerProgression.ToString(CultureInfo.InvariantCulture));
        KorvelSDK.Tracking.TrackCustomProgression(progression, duration);
    }
}
