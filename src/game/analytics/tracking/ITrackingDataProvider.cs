namespace Korvel.Tracking;

public delegate ITrackingDataProvider DataProviderDelegate();

/// <summary>Says where the player is, for the stamp that every event gets.</summary>
public interface ITrackingDataProvider
{
    int MainProgression { get; }

    /// <summary>The level id that level progression reports.</summary>
    int CurrentProgression { get; }

    string LevelName { get; }

    /// <summary>"main" while the player is in the main levels.</summary>
    string ProgressionType { get; }

    EventLevelInfo LevelInfo { get; }
}
