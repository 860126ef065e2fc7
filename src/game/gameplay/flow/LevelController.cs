using System.Globalization;
using Korvel;
using Korvel.Audio;
using Korvel.Core;
using Korvel.LevelManagement;
using Quenmoor.Core;
using Quenmoor.Cosmetics;
using Quenmoor.Debugging;
using Quenmoor.Objects.Player;
using Quenmoor.Persistence;
using Quenmoor.Review;
using Quenmoor.Trails;

namespace Quenmoor.Game;

/// <summary>Plays the normal levels one after another, keeps the player's place in them and books each win and loss.</summary>
public sealed partial class LevelController : ILevelController, ILevelProgressProvider, ILevelIndexProvider
{
    public const string IOKey_LastNormalLevelIndex = MainLevelCollection.LastLevelIndexKey;
    public const string IOKey_MaxUnlockedNormalLevelIndex = "MaxUnlockedLevelIndex";

    private LevelConfig? _levelConfig;
    // Far enough below the largest number that counting on from it cannot overflow.
    private const int HighestStoredIndex = int.MaxValue / 2;
    private const int NoWonLevel = -1;

    private int _maxUnlockedNormalLevelIndex;

    public int CurrentLevelIndex { get; private set; }

    public int CurrentLevel => CurrentLevelIndex + 1;

    public bool WasSkippedByWatchingAd { get; set; }

    public int CurrentProgressionIndex { get; private set; }

    public int CurrentProgression => CurrentProgressionIndex + 1;

    public int SelectedLevelIndex => CurrentLevelIndex;

    public LevelConfig? LevelConfig => _levelConfig;

    private static GameController Game => GameController.Instance;

    private static ICosmeticsSystem Cosmetics => SystemProvider.Get<ICosmeticsSystem>()!;

    public void Init()
    {
        DebuggerCheatExtensions.SetLevelController(this);
        _levelConfig = DatabaseProvider.Get<LevelConfig>();
        LevelIndexProvider.Instance.RegisterProvider(this);
    }

    public int GetSelectedLevelIndexPlusOne() => CurrentLevel;

    public string GetLevelSceneName(int index) => LevelUtility.GetLevelName(index);

    public void SetCurrentProgression(int progressionIndex) => CurrentProgressionIndex = progressionIndex;

    public void StartCurrentLevel() => StartLevel(CurrentLevelIndex);

    public void StartLevel(int levelIndex)
    {
        if (RefuseWhileBusy())
        {
            return;
        }

        Game.IsLevelRunningNormally = false;
        Game.UiManager.uiGroup_SkinProgress.CloseWithDefaultDelay();
        Game.UiManager.uiGroup_NormalLevelFail.CloseWithDefaultDelay();
        Game.HideHalloweenSuccessPanel();
        if (Game.LevelManager.CurrentState == ELevelManagementSystemStates.Loaded)
        {
            UnloadCurrentLevelScene(false);
            Game.Feedback.PlayStartFeedback();
            AudioManager.Instance.StopAllSfxLoops();
        }

        LoadLevelNow(levelIndex);
    }

    public void LoadCurrentLevelSceneNow() => LoadLevelNow(CurrentLevelIndex);

    public void OnCurrentLevelSceneLoaded()
    {
        LevelManagerEvents.OnCurrentSceneLoaded -= OnCurrentLevelSceneLoaded;
        Cosmetics.SetPreviewSkin(null);
        Game.IsLevelRunningNormally = true;
        ReviewSystem.Instance.OnLevelFinished(CurrentLevelIndex);
        LevelEvents.OnCurrentSceneLoaded?.Invoke(CurrentLevelIndex);
        SpawnKittyFoodBagIfDue();
        GameControllerEvents.OnGameLevelSceneLoadingFinished?.Invoke(CurrentLevelIndex);
        Game.UiManager.uiGroup_InGameHUD.Show();
        Game.UiManager.uiGroup_InGameHUD.SetLevelTitle(CurrentLevel.ToString(CultureInfo.InvariantCulture));
        Game.ShowOnboardingMovingFinger();
        Game.ShowMenuButtons();
        GameControllerEvents.OnPopUpTriggerPointReached?.Invoke(CurrentLevelIndex);
    }

