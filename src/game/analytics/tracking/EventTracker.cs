/*
 * Stamps an event with the player's position from Track.DataProvider and passes it to the adapters
 * one after another, within the caller's own call. TrackingSystem builds the adapter list, and
 * features come in through Track. That list is the only state here, so the rest of what an adapter
 * gets depends on the arguments and on what the provider answers at that moment.
 */
namespace Korvel.Tracking;

/// <summary>Stamps each event and hands it to the adapters in their order. An adapter that throws ends the delivery.</summary>
public sealed class EventTracker(IReadOnlyList<ITrackingAdapter> adapters)
{
    public void TrackCustomEvent(
        EventId id,
        EventName name,
        EventFeature feature,
        EventAction action,
        EventActionDetail actionDetail,
        EventLocation location,
        EventItemId itemId,
        EventValue itemCount,
        EventTransactionId transactionId)
    {
        // Held in a local because each read of Track.DataProvider runs the callback again; this
        // way the whole stamp comes from one provider.
        ITrackingDataProvider provider = Track.DataProvider;
        (string levelName, EventLevelInfo levelInfo, int progression) = (provider.LevelName, provider.LevelInfo, provider.MainProgression);
        var evt = new CustomGameEvent(
            id, name, feature, action, actionDetail, location, itemId, itemCount, transactionId, levelInfo, levelName, progression);
        foreach (ITrackingAdapter adapter in adapters)
        {
            adapter.PublishGameEvent(evt);
        }
    }

    /// <summary>
    /// The level id is CurrentProgression, whereas the stamp of a custom event carries
    /// MainProgression. The record goes through as it came.
    /// </summary>
    public void TrackLevelProgression(EProgressionAction action, CustomGameEvent evt)
    {
        ITrackingDataProvider provider = Track.DataProvider;
        (int levelId, string levelName) = (provider.CurrentProgression, provider.LevelName);
        foreach (ITrackingAdapter adapter in adapters)
        {
            adapter.PublishLevelProgressionEvent(action, levelId, levelName, currentProgress: null, evt);
        }
    }

    public void TrackCustomProgressionEvent(
        CustomProgressionEvent progressionEvent,
        string? progression1,
        string? progression2,
        string? progression3,
        double? duration = null,
        CustomGameEvent evt = default)
    {
        // Only null falls back on the record's own level info.
        progression1 ??= progressionEvent.LevelInfo.Primary;
        progression2 ??= progressionEvent.LevelInfo.Secondary;
        progression3 ??= progressionEvent.LevelInfo.Tertiary;
        foreach (ITrackingAdapter adapter in adapters)
        {
            adapter.PublishCustomProgressionEvent(progressionEvent, progression1, progression2, progression3, duration, evt);
        }
    }
}
