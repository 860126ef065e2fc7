/*
 * Works out a zone's completion from its levels' saved states at each call, storing no totals.
 */
namespace Quenmoor.Persistence;

/// <summary>The saved progress in one challenge zone.</summary>
public sealed class CLZoneLiveData
{
    public bool isUnlocked;
    public List<CLLevelLiveData> levels = [];

    public int GetNumOfSucceededLevels() => levels.Count(level => level.state == ChallengeLevelState.Succeeded);

    public int GetLevelsCount() => levels.Count;

    /// <summary>
    /// A zone without levels gives true, as 0 equals 0.
    /// </summary>
    public bool AreAllLevelsSucceeded() => GetNumOfSucceededLevels() == levels.Count;
}
