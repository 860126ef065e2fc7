/*
 * Keeps the details given in the latest SetActiveLevel call for analytics to read, while
 * MainProgression is read live from the game controller's normal levels.
 */
using Korvel.Tracking;

namespace Quenmoor.Game;

/// <summary>Tells analytics which level was last requested.</summary>
public sealed class TrackingDataProvider(GameController gc) : ITrackingDataProvider
{
    private int _activeLevelIndex;

    public int MainProgression => gc.NormalLevelController.CurrentProgression;

    /// <summary>
    /// The index counts from zero and this from one: index 4 reads as 5.
    /// </summary>
    public int CurrentProgression => _activeLevelIndex + 1;

    public string LevelName { get; private set; } = "";

    public string ProgressionType { get; set; } = "";

    public EventLevelInfo LevelInfo { get; private set; }

    public void SetActiveLevel(string levelName, EventLevelInfo levelInfo, int levelIndex, string progressionType) =>
        (LevelName, LevelInfo, _activeLevelIndex, ProgressionType) = (levelName, levelInfo, levelIndex, progressionType);
}
