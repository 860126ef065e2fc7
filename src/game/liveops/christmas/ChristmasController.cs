/*
 * Keeps the event's score, its current milestone and its state in step with the window.
 * ActivateIfDue loads the score and the table once, as soon as the window is open, and the members
 * that need either call it first. Each collected ornament raises the score in the save, from which
 * the milestones work out their own state, and then the current milestone is checked. The end is
 * handled either as it happens, through HandleEventEnd, or at the next launch, in OnFirstFrame;
 * both lead to Deactivate, which pays out what is unclaimed.
 */
using Korvel.Core;
using Quenmoor.Core;
using Quenmoor.Game;
using Quenmoor.Helpers;
using Quenmoor.Persistence;

namespace Quenmoor.ChristmasSystem;

/// <summary>Runs the Christmas event: opens and ends it by its window, and counts ornaments through the milestone table.</summary>
public sealed partial class ChristmasController : Component, IMilestoneProvider, IChristmasRewardHandler
{
    public const string OnboardingSceneName = "ChristmasOnboardingLevel";
    public const int BoosterMultiplier = 2;

    [Authored] private ChristmasMilestonesData currentMilestonesData = null!;
    [Authored] private DefinitionRef<LiveEventDefinition> eventDefinition;

    private int _ornamentCount;
    /// <summary>
    /// A copy of a struct: its progress and thresholds can be read at any time, as the score comes
    /// from the save, but its claim flags stay as they were when it was copied.
    /// </summary>
    private ChristmasMilestone _currentMilestone;
    private bool _isActivated;

    /// <summary>There from the creation of the base scene on.</summary>
    public static ChristmasController Instance { get; private set; } = null!;

    public ChristmasSystemData SystemData { get; private set; } = null!;

    public bool IsOrnamentBoosterActive { get; private set; }

    public bool IsOrnamentSpawnedInCurrentLevel { get; set; }

    public bool IsOrnamentCollectedInCurrentLevel { get; private set; }

    public bool IsMilestoneUnlockedInCurrentLevel { get; private set; }

    private static SaveFileData Save => SaveGameSystem.Data;

    private static LevelController Levels => GameController.Instance.NormalLevelController;

    private IReadOnlyList<ChristmasMilestone> Milestones
    {
        get
        {
            ActivateIfDue();
            return currentMilestonesData.Milestones;
        }
    }

    /// <summary>Calls at once when the controller exists, and otherwise at its creation.</summary>
    public static void AddInitializeListener(Action<ChristmasController> callback)
    {
        // A caller served at once is not subscribed and will not hear of a controller created
        // later. One that came too early stays on the static event until RemoveInitializeListener.
        if (Instance.IsAlive())
        {
            callback(Instance);
            return;
        }

        ChristmasEvents.OnChristmasControllerInitialize += callback;
    }

    public static void RemoveInitializeListener(Action<ChristmasController> callback) =>
        ChristmasEvents.OnChristmasControllerInitialize -= callback;

    public string GetOnboardingSceneName() => OnboardingSceneName;

    /// <summary>Inside the window, early access included.</summary>
    public bool IsChristmasEventActive()
    {
        ActivateIfDue();
        return SystemData.IsActive;
    }

    /// <summary>The event has not started yet, and the player has not watched the video that starts it early.</summary>
    public bool IsEarlyAccessActive() => SystemData.IsTimeEarlyAccess && !Save.isChristmasEarlyAccessUnlocked;

    public bool IsChristmasStartLevelReached() => Levels.CurrentLevel >= SystemData.OrnamentSpawnBeginLevel;

    /// <summary>
    /// An empty table counts as all unlocked, because All is true for no elements, and so
    /// ShouldEnableFeature is false.
    /// </summary>
    public bool IsAllMilestonesUnlocked() => Milestones.All(milestone => milestone.IsPassed);

    /// <summary>Whether there are ornaments to collect.</summary>
    public bool ShouldEnableFeature() =>
        IsChristmasEventActive() && !IsEarlyAccessActive() && !IsAllMilestonesUnlocked() && IsChristmasStartLevelReached();

    public bool ShouldEnableOrnamentInLevel() => ShouldEnableFeature() && !IsOrnamentCollectedInThisLevel();

    /// <summary>
    /// Asks the save, so the answer outlasts the run. The similarly named
    /// IsOrnamentCollectedInCurrentLevel is only a flag in memory, which ResetLevelFlags clears.
    /// </summary>
    public bool IsOrnamentCollectedInThisLevel() => Save.levelsWithCollectedOrnaments.Contains(Levels.CurrentLevelIndex);

    public bool ShouldAccessShowPopUp() => IsChristmasStartLevelReached() && !Save.isChristmasPopupShown;

    public void SetUIVisibility() => ChristmasEvents.RaiseUISetActive(IsChristmasEventActive());

    public TimeSpan GetRemainingTime() => SystemData.TimeToFinish;

    public TimeSpan GetEarlyAccessRemainingTime() => SystemData.TimeToStart;

    public ESystemState GetCurrentState() => SystemData.CurrentSystemState;

    public ChristmasMilestone GetActiveMilestone()
    {
        ActivateIfDue();
        return _currentMilestone;
    }

    public ChristmasMilestone GetMilestone(int index) => Milestones.ElementAtOrDefault(index);

    public void ResetLevelFlags()
    {
        IsOrnamentSpawnedInCurrentLevel = false;
        IsOrnamentCollectedInCurrentLevel = false;
        IsMilestoneUnlockedInCurrentLevel = false;
    }