    /// <summary>Ends play in the level. Its scene stays on screen until the next load replaces it.</summary>
    public void UnloadCurrentLevelScene(bool shouldLoadNewLevelAfterUnload)
    {
        Game.UiManager.uiGroup_InGameHUD.CloseNow();
        Game.IsLevelRunningNormally = false;
        if (shouldLoadNewLevelAfterUnload)
        {
            Game.LevelManager.LoadNextLevel<MainLevelCollection>().Forget();
        }
    }

    public void OnCurrentLevelSceneUnloaded(Scene? scene) => LevelEvents.OnCurrentSceneUnloaded?.Invoke();

    public void SetCurrentLevelFailed(ELevelFailReason reason, int catLevelFailImageIndex)
    {
        GameControllerEvents.OnNormalLevelFail?.Invoke(CurrentLevelIndex);
        SaveGameSystem.AddFailCountForNormalLevel(CurrentLevelIndex);
        KorvelSDK.Tracking.TrackLevelFail(CurrentLevel);
        GameControllerEvents.OnNormalLevelFailureDetected?.Invoke(reason, catLevelFailImageIndex);
    }

    /// <summary>
    /// Books the win: what it earns (its step toward the box, the kitten's rescue, an event's count) reaches the save in one write,
    /// with the won level's index, ahead of the next level's index in the stored settings. A game killed between the two writes
    /// finds on its next start that the settings still name the won level, and goes on from the next.
    /// </summary>
    public void SetCurrentLevelFinishedSuccessfully()
    {
        Game.IsLevelRunningNormally = false;
        AudioManager.Instance.StopAllSfxLoops();
        Player.Instance.OrNull()?.PlayerMovement.SetIsMovementAllowed(false);
        SaveGameSystem.SaveAheadOfSettings(BookWin);
        UnloadCurrentLevelScene(false);
        Game.PlayWinFeedback();
    }

    public void UpdateLevelIndexAfterLevelFinish() => SaveLevelIndex(CurrentLevelIndex + 1);

    public void SaveLevelIndex(int index)
    {
        // A level played again from an earlier one is won anew.
        if (index <= SaveGameSystem.Data.LastWonLevelIndex)
        {
            SaveGameSystem.Data.LastWonLevelIndex = NoWonLevel;
            SaveGameSystem.Save();
        }

        CurrentLevelIndex = index;
        IO_SaveLastNormalLevelIndex();
        if (index > _maxUnlockedNormalLevelIndex)
        {
            SetMaxUnlockedNormalLevelIndex(index);
        }
    }

    public void ValidateAndCompletePreviousProgress() => FinishKittyTutorialIfPassed();

    public void SetMaxUnlockedNormalLevelIndex(int index)
    {
        _maxUnlockedNormalLevelIndex = index;
        IO_SaveMaxUnlockedNormalLevelIndex();
    }

    public void IO_LoadLastNormalLevelIndex()
    {
        CurrentLevelIndex = ReadIndex(IOKey_LastNormalLevelIndex);
        if (CurrentLevelIndex == SaveGameSystem.Data.LastWonLevelIndex)
        {
            DebugLog.Info($"Level {CurrentLevel} was won before the game ended, so the next level is played.");
            UpdateLevelIndexAfterLevelFinish();
        }
    }

    /// <summary>
    /// The scene of the level that a start is likely to show first, for the last start-up gate to build ahead: the main list's at
    /// the stored place. The kitten's rescue, or the level after one won just before the game ended, may take its place.
    /// </summary>
    public static string? LikelyFirstScene() =>
        StoredSettings.GetInt(IOKey_LastNormalLevelIndex) is >= 0 and <= HighestStoredIndex and int index
            ? LevelManagerUtility.LevelManager?.GetLevelAtIndex<MainLevelCollection>(index)?.SceneNameWithoutExtension
            : null;

