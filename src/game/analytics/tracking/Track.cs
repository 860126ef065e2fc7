/*
 * Passes events from anywhere in the game to the one EventTracker that Initialize put here.
 * GameEvent and the deep link methods fill in a name and end in CustomEvent; Automatic first looks
 * its id up in Config, then sends either a level progression or a custom event. Until
 * TrackingSystem's constructor has called Initialize, an event is logged as an error and dropped,
 * not kept for later.
 */
namespace Korvel.Tracking;

/// <summary>Where features send their analytics events. Every adapter has an event by the time the call returns.</summary>
public static class Track
{
    private static readonly ITrackingDataProvider StubProvider = new StubTrackingDataProvider();

    private static EventTracker? _eventTracker;
    private static DataProviderDelegate? _dataProviderCallback;

    public static TrackingConfig? Config { get; private set; }

    /// <summary>
    /// Runs the callback at each read, so a provider registered later counts from the next event
    /// on. The stub answers before Initialize, or when the callback gives null.
    /// </summary>
    public static ITrackingDataProvider DataProvider => _dataProviderCallback?.Invoke() ?? StubProvider;

    /// <summary>None until the tracking module is activated; asking before that is logged.</summary>
    public static EventTracker? EventTracker
    {
        get
        {
            if (_eventTracker == null)
            {
                DebugLog.Exception(new MissingEventTrackerException());
            }

            return _eventTracker;
        }
    }

    /// <summary>
    /// Sets all three in one call, so the plan that Automatic reads belongs to the same system as
    /// the tracker. A second call replaces them.
    /// </summary>
    public static void Initialize(EventTracker tracker, DataProviderDelegate callback, TrackingConfig config) =>
        (_eventTracker, _dataProviderCallback, Config) = (tracker, callback, config);

    public static void GameEvent(
        EventId id,
        EventFeature feature = default,
        EventAction action = default,
        EventActionDetail actionDetail = default,
        EventLocation location = default,
        EventItemId itemId = default,
        EventValue itemCount = default,
        EventTransactionId transactionId = default) =>
        CustomEvent(id, CoreEventNames.game_event, feature, action, actionDetail, location, itemId, itemCount, transactionId);

    public static void CustomEvent(
        EventId id,
        EventName name,
        EventFeature feature = default,
        EventAction action = default,
        EventActionDetail actionDetail = default,
        EventLocation location = default,
        EventItemId itemId = default,
        EventValue itemCount = default,
        EventTransactionId transactionId = default) =>
        EventTracker?.TrackCustomEvent(id, name, feature, action, actionDetail, location, itemId, itemCount, transactionId);

    /// <summary>Sends the record with its first number only, stamped afresh with level and time.</summary>
    public static void CustomEvent(CustomGameEvent evt) => CustomEvent(
        evt.Id, evt.Name, evt.Feature, evt.Action, evt.ActionDetail, evt.Location, evt.ItemId, evt.ItemCount.Primary, evt.TransactionId);

    /// <summary>Sends the event of a row of the tracking plan; the row fills the fields that the call leaves out.</summary>
    public static void Automatic(
        EventId id,
        EventFeature feature = default,
        EventAction action = default,
        EventActionDetail actionDetail = default,
        EventLocation location = default,
        EventItemId itemId = default,
        EventValue itemCount = default,
        EventTransactionId transactionId = default)
    {
        // Tested before the plan, so that a call made too early is logged as a missing tracker and
        // not as an unknown id.
        if (EventTracker is not { } tracker)
        {
            return;
        }

        if (Config == null || !Config.TryGetData(id, out TrackingConfigData? row))
        {
            DebugLog.Error($"Failed to log automatic event with ID {id.FullId}. Unknown Event ID.");
            return;
        }

        // The text of a field decides whether the call or the row wins, but for the item count it
        // is IsValid. With "shop" as the row's location, a call without one sends "shop" and a
        // call with "map" sends "map".
        CustomGameEvent evt = new CustomEventBuilder(id, row.EventName.Value)
            .WithFeature(GivenOrPlanned(feature, row.Feature))
            .WithLocation(GivenOrPlanned(location, row.Location))
            .WithAction(GivenOrPlanned(action, row.Action))
            .WithActionDetail(GivenOrPlanned(actionDetail, row.ActionDetail))
            .WithItemId(GivenOrPlanned(itemId, row.ItemId))
            .WithTransactionId(GivenOrPlanned(transactionId, row.TransactionId))
            .WithItemCount(itemCount.IsValid ? itemCount : EventValue.FromString(row.ItemCount))
            .ToCustomGameEvent();
        // A progression that was handled must not go out again as a custom event. Only the custom
        // path adds the stamp of TrackCustomEvent.
        if (!TryHandleAutomaticProgression(tracker, evt))
        {
            CustomEvent(evt);
        }
    }

    /// <summary>
    /// Fills the third progression with the whole level info as text, before the tracker would put
    /// Tertiary there; the first two are left to the tracker's fallback.
    /// </summary>
    public static void CustomProgressionEvent(
        CustomProgressionEvent evt,
        string? progression1 = null,
        string? progression2 = null,
        string? progression3 = null,
        double? duration = null) =>
        EventTracker?.TrackCustomProgressionEvent(evt, progression1, progression2, progression3 ?? evt.LevelInfo.ToString(), duration);

    public static void DeepLinkSentEvent(
        EventId id, EventFeature feature, EventLocation location, EventActionDetail actionDetail = default) =>
        CustomEvent(id, CoreEventNames.deep_link_event, feature, CoreEventActions.send_deep_link, actionDetail, location);

    public static void DeepLinkReceivedEvent(
        EventId id,
        EventFeature feature,
        EventLocation location,
        EventActionDetail actionDetail = default,
        EventTransactionId transactionId = default)
    {
        EventAction action = CoreEventActions.handle_deep_link;
        CustomEvent(id, CoreEventNames.deep_link_event, feature, action, actionDetail, location, transactionId: transactionId);
    }

    private static string GivenOrPlanned(string given, TrackingConfigField planned) => given == "" ? planned.Value : given;

    /// <summary>
    /// Returns true only after the level progression was sent; on false the caller sends the record
    /// as a custom event instead.
    /// </summary>
    private static bool TryHandleAutomaticProgression(EventTracker tracker, CustomGameEvent evt)
    {
        if (evt.Name != CoreEventNames.jt_progression)
        {
            return false;
        }

        // TryParse also accepts digits, so "999" would parse even if no member had that value;
        // IsDefined turns it down. Letter case does not matter.
        if (!Enum.TryParse(evt.Action.Action, ignoreCase: true, out EProgressionAction action) || !Enum.IsDefined(action))
        {
            DebugLog.Warning($"Attempted Auto-Handling progression event but Action '{evt.Action}' is not supported!");
            return false;
        }

        // Outside the main levels the event stays a custom one, without a warning. The stub
        // reports the main type, so before a provider is registered the event passes, with level
        // id -1.
        if (DataProvider.ProgressionType != CoreEventDimensions.main.Dim1)
        {
            return false;
        }

        tracker.TrackLevelProgression(action, evt);
        return true;
    }

    private static EventDimension ValueToDimension(EventValue value) => value.IsValid ? value.ToString() : EventDimension.None;
}
