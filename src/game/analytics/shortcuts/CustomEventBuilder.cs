/*
 * Collects the fields of one event in a mutable object, then turns them into a CustomGameEvent and
 * sends it through Track.CustomEvent. A factory method or the constructor fixes the id and name,
 * the With methods fill the other fields and return the same builder, and Submit ends the chain.
 * Level name, level info and progression are read from Track.DataProvider at conversion, not when
 * the builder is made.
 */
namespace Korvel.Tracking;

/// <summary>Puts one event together field by field.</summary>
public sealed class CustomEventBuilder(EventId id, EventName name)
{
    public EventId Id => id;

    public EventName Name => name;

    /// <summary>
    /// A field that is never set goes into the event as the default of its type.
    /// </summary>
    public EventFeature Feature { get; set; }

    public EventAction Action { get; set; }

    public EventActionDetail ActionDetail { get; set; }

    public EventLocation Location { get; set; }

    public EventItemId ItemId { get; set; }

    public EventValue ItemCount { get; set; }

    public EventTransactionId TransactionId { get; set; }

    public static CustomEventBuilder GameEvent(EventId id) => new(id, CoreEventNames.game_event);

    public static CustomEventBuilder IAP(EventId id) => new(id, CoreEventNames.iap_event);

    public static CustomEventBuilder RV(EventId id) => new(id, CoreEventNames.video_rewarded);

    public static CustomEventBuilder Interstitial(EventId id) => new(id, CoreEventNames.video_interstitial);

    /// <summary>
    /// Changes this builder rather than a copy, so two chains that start from one shared builder
    /// overwrite each other's fields.
    /// </summary>
    public CustomEventBuilder WithFeature(EventFeature feature)
    {
        Feature = feature;
        return this;
    }

    public CustomEventBuilder WithAction(EventAction action)
    {
        Action = action;
        return this;
    }

    public CustomEventBuilder WithActionDetail(EventActionDetail actionDetail)
    {
        ActionDetail = actionDetail;
        return this;
    }

    public CustomEventBuilder WithLocation(EventLocation location)
    {
        Location = location;
        return this;
    }

    public CustomEventBuilder WithItemId(EventItemId itemId)
    {
        ItemId = itemId;
        return this;
    }

    public CustomEventBuilder WithItemCount(EventValue itemCount)
    {
        ItemCount = itemCount;
        return this;
    }

    public CustomEventBuilder WithTransactionId(EventTransactionId transactionId)
    {
        TransactionId = transactionId;
        return this;
    }

    /// <summary>The event, stamped with where the player is now.</summary>
    public CustomGameEvent ToCustomGameEvent()
    {
        ITrackingDataProvider provider = Track.DataProvider;
        (string levelName, EventLevelInfo levelInfo, int progression) = (provider.LevelName, provider.LevelInfo, provider.MainProgression);
        return new CustomGameEvent(
            Id, Name, Feature, Action, ActionDetail, Location, ItemId, ItemCount, TransactionId, levelInfo, levelName, progression);
    }

    /// <summary>
    /// Leaves the fields as they are; a second call builds and sends another event with the
    /// progress of that moment.
    /// </summary>
    public void Submit() => Track.CustomEvent(ToCustomGameEvent());
}
