namespace Korvel.Tracking;

/// <summary>Lets an id send its own event, filled from the tracking plan.</summary>
public static class EventIdExtensions
{
    public static void Track(
        this EventId eventId,
        EventFeature feature = default,
        EventAction action = default,
        EventActionDetail actionDetail = default,
        EventLocation location = default,
        EventItemId itemId = default,
        EventValue itemCount = default,
        EventTransactionId transactionId = default) =>
        Korvel.Tracking.Track.Automatic(eventId, feature, action, actionDetail, location, itemId, itemCount, transactionId);
}
