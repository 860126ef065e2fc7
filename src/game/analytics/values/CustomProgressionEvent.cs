namespace Korvel.Tracking;

/// <summary>A step of a progression other than the main levels, stamped with the player's progress when it is built.</summary>
public readonly struct CustomProgressionEvent
{
    public CustomProgressionEvent(
        EProgressionAction action = EProgressionAction.Start,
        EventFeature feature = default,
        EventActionDetail actionDetail = default,
        EventLocation location = default,
        EventLevelInfo levelInfo = default,
        DateTime? time = null)
    {
        (Action, ActionDetail, Feature, Location) = (action.ToTrackingString(), actionDetail, feature, location);
        LevelInfo = levelInfo.IsValid ? levelInfo : Track.DataProvider.LevelInfo;
        PlayerProgression = Track.DataProvider.MainProgression;
        Time = time ?? Clock.Now;
    }

    /// <summary>A start, with every other field at its default.</summary>
    public CustomProgressionEvent() : this(EProgressionAction.Start)
    {
    }

    public EventAction Action { get; }

    public EventActionDetail ActionDetail { get; }

    public EventFeature Feature { get; }

    public EventLocation Location { get; }

    public EventLevelInfo LevelInfo { get; }

    public int PlayerProgression { get; }

    public DateTime Time { get; }
}
