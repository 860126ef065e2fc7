/*
 * Forwards game events to Firebase Analytics when they are valid and their name is in the filter
 * given at construction. Both progression methods pass only their accompanying event on to
 * PublishGameEvent, so the same filter applies to them.
 */
using Plumfall.Services;
using Plumfall.Services.Firebase;

namespace Korvel.Tracking;

/// <summary>Sends the events of the listed families to Firebase Analytics, each under its full id.</summary>
public sealed class GoogleAnalyticsAdapter(IReadOnlyList<string> eventFilter) : ITrackingAdapter
{
    private const string PlayerProgressionParameter = "player_progression";

    public void PublishGameEvent(CustomGameEvent evt, double? duration = null)
    {
        // The filter is compared with the family name, exactly and with case, not with the full
        // id. An empty filter lets nothing through.
        if (!evt.IsValid || !eventFilter.Contains(evt.Name.Name))
        {
            return;
        }

        // The full id names the event, and its parts travel as parameters. Of the item count only
        // the primary pair is sent. The casts fix the value as a double and the progression as a
        // long.
        OutsideServices.Get<IFirebaseAnalytics>().LogEvent(
            evt.FullId,
            new AnalyticsParameter(EventName.ColumnName, evt.Name),
            new AnalyticsParameter(EventFeature.ColumnName, evt.Feature),
            new AnalyticsParameter(EventAction.ColumnName, evt.Action),
            new AnalyticsParameter(EventActionDetail.ColumnName, evt.ActionDetail),
            new AnalyticsParameter(EventLocation.ColumnName, evt.Location),
            new AnalyticsParameter(EventTransactionId.ColumnName, evt.TransactionId),
            new AnalyticsParameter(EventItemId.ColumnName, evt.ItemId),
            new AnalyticsParameter(EventValueKey.ColumnName, evt.ItemCount.Primary.Key),
            new AnalyticsParameter(EventValue.ColumnName, (double)evt.ItemCount.Primary.Value),
            new AnalyticsParameter(PlayerProgressionParameter, (long)evt.PlayerProgression),
            new AnalyticsParameter(EventLevelInfo.ColumnName, evt.LevelInfo));
    }

    public void PublishLevelProgressionEvent(
        EProgressionAction action, int levelId, string levelName, string? currentProgress, CustomGameEvent evt) => PublishGameEvent(evt);

    public void PublishCustomProgressionEvent(
        CustomProgressionEvent progressionEvent,
        string? jtProgression1,
        string? jtProgression2,
        string? jtProgression3,
        double? duration,
        CustomGameEvent evt) => PublishGameEvent(evt);
}
