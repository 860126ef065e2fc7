/*
 * Answers each property by calling its callback anew and keeps no result. EventTracker reads the
 * properties while an event is being sent, so a callback that throws stops that event. The
 * callbacks live in the constructor's parameters, and the setters replace them one at a time, from
 * the next read on.
 */
namespace Korvel.Tracking;

public delegate int MainProgressionGetter();

public delegate int CurrentProgressionGetter();

public delegate string LevelNameGetter();

public delegate EventLevelInfo LevelInfoGetter();

public delegate string ProgressionTypeGetter();

/// <summary>A data provider put together from callbacks, for a game that has no class of its own for it.</summary>
public sealed class TrackingDataProvider(
    MainProgressionGetter mainProgression,
    CurrentProgressionGetter currentProgression,
    LevelNameGetter levelName,
    LevelInfoGetter levelInfo,
    ProgressionTypeGetter? progressionType = null) : ITrackingDataProvider
{
    public int MainProgression => mainProgression();

    public int CurrentProgression => currentProgression();

    public string LevelName => levelName();

    /// <summary>
    /// Without a callback the player counts as being in the main levels, which lets Track send
    /// level progressions.
    /// </summary>
    public string ProgressionType => progressionType == null ? CoreEventDimensions.main.Dim1! : progressionType();

    public EventLevelInfo LevelInfo => levelInfo();

    public void SetMainProgressionGetter(MainProgressionGetter getter) => mainProgression = getter;

    public void SetCurrentProgressionGetter(CurrentProgressionGetter getter) => currentProgression = getter;

    /// <summary>
    /// Replaces the callback behind LevelName.
    /// </summary>
    public void SetSceneNameGetter(LevelNameGetter getter) => levelName = getter;

    public void SetLevelInfoGetter(LevelInfoGetter getter) => levelInfo = getter;

    public void SetProgressionTypeGetter(ProgressionTypeGetter getter) => progressionType = getter;
}
