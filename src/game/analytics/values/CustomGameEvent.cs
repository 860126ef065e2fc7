namespace Korvel.Tracking;

/// <summary>One complete analytics event, as every adapter receives it.</summary>
public readonly struct CustomGameEvent
{
    /// <summary>The number of fields in a recorded line, its format version included.</summary>
    public const int FieldCount = 14;

    /// <summary>The number of fields that are compared with the tracking plan.</summary>
    public const int MatchFieldCount = 9;

    public static readonly int Version = 2;
    public static readonly CustomGameEvent None;

    public CustomGameEvent(
        EventId id,
        EventName name = default,
        EventFeature feature = default,
        EventAction action = default,
        EventActionDetail actionDetail = default,
        EventLocation location = default,
        EventItemId itemId = default,
        EventValue itemCount = default,
        EventTransactionId transactionId = default,
        EventLevelInfo levelInfo = default,
        string? sceneName = null,
        int playerProgression = 0,
        DateTime? time = null)
    {
        (Id, Name, Feature, Action, ActionDetail, Location) = (id, name, feature, action, actionDetail, location);
        (ItemId, ItemCount, TransactionId) = (itemId, itemCount, transactionId);
        (LevelInfo, SceneName, PlayerProgression) = (levelInfo, sceneName, playerProgression);
        Time = time ?? Clock.Now;
        IsValid = true;
    }

    public EventId Id { get; }

    public EventName Name { get; }

    public EventFeature Feature { get; }

    public EventAction Action { get; }

    public EventActionDetail ActionDetail { get; }

    public EventLocation Location { get; }

    public EventItemId ItemId { get; }

    public EventValueCollection ItemCount { get; }

    public EventTransactionId TransactionId { get; }

    /// <summary>False only for the empty record.</summary>
    public bool IsValid { get; }

    public EventLevelInfo LevelInfo { get; }

    public string? SceneName { get; }

    public int PlayerProgression { get; }

    /// <summary>The local time at which the record was built.</summary>
    public DateTime Time { get; }

    public string FullId => Id.FullId;

    /// <summary>Each cell of the plan's row with this event's text for it; the documenting cells stand for themselves.</summary>
    public IEnumerable<(TrackingConfigField Field, string Text)> GetFieldIterator(TrackingConfigData config) =>
    [
        (config.Title, config.Title),
        (config.Description, config.Description),
        (config.Reason, config.Reason),
        (config.Id, Id),
        (config.EventName, Name),
        (config.Feature, Feature),
        (config.Action, Action),
        (config.ActionDetail, ActionDetail),
        (config.Location, Location),
        (config.ItemId, ItemId),
        (config.ItemCount, ItemCount),
        (config.TransactionId, TransactionId),
        (config.Level, LevelInfo),
    ];

    /// <summary>Compares the event with its row of the plan, and gives the worst grade and the cells that are not valid.</summary>
    public ETrackingValidity Matches(TrackingConfigData? row, out List<TrackingConfigFieldValidity> mismatches)
    {
        mismatches = [];
        if (row == null)
        {
            return ETrackingValidity.Invalid;
        }

        (TrackingConfigField Field, string Text)[] compared =
        [
            (row.EventName, Name),
            (row.Feature, Feature),
            (row.Action, Action),
            (row.ActionDetail, ActionDetail),
            (row.Location, Location),
            (row.Level, LevelInfo),
            (row.ItemId, ItemId),
            (row.ItemCount, ItemCount.Count == 1 ? ItemCount.Primary.ToString() : ItemCount.ToString()),
            (row.TransactionId, TransactionId),
        ];

        // A loop rather than a query: no library has code of its own for queries over these cells, and compiling it took the
        // first event of a screen some 30 methods.
        foreach ((TrackingConfigField field, string text) in compared)
        {
            ETrackingValidity validity = field.Matches(text);
            if (validity != ETrackingValidity.Valid)
            {
                mismatches.Add(new TrackingConfigFieldValidity(field, validity));
            }
        }

        return mismatches.Count == 0 ? ETrackingValidity.Valid : TrackingConfigFieldValidity.WorstOf(mismatches).Validity;
    }
}
