/*
 * Puts the levels of all zones in one row, so that a single number can stand for a zone and a
 * level. The row is worked out from the loaded zones at each call, so Init must have filled them.
 * Searches for a locked or unplayed level go through the saved records in the same order.
 */
using Quenmoor.Persistence;

namespace Quenmoor.ChallengeLevels;

// The levels seen as one row, zone after zone.
public sealed partial class ChallengeLevelsDB
{
    private IEnumerable<(int Zone, int Level)> RunningOrder =>
        from zone in Enumerable.Range(0, _zones.Count)
        from level in Enumerable.Range(0, GetZoneLiveData(zone).levels.Count)
        select (zone, level);

    private IEnumerable<CLLevelLiveData> Records => _zones.SelectMany(zone => zone.liveData.levels);

    /// <summary>
    /// The result is greater than the number itself: 12 gives 15, but 15 gives 25.
    /// </summary>
    public static int GetNextNumberEndingInFive(int number) => ((int)Math.Floor((number + 5) / 10d) * 10) + 5;

    /// <summary>
    /// With 10 records in zone 0, level 3 of zone 1 has the index 13.
    /// </summary>
    public int GetRunningIndex(int zone, int level) => level + _zones.Take(zone).Sum(earlier => earlier.liveData.levels.Count);

    /// <summary>
    /// The cast to a nullable pair makes an index outside the row give null, not (0, 0), which is a
    /// real level.
    /// </summary>
    public (int Zone, int Level)? GetLevelAtRunningIndex(int runningIndex) =>
        RunningOrder.Cast<(int, int)?>().ElementAtOrDefault(runningIndex);

    /// <summary>None after the last level of the last zone.</summary>
    public (int Zone, int Level)? GetNextLevel(int zone, int level) =>
        level < GetNumOfLevelInZone(zone) - 1 ? (zone, level + 1)
        : zone < GetNumOfAllZones() - 1 ? (zone + 1, 0)
        : null;

    public bool IsAnyLevelUnlocked() => Records.Any(record => record.isUnlocked);

    public bool IsAnyLevelUnlockedAndNeverPlayed() =>
        Records.Any(record => record is { isUnlocked: true, state: ChallengeLevelState.NeverPlayed });

    public void UnlockFirstLockedLevelWithRV()
    {
        if (Records.FirstOrDefault(record => !record.isUnlocked) is not { } locked)
        {
            DebugLog.Info("No locked levels found to unlock.");
            return;
        }

        locked.state = ChallengeLevelState.UnlockedWithRV;
        Save();
    }
}
