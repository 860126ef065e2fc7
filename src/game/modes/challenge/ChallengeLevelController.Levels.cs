/*
 * Keeps the player's place in the challenge mode and loads the level that belongs to it.
 * StartLevel with a zone and a level stores the place, clears the room progress and hands over to
 * the game controller; StartCurrentLevel and LoadCurrentLevelSceneNow later read that place to
 * load the scene. OnCurrentLevelSceneLoaded then opens play, while SetUpRooms puts the cat in the
 * right room. The room index and the last cat state are recorded on entering a room, so that a
 * revive can resume there.
 */
using Korvel.Audio;
using Korvel.Core;
using Korvel.LevelManagement;
using Quenmoor.Cosmetics;
using Quenmoor.FeedTheKitty;
using Quenmoor.LevelManagement;
using Quenmoor.Objects.Player;

namespace Quenmoor.ChallengeLevels;

// Where the player is, and how a level and its rooms are brought on screen.
public sealed partial class ChallengeLevelController
{
    /// <summary>Every zone takes this many entries of the level collection, however many levels it lists.</summary>
    public const int LevelsPerZone = 4;

    /// <summary>
    /// Scene names count from 1: zone 0, level 2 is ChallengeLevel_1_3.
    /// </summary>
    private const string Str_ChallengeLevel = "ChallengeLevel_";

    /// <summary>
    /// The cat as it was on entering the current room, or Plain at the start of a level.
    /// </summary>
    private CLObjState_Cat _lastCatState = CLObjState_Cat.Plain;

    public int CurrentZoneIndex { get; private set; }

    /// <summary>Within the zone.</summary>
    public int CurrentLevelIndex { get; private set; }

    /// <summary>The room that the cat last entered. It outlasts the reload of a revive.</summary>
    public int CurrentRoomIndex { get; set; }

    /// <summary>
    /// The numbers here and below count from 1, the indexes from 0.
    /// </summary>
    public int ChallengeZone => CurrentZoneIndex + 1;

    public int ChallengeLevel => CurrentLevelIndex + 1;

    public int ChallengeRoom => CurrentRoomIndex + 1;

    /// <summary>
    /// The number within the zone, not the place in the level collection that GetCurrentLevelIndex
    /// gives.
    /// </summary>
    public int CurrentLevel => ChallengeLevel;

    public bool WasSkippedByWatchingAd { get; set; }

    public int CurrentProgressionIndex => 0;

    /// <summary>
    /// Tells only that the level manager has a level loaded, not which mode it belongs to.
    /// </summary>
    private static bool IsLevelOnScreen => Game.LevelManager.CurrentState == ELevelManagementSystemStates.Loaded;

    public static string GetLevelSceneName(int zoneIndex, int levelIndex) =>
        FormattableString.Invariant($"{Str_ChallengeLevel}{zoneIndex + 1}_{levelIndex + 1}");

    /// <summary>The level's place in the level collection.</summary>
    public int GetCurrentLevelIndex() => (CurrentZoneIndex * LevelsPerZone) + CurrentLevelIndex;

    /// <summary>
    /// Changes the place only. The room and the cat state stay until ResetLevelRelatedVars.
    /// </summary>
    public void SetZoneAndLevel(int zoneIndex, int levelIndex) => (CurrentZoneIndex, CurrentLevelIndex) = (zoneIndex, levelIndex);

    public void SetLastCatState(CLObjState_Cat state) => _lastCatState = state;

    /// <summary>
    /// Makes the next SetUpRooms begin in the first room with a plain cat. Calling it before a
    /// revive would lose the room to return to.
    /// </summary>
    public void ResetLevelRelatedVars()
    {
        CurrentRoomIndex = 0;
        SetLastCatState(CLObjState_Cat.Plain);
    }

    public void StartLevel(int zoneIndex, int levelIndex)
    {
        // Has to come first, since the load takes no zone or level but reads the stored place.
        SetZoneAndLevel(zoneIndex, levelIndex);
        DebugLog.Info($"levelLiveData.isUnlocked: {Database.GetLevelLiveData(zoneIndex, levelIndex).isUnlocked}");
        ResetLevelRelatedVars();
        Game.DoChallengeLevelStartOperations();
    }

    public void RestartCurrentLevel() => StartLevel(CurrentZoneIndex, CurrentLevelIndex);

    /// <summary>
    /// Turns the stored place into one number: zone 2, level 1 is 2 * 4 + 1 = 9. A level index of 4
    /// or more would run into the next zone's entries.
    /// </summary>
    public void StartCurrentLevel() => StartLevel(GetCurrentLevelIndex());

    /// <param name="levelIndex">A place in the level collection.</param>
    public void StartLevel(int levelIndex)
    {
        // A request during a load or unload is dropped, not queued, and leaves the flag and the
        // screens untouched.
        if (Game.LevelManager.IsLevelLoadingOrUnloading())
        {
            return;
        }

        Game.IsLevelRunningNormally = false;
        Game.UiManager.uiGroup_SkinProgress.CloseWithDefaultDelay();
        Game.UiManager.uiGroup_NormalLevelFail.CloseWithDefaultDelay();
        Game.HideHalloweenSuccessPanel();
        // The start feedback and the stopping of sound loops apply only when a level is being
        // replaced.
        if (IsLevelOnScreen)
        {
            UnloadCurrentLevelScene(false);
            Game.Feedback.PlayStartFeedback();
            AudioManager.Instance.StopAllSfxLoops();
        }

        LoadLevelNow(levelIndex);
    }