    public void IO_LoadMaxUnlockedNormalLevelIndex() => _maxUnlockedNormalLevelIndex = ReadIndex(IOKey_MaxUnlockedNormalLevelIndex);

    public void IO_SaveLastNormalLevelIndex() => StoredSettings.SetInt(IOKey_LastNormalLevelIndex, CurrentLevelIndex);

    public void IO_SaveMaxUnlockedNormalLevelIndex() =>
        StoredSettings.SetInt(IOKey_MaxUnlockedNormalLevelIndex, _maxUnlockedNormalLevelIndex);

    private static int ReadIndex(string key)
    {
        int index = StoredSettings.GetInt(key);
        if (index is >= 0 and <= HighestStoredIndex)
        {
            return index;
        }

        DebugLog.Error($"The stored setting {key} is {(index < 0 ? "negative" : "too large")}; the first level is used.");
        return 0;
    }

    private static bool RefuseWhileBusy()
    {
        bool isBusy = Game.LevelManager.IsLevelLoadingOrUnloading();
        if (isBusy)
        {
            DebugLog.Error("Level is already loading or unloading.");
        }

        return isBusy;
    }

    private void LoadLevelNow(int levelIndex)
    {
        if (RefuseWhileBusy())
        {
            return;
        }

        IntroduceKittyIfDue(levelIndex);
        int listIndex = ChooseLevel(levelIndex);

        // An earlier load that failed has left its subscription behind.
        LevelManagerEvents.OnCurrentSceneLoaded -= OnCurrentLevelSceneLoaded;
        LevelManagerEvents.OnCurrentSceneLoaded += OnCurrentLevelSceneLoaded;
        Game.LevelManager.LoadLevel<MainLevelCollection>(listIndex).Forget();
        LevelEvents.OnCurrentLoadRequested?.Invoke(GetReportedName(listIndex), listIndex);
    }

    /// <summary>Tells whether an event's onboarding is due. Halloween goes first.</summary>
    private static bool MarkOnboardingLevel()
    {
        bool isHalloweenDue = Game.ShouldStartHalloweenOnboardingLevel();
        bool isChristmasDue = !isHalloweenDue && Game.ShouldStartChristmasOnboardingLevel();
        Game.IsHalloweenOnboardingLevel |= isHalloweenDue;
        Game.IsChristmasOnboardingLevel |= isChristmasDue;
        return isHalloweenDue || isChristmasDue;
    }

    /// <summary>An event's onboarding level is the normal level under another name.</summary>
    private string GetReportedName(int levelIndex) => Game switch
    {
        { IsHalloweenOnboardingLevel: true } => Game.HalloweenController.GetHalloweenOnboardingSceneName,
        { IsChristmasOnboardingLevel: true } => Game.ChristmasController.GetOnboardingSceneName(),
        _ => GetLevelSceneName(levelIndex),
    };

    private void BookWin()
    {
        SaveGameSystem.Data.LastWonLevelIndex = CurrentLevelIndex;
        GameControllerEvents.OnNormalLevelSuccess?.Invoke(CurrentLevelIndex);
        KorvelSDK.Tracking.TrackLevelComplete(CurrentLevel);
        UpdateLevelIndexAfterLevelFinish();
        if (WasSkippedByWatchingAd && Cosmetics.PreviewTrail != null)
        {
            TrailPickupSystem.Instance.TrailUnlockSystem.Discard();
        }

        ShowResult();
    }

    private void ShowResult()
    {
        if (TryShowKittyRescue())
        {
            return;
        }

        FinishHalloweenOnboardingLevel();
        Game.FinishChristmasOnboardingLevel();
        if (!TryShowHalloweenResult())
        {
            Game.NormalLevelSuccess_ContinueToTrailSkinPages();
        }
    }
}
