/*
 * Pairs each zone asset with the progress record at the same index in the save, and answers
 * questions about both. Init builds the pairs and has to run before any lookup. Later changes go
 * to the records in memory, which are put back into the save data before it is written. Some
 * setters leave the writing to their caller.
 */
using Korvel.Core;
using Quenmoor.Game;
using Quenmoor.Persistence;

namespace Quenmoor.ChallengeLevels;

/// <summary>Joins the zones' assets with their saved progress. Zones and levels are addressed by their indices.</summary>
public sealed partial class ChallengeLevelsDB : ADatabase
{
    /// <summary>
    /// Its order is that of the asset collection, and the position is the key into the save, so
    /// moving a zone in the collection would give it another zone's progress.
    /// </summary>
    private readonly List<CLZoneData> _zones = [];

    [Authored] private CLZoneBaseDataCollectionSO _zoneBaseDataCollection = null!;
    [Authored] private CLRewardBaseDataCollectionSO _rewardsBaseDataCollection = null!;

    private static SaveFileData Saved => SaveGameSystem.Data;

    /// <summary>
    /// Meant for one call, as it appends to the zones and a second run would list each of them
    /// twice.
    /// </summary>
    public void Init()
    {
        foreach ((int index, CLZoneBaseDataSO asset) in _zoneBaseDataCollection.zones.Index())
        {
            var zone = new CLZoneData();
            // A zone that the save does not reach yields null here, and Completed turns that into
            // a fresh record.
            zone.Init(asset, Completed(Saved.ChallengeLevels_LiveData.ElementAtOrDefault(index), asset.levels.Count));
            _zones.Add(zone);
        }

        WriteBack();
        SetStartLevelForReturningUsers();
        SaveGameSystem.Save();
    }

    /// <summary>Someone who is far past the start level meets the zones one by one, not all at once.</summary>
    public void SetStartLevelForReturningUsers()
    {
        // Once a zone has been shown, the start level stays fixed; moving it later would shift the
        // zones' opening under the player.
        if (Saved.ChallengeLevels_ShownZoneIndexes.Count > 0)
        {
            return;
        }

        int currentLevel = GameController.Instance.NormalLevelController.CurrentLevel;
        // The start level can only rise here: a stored 20 becomes 57 for a player at level 57, and
        // stays 20 for one at level 8.
        SetChallengeLevelStartLevel(Math.Max(Saved.ChallengeLevel_StartLevelIndex, currentLevel));
        SaveGameSystem.Save();
    }

    public List<CLZoneData> GetZones() => _zones;

    public CLZoneData GetZoneData(int zone) => _zones[zone];

    public CLZoneLiveData GetZoneLiveData(int zone) => _zones[zone].liveData;

    public CLLevelLiveData GetLevelLiveData(int zone, int level) => GetZoneLiveData(zone).levels[level];

    public int GetNumOfLevelInZone(int zone) => _zones[zone].baseData.levels.Count;

    public int GetNumOfAllZones() => _zones.Count;

    public string GetZoneName(int zone) => _zones[zone].baseData.zoneName;

    public CLRewardBaseDataSO GetRewardBaseData(int index) => _rewardsBaseDataCollection.rewards[index];

    /// <summary>
    /// Gives the first reward of the type, or null if there is none.
    /// </summary>
    public CLRewardBaseDataSO? GetRewardBaseData(CLRewardType type) =>
        _rewardsBaseDataCollection.rewards.Find(reward => reward.type == type);

    public void UnlockZone(int zone)
    {
        GetZoneLiveData(zone).isUnlocked = true;
        Save();
    }

    public void UnlockLevel(int zone, int level) => SetLevelUnlocked(zone, level, saveOnDisk: true);

    /// <summary>
    /// Sets only the unlocked flag and leaves the play state alone. With saveOnDisk false the
    /// change stays in memory, so that a caller can unlock several levels and save once.
    /// </summary>
    public void SetLevelUnlocked(int zone, int level, bool saveOnDisk)
    {
        GetLevelLiveData(zone, level).isUnlocked = true;
        WriteBack();
        if (saveOnDisk)
        {
            SaveGameSystem.Save();
        }
    }

    /// <summary>Books the video that opens a super challenge.</summary>
    public void SetLevelUnlocked(int zone, int level) => LeaveNeverPlayed(zone, level, ChallengeLevelState.UnlockedWithRV);

    /// <summary>
    /// A failure marks only a level that was never played, so it cannot take away an earlier
    /// success.
    /// </summary>
    public void SetLevelFailed(int zone, int level) => LeaveNeverPlayed(zone, level, ChallengeLevelState.PlayedButNotSucceeded);

    public void SetLevelSucceeded(int zone, int level, int finishTimeInSeconds)
    {
        CLLevelLiveData record = GetLevelLiveData(zone, level);
        record.state = ChallengeLevelState.Succeeded;
        // A best time of 0 means that none is recorded yet. After 40 seconds, a run of 35 replaces
        // it and one of 50 does not.
        if (record.bestTimeInSeconds == 0 || finishTimeInSeconds < record.bestTimeInSeconds)
        {
            record.bestTimeInSeconds = finishTimeInSeconds;
        }

        Save();
    }

    public bool IsInGameOnboardingFinished() => Saved.ChallengeLevel_IsInGameOnboardingFinished;

    public void SetInGameOnboardingIsFinished()
    {
        Saved.ChallengeLevel_IsInGameOnboardingFinished = true;
        SaveGameSystem.Save();
    }

    /// <summary>
    /// Changes the save data in memory only; the caller has to save.
    /// </summary>
    public void SetChallengeLevelStartLevel(int level) => Saved.ChallengeLevel_StartLevelIndex = level;

    public void SetEarlyAccessStartLevel(int level) => Saved.ChallengeLevel_EarlyAccessLevelIndex = level;

    /// <summary>A save may be older than the zone or some of its levels, or have holes.</summary>
    private static CLZoneLiveData Completed(CLZoneLiveData? record, int levelCount)
    {
        record ??= new CLZoneLiveData();
        List<CLLevelLiveData> known = record.levels ?? [];
        // Takes the longer of the two, so no saved level is dropped: 10 levels in the asset and 7
        // in the save give 3 new records, while 12 in the save stay 12.
        int count = Math.Max(levelCount, known.Count);
        record.levels = [.. Enumerable.Range(0, count).Select(level => known.ElementAtOrDefault(level) ?? new())];
        return record;
    }

    private void LeaveNeverPlayed(int zone, int level, ChallengeLevelState state)
    {
        CLLevelLiveData record = GetLevelLiveData(zone, level);
        if (record.state == ChallengeLevelState.NeverPlayed)
        {
            record.state = state;
        }

        Save();
    }

    private void Save()
    {
        WriteBack();
        SaveGameSystem.Save();
    }

    // Loading the save again replaces its record, which then no longer holds the objects that the zones point to.
    private void WriteBack() =>
        Saved.ChallengeLevels_LiveData = [.. _zones.Select(zone => zone.liveData), .. Saved.ChallengeLevels_LiveData.Skip(_zones.Count)];
}