    /// <summary>
    /// Skips the closing of screens that StartLevel does, which is why LoadLevelNow has its own
    /// check for a running load.
    /// </summary>
    public void LoadCurrentLevelSceneNow() => LoadLevelNow(GetCurrentLevelIndex());

    /// <summary>Ends play in the level. Its scene stays on screen until the next load replaces it, whatever the flag says.</summary>
    public void UnloadCurrentLevelScene(bool shouldLoadNewLevelAfterUnload)
    {
        if (IsLevelOnScreen)
        {
            Game.UiManager.uiGroup_InGameHUD.CloseNow();
            Game.IsLevelRunningNormally = false;
        }
    }

    public void OnCurrentLevelSceneLoaded()
    {
        // Takes itself off first, so that it runs once per load and does not answer to scenes
        // loaded by others.
        LevelManagerEvents.OnCurrentSceneLoaded -= OnCurrentLevelSceneLoaded;
        // Clears a skin that was only being previewed. Without a cosmetics system nothing happens.
        SystemProvider.Get<ICosmeticsSystem>()?.SetPreviewSkin(null);
        Game.IsLevelRunningNormally = true;
        // Wants the normal level's number, as this class's CurrentLevel counts challenge levels.
        Game.HideMenuButtons(Game.NormalLevelController.CurrentLevel);
        if (FeedTheKitty_System.InstanceOrNull is { IsActive: true } kittenCare)
        {
            kittenCare.CloseUI_Main();
        }
    }

    // Challenge levels are chosen in the library: they have no running index to store, advance or catch up with.
    public void SaveLevelIndex(int index) { }

    public void ValidateAndCompletePreviousProgress() { }

    public void OnCurrentLevelSceneUnloaded(Scene? scene) { }

    public string GetLevelSceneName(int index) => throw OnlyForNormalLevels();

    public void UpdateLevelIndexAfterLevelFinish() => throw OnlyForNormalLevels();

    public void SetCurrentProgression(int progressionIndex) => throw OnlyForNormalLevels();

    /// <summary>
    /// Returns the exception instead of throwing it, so that the callers can be throw expressions
    /// of whatever type they need.
    /// </summary>
    private static NotImplementedException OnlyForNormalLevels() => new("Challenge levels have no running index.");

    private void HandleLevelLoadRequest(int zoneIndex, int levelIndex)
    {
        // Set before play starts, so that the rating screen already knows its zone when the level
        // ends.
        Screens.uiGroup_RateChallenge.SetZoneIndex(zoneIndex);
        StartLevel(zoneIndex, levelIndex);
        MenuButton.DisableUnExclamationMark();
        Screens.uiGroup_Library.CloseWithDefaultDelay();
    }

    private void LoadLevelNow(int levelIndex)
    {
        if (Game.LevelManager.IsLevelLoadingOrUnloading())
        {
            return;
        }

        // An earlier load that failed has left its subscription behind.
        LevelManagerEvents.OnCurrentSceneLoaded -= OnCurrentLevelSceneLoaded;
        // Subscribed before the load begins, so that its end cannot be missed. The removal above
        // keeps it to one subscription.
        LevelManagerEvents.OnCurrentSceneLoaded += OnCurrentLevelSceneLoaded;
        // Not awaited: this method returns while the scene is loading, and
        // OnCurrentLevelSceneLoaded carries on from there.
        Game.LevelManager.LoadLevel<ChallengeLevelCollection>(levelIndex).Forget();
    }

    private void SetUpRooms(List<CLRoom> rooms)
    {
        foreach ((int index, CLRoom room) in rooms.Index())
        {
            room.RoomIndex = index;
            // After a revive in room 2, rooms 0 and 1 are set up as passed. In a fresh level none
            // is.
            room.Init(isPassed: index < CurrentRoomIndex);
        }

        // The list must reach as far as CurrentRoomIndex, or this throws.
        CLRoom current = rooms[CurrentRoomIndex];
        current.ResetCatPosToStartPoint();
        current.LockIt(isInstant: true);
        // The first room has no earlier state to bring back.
        if (CurrentRoomIndex > 0)
        {
            current.ResetCatToLastState();
        }
    }

    /// <summary>
    /// Takes both together, so that the room to resume in and the cat's state there belong to the
    /// same moment.
    /// </summary>
    private void RecordRoomEntry(CLRoom room)
    {
        Player cat = Player.Instance;
        CurrentRoomIndex = room.RoomIndex;
        SetLastCatState(new CLObjState_Cat(cat.IsBig, cat.IsHidingBoxFeatureEnabled, cat.IsShootingCannonActive));
    }

    private void RestoreCatState() => Player.Instance.ResetForChallengeLevelRoom(_lastCatState);
}