    protected override void OnCreated()
    {
        Instance = this;
        SystemData = eventDefinition.Resolve()!.GetEventData<ChristmasSystemData>()!;
        if (RemoteConfigStatus.IsFetched)
        {
            ChristmasConfigData config = ChristmasRemoteConfigParameter.Current;
            DebugLog.Info($"ChristmasController: OnFetchCompleted: {config.ToJson()}");
            SystemData.ApplyConfig(config);
        }

        DebugPanel.Instance.AddOptionContainer(new ChristmasCheatExtensions());
        // Raised last, because a listener may ask about the window at once, which needs SystemData
        // with any fetched config already applied.
        ChristmasEvents.RaiseChristmasControllerInitialized(this);
    }

    /// <summary>
    /// The events are static, so OnDisabled has to release them; while the component is disabled no
    /// ornament is counted.
    /// </summary>
    protected override void OnEnabled()
    {
        ChristmasEvents.OnOrnamentCollect += HandleOrnamentCollect;
        ChristmasEvents.OnEventEnd += HandleEventEnd;
        ChristmasEvents.OnEarlyAccessUnlock += HandleEarlyAccessUnlock;
        ChristmasEvents.OnOrnamentBoosterStateChange += HandleBoosterStateChange;
    }

    protected override void OnDisabled()
    {
        ChristmasEvents.OnOrnamentCollect -= HandleOrnamentCollect;
        ChristmasEvents.OnEventEnd -= HandleEventEnd;
        ChristmasEvents.OnEarlyAccessUnlock -= HandleEarlyAccessUnlock;
        ChristmasEvents.OnOrnamentBoosterStateChange -= HandleBoosterStateChange;
    }

    protected override void OnFirstFrame()
    {
        ActivateIfDue();
        // Catches an event that finished while the game was not running. ActivateIfDue does
        // nothing after the window, so Deactivate does the work here.
        if (SystemData is { IsFeatureEnabled: true, IsTimeFinished: true })
        {
            Deactivate();
        }
    }

    // The window can open at any moment of a run, so everything that needs the score or the table comes through here.
    private void ActivateIfDue()
    {
        if (_isActivated || !SystemData.IsActive)
        {
            return;
        }

        // Set before the rest, because TryFindActiveMilestone reads Milestones, whose getter calls
        // this method again; with the flag still false that would recurse without end.
        _isActivated = true;
        _ornamentCount = Save.christmasEventScore;
        // Must precede the search below: a milestone's state depends on its starting score, which
        // is only there after initialization.
        currentMilestonesData.Initialize();
        TryFindActiveMilestone();
        SystemData.UpdateSystemState(IsEarlyAccessActive() ? ESystemState.EarlyAccess : ESystemState.Started);
    }

    private void Deactivate()
    {
        // After the window ActivateIfDue no longer fills the table, so it is done here;
        // ClaimRemainingRewards needs the thresholds to tell which milestones were passed.
        currentMilestonesData.Initialize();
        SystemData.UpdateSystemState(ESystemState.Ended);
        ChristmasEvents.RaiseUISetActive(false);
        ClaimRemainingRewards();
        // From now on IsEarlyAccessActive is false for this save, whatever the window says.
        Save.isChristmasEarlyAccessUnlocked = true;
        SaveGameSystem.Save();
    }

    private void HandleEventEnd()
    {
        // Pays out first; the same call inside Deactivate then returns on the saved flag.
        ClaimRemainingRewards();
        Deactivate();
    }

    private void HandleEarlyAccessUnlock()
    {
        SetUIVisibility();
        SystemData.UpdateSystemState(ESystemState.Started);
    }

    private void HandleBoosterStateChange(bool isActive) => IsOrnamentBoosterActive = isActive;

    /// <summary>
    /// The argument is ignored: the booster's state comes from HandleBoosterStateChange. From a
    /// score of 7, an ornament leads to 8, or to 9 with the booster.
    /// </summary>
    private void HandleOrnamentCollect(bool _)
    {
        ActivateIfDue();
        IsOrnamentCollectedInCurrentLevel = true;
        _ornamentCount += IsOrnamentBoosterActive ? BoosterMultiplier : 1;
        // Written before UpdateCurrentMilestone, because milestones read the score from the save
        // and would otherwise be judged by the old count.
        Save.christmasEventScore = _ornamentCount;
        // Each level index is stored once; from then on ShouldEnableOrnamentInLevel is false for
        // that level.
        if (!IsOrnamentCollectedInThisLevel())
        {
            Save.levelsWithCollectedOrnaments.Add(Levels.CurrentLevelIndex);
        }

        SaveGameSystem.Save();
        UpdateCurrentMilestone();
    }

    private void UpdateCurrentMilestone()
    {
        // An invalid milestone means that the last search found none in progress. If a new search
        // fails too, there is nothing to measure the score against.
        if (!_currentMilestone.IsValid && !TryFindActiveMilestone())
        {
            return;
        }

        DebugLog.Info($"CurrentMilestoneProgression: {_currentMilestone.Progress} / {_currentMilestone.OrnamentCount}");
        // A completed table has no next milestone to search for, so it raises its own event
        // instead.
        if (currentMilestonesData.IsCompleted)
        {
            ChristmasEvents.RaiseEventComplete();
            IsMilestoneUnlockedInCurrentLevel = true;
        }
        else if (_ornamentCount >= _currentMilestone.TotalOrnamentCompleteCount)
        {
            // A milestone that starts at 5 and takes 10 is complete at 15. A boosted step from 14
            // to 16 passes it, and the search finds the next one, with 1 ornament already counted
            // if it starts at 15.
            TryFindActiveMilestone();
            IsMilestoneUnlockedInCurrentLevel = true;
        }
    }

    private bool TryFindActiveMilestone()
    {
        // With no milestone in progress this yields the default value, for which IsValid is false.
        _currentMilestone = Milestones.FirstOrDefault(milestone => milestone.CurrentState == EMilestoneState.InProgress);
        return _currentMilestone.IsValid;
    }
}
