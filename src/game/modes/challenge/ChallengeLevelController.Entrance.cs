/*
 * Links the normal levels to the challenge mode. When a normal level shows its menu buttons,
 * RefreshEntrance picks the button's look and may announce a zone, then UnlockReachedZones and
 * UnlockReachedLevels bring the records up to the player's level. A tap on the button leads to the
 * library, or to the teaser with its early access video. The saved data carries the start level,
 * the early access grant and the zones already announced. Database and Screens throw until StartIt
 * has set the mode up.
 */
using Quenmoor.Ads;
using Quenmoor.Persistence;

namespace Quenmoor.ChallengeLevels;

// The ways into the mode from the normal levels: the button, its teaser, the new-zone popup and the library.
public sealed partial class ChallengeLevelController
{
    private const string EarlyAccessPlacement = "ChallengeLevelsEarlyAccessUnlock";

    private CLMenuButton MenuButton => Screens.challengeLevelsMenuButtonScript;

    /// <summary>The normal level that opens a zone: the first opens at the stored start level, the others keep their distance.</summary>
    public int GetZoneUnlockLevel(int zoneUnlockLevel) =>
        zoneUnlockLevel + Saved.ChallengeLevel_StartLevelIndex - Database.GetZoneData(0).baseData.zoneUnlockLevel;

    /// <summary>
    /// Also called by ChallengeLevelsUIManager when a video has opened a zone.
    /// </summary>
    public void UnlockZone(int zoneIndex) => Database.UnlockZone(zoneIndex);

    public void Debug_UnlockAllLevels()
    {
        // Tests the field, because the Database property would throw before the mode has started.
        if (_db == null)
        {
            return;
        }

        for (int zone = 0; zone < _db.GetNumOfAllZones(); zone++)
        {
            UnlockZone(zone);
        }

        GrantEarlyAccess();
        ShowLibrary();
        // Runs after ShowLibrary, which sets the zone views from the records. Debug_SetPlayLevel
        // changes only what a level shows, so the video levels' records stay as they are. A level
        // without a view is skipped.
        foreach (CLLevelBaseDataSO level in _db.GetZones().SelectMany(zone => zone.baseData.levels).Where(level => level.isRVLevel))
        {
            Screens.uiGroup_Library.GetLevel(level.zoneIndex, level.levelIndex)?.Debug_SetPlayLevel();
        }
    }

    private static void GrantEarlyAccess()
    {
        Saved.ChallengeLevel_IsEarlyAccessGranted = true;
        SaveGameSystem.Save();
    }

    private static void MarkZoneShown(int zoneIndex)
    {
        Saved.ChallengeLevels_ShownZoneIndexes.Add(zoneIndex);
        SaveGameSystem.Save();
    }

    /// <summary>
    /// With an authored level of 10 for the first zone and 25 for the second, and a stored start
    /// level of 15, the second zone is reached at 25 + 15 - 10 = 30.
    /// </summary>
    private bool IsReached(int zoneIndex, int levelNumber) =>
        levelNumber >= GetZoneUnlockLevel(Database.GetZoneData(zoneIndex).baseData.zoneUnlockLevel);

    private void RefreshEntrance()
    {
        int levelNumber = Game.CurrentLevelController.CurrentLevel;
        RefreshMenuButton(levelNumber);
        TryAnnounceZone(levelNumber);
    }

    private void RefreshMenuButton(int levelNumber)
    {
        // The grant outranks the level. With a start level of 20 and early access from 10, level
        // 12 gets the locked button if early access is enabled, and level 20 gets the open one.
        if (Saved.ChallengeLevel_IsEarlyAccessGranted || levelNumber >= Saved.ChallengeLevel_StartLevelIndex)
        {
            MenuButton.EnableUnLockedButton();
        }
        else if (levelNumber >= Saved.ChallengeLevel_EarlyAccessLevelIndex && IsChallengeLevelsEarlyAccessEnabled)
        {
            MenuButton.EnableLockedButton();
        }
        else
        {
            MenuButton.DisableButtons();
        }
    }

    private void TryAnnounceZone(int levelNumber)
    {
        // This is the saved list itself, not a copy made here, so the AddRange below changes what
        // Save writes.
        List<int> shown = Saved.ChallengeLevels_ShownZoneIndexes;
        // Gives -1 when no reached zone is left to announce.
        int newest = Enumerable.Range(0, Database.GetNumOfAllZones())
            .LastOrDefault(zone => IsReached(zone, levelNumber) && !shown.Contains(zone), -1);
        if (newest < 0)
        {
            return;
        }

        // Marks the earlier zones as well, so that only the newest gets a popup. If zones 0 to 2
        // are reached and none was shown, zone 2 is announced and 0, 1 and 2 are stored. An index
        // may be in the list twice, which Contains does not mind.
        shown.AddRange(Enumerable.Range(0, newest + 1));
        SaveGameSystem.Save();
        Screens.uiGroup_PlayChallengeLevel.ShowPanel(Database.GetZoneData(newest), newest);
    }

    /// <summary>
    /// The filter is lazy: a zone's lock is read when a loop gets to it, not when this is called.
    /// </summary>
    private IEnumerable<int> LockedZones() =>
        Enumerable.Range(0, Database.GetNumOfAllZones()).Where(zone => !Database.GetZoneLiveData(zone).isUnlocked);

    private void UnlockReachedZones()
    {
        foreach (int zone in LockedZones().Where(zone => IsReached(zone, Game.NormalLevelController.CurrentLevel)))
        {
            UnlockZone(zone);
        }
    }

    /// <summary>
    /// Looks only at zones that are still locked after UnlockReachedZones, which is subscribed
    /// ahead of it. Their levels can open one by one by their own unlockLevel.
    /// </summary>
    private void UnlockReachedLevels()
    {
        foreach (int zone in LockedZones())
        {
            foreach ((int index, CLLevelBaseDataSO level) in Database.GetZoneData(zone).baseData.levels.Index())
            {
                if (level.unlockLevel <= Game.NormalLevelController.CurrentLevel)
                {
                    Database.UnlockLevel(zone, index);
                }
            }
        }
    }

    private void ShowForeshadowUI()
    {
        // Names the last normal level before the mode opens: 19 for a start level of 20.
        Screens.uiGroup_Foreshadow.SetLevelText(Saved.ChallengeLevel_StartLevelIndex - 1);
        Screens.uiGroup_Foreshadow.Show();
    }

    private void OfferEarlyAccess() => AdsHelper.ShowRewardedVideo(EarlyAccessPlacement, StartEarlyAccess);

    private void StartEarlyAccess()
    {
        // Through this event ChallengeLevelsUIManager unlocks the zone, which has to come before
        // the request to load its level.
        ChallengeLevelEvents.OnZoneUnlockedWithRV?.Invoke(CurrentZoneIndex);
        ChallengeLevelEvents.OnLevelLoadRequested?.Invoke(CurrentZoneIndex, CurrentLevelIndex);
        GrantEarlyAccess();
        MarkZoneShown(CurrentZoneIndex);
        Screens.uiGroup_Foreshadow.CloseNow();
    }

    private void ShowLibrary()
    {
        // Filled before Show, because Show measures the zones to lay them out.
        Screens.uiGroup_Library.SetLibraryItems(Database.GetZones());
        Screens.uiGroup_Library.Show();
        MenuButton.DisableUnExclamationMark();
    }
}
