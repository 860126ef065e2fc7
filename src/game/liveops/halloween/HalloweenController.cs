/*
 * Drives the Halloween event from the state that HalloweenSystemData works out. Once remote config
 * is there, OnCreated applies it, subscribes to the notices and asks for the first state; each won
 * or lost level asks again. Every answer comes back through HandleStateChanged, which sets
 * background, music, milestone tables and balance to match. Players reach the same path by
 * unlocking early access or finishing the event, since both save a flag and evaluate the state
 * anew.
 */
using _Game.HalloweenSystem.Scripts;
using Korvel.Core;
using Korvel.Purchasing;
using Quenmoor.Ads;
using Quenmoor.Core;
using Quenmoor.Game;
using Quenmoor.Helpers;
using Quenmoor.Persistence;
using Quenmoor.RemoteConfig;
using static _Game.HalloweenSystem.Scripts.HalloweenSystemData;

namespace Quenmoor.HalloweenSystem.Scripts;

/// <summary>Runs the Halloween event. Its state is evaluated at the start and after each level, never by a timer.</summary>
[CreationOrder(10)] // After its screens, which must hear the first state.
public sealed partial class HalloweenController : Component
{
    public const string HalloweenOnboardingSceneName = "HalloweenOnboardingLevel";

    [Authored] private HalloweenSystemData _halloweenSystemData = null!;
    [Authored] private HalloweenMusicController _musicController = null!;
    [Authored] private SceneObject _halloweenBackground = null!;

    /// <summary>Its owners see the menu button before they have played the onboarding level.</summary>
    [Authored] private IAPProduct halloweenBundleProduct = null!;

    /// <summary>Only while the base scene is loaded.</summary>
    public static HalloweenController Instance { get; private set; } = null!;

    /// <summary>The event has run at some time in this session.</summary>
    public bool IsSystemActive { get; private set; }

    public TimeSpan RemainingTime => _halloweenSystemData.TimeToFinish;

    public TimeSpan RemainingEarlyAccessTime => _halloweenSystemData.TimeToStart;

    /// <summary>
    /// The result of the last evaluation, not a fresh look at the clock. If the finish passes
    /// during a level, this stays Started until the level ends.
    /// </summary>
    public SystemState GetSystemState => _halloweenSystemData.GetCurrentSystemState();

    public bool IsSystemStarted => GetSystemState == SystemState.Started;

    public bool IsSystemInEarlyAccess => GetSystemState == SystemState.EarlyAccess;

    public bool IsEventEndedButRewardsCollectable => GetSystemState == SystemState.CompletedButRewardsCollectable;

    public bool IsEventEnded => GetSystemState is SystemState.CompletedButRewardsCollectable or SystemState.Ended;

    /// <summary>
    /// Both halves are needed: IsSystemActive stays true after the finish, and the state alone does
    /// not tell that StartEvent has run.
    /// </summary>
    public bool IsSystemActiveAndStarted => IsSystemActive && IsSystemStarted;

    public bool IsSystemActiveAndNotCompleted => IsSystemActive && !AreAllMilestonesCompleted;

    public int GetHalloweenEventStartLevel => _halloweenSystemData.pumpkinSpawnBeginLevel;

    public int GetPumpkinSpawnBeginLevel => _halloweenSystemData.pumpkinSpawnBeginLevel;

    public bool IsHalloweenStartLevelReached => GameController.Instance.HasLevelReachedPumpkinSpawn();

    public string GetHalloweenOnboardingSceneName => HalloweenOnboardingSceneName;

    public bool ShouldStartOnboarding => Saved.isHalloweenEventOnboardingLevelPlayed && !Saved.isHalloweenPanelOnboardingShown;

    private static SaveFileData Saved => SaveGameSystem.Data;

    public bool ShouldShowMainMenuButton()
    {
        if (!IsSystemActive)
        {
            return false;
        }

        if (IsEventEnded)
        {
            // After the finish the button stays while any reward is unclaimed, even one that was
            // never earned, until the player completes the end flow.
            return !IsAllMilestonesClaimed() && !Saved.isEventEndFlowComplete;
        }

        return IsHalloweenStartLevelReached && (Saved.isHalloweenEventOnboardingLevelPlayed || OwnsBundle());
    }

    public void FinishOnboarding()
    {
        // Listeners run before the flag is set, so ShouldStartOnboarding can still be true for
        // them.
        HalloweenEvents.RaiseOnboardingComplete();
        Saved.isHalloweenPanelOnboardingShown = true;
        SaveGameSystem.Save();
    }

    /// <summary>
    /// The event starts from the success callback. A failed video is only logged and early access
    /// stays locked.
    /// </summary>
    public void UnlockHalloweenEarlyAccessWithRv() => AdsHelper.ShowRewardedVideo(
        AdsHelper.AdPlacement_HalloweenEarlyAccessUnlock,
        EndEarlyAccessAndStartEvent,
        error => DebugLog.Error($"Failed to show rewarded video: {error}"));

    public void EndEarlyAccessAndStartEvent()
    {
        // Evaluates the state at once, so StartEvent has run before the notice below makes the
        // screens open the Halloween panel.
        _halloweenSystemData.SetEarlyAccessUnlocked();
        HalloweenEvents.RaiseEarlyAccessUnlock();
    }

    public void FinishHalloweenEvent()
    {
        // Saves the end flag first. Past the finish time the new evaluation then gives Ended,
        // which restores the default music before the notice hides the menu button.
        _halloweenSystemData.SetSystemEnded();
        HalloweenEvents.RaiseHalloweenEventFinish();
    }

    public void CheckSystemState() => _halloweenSystemData.SetSystemState();

    public void HandleLevelEnd(int levelIndex) => CheckSystemState();

    public void UpdateHalloweenBGMusic() => _musicController.UpdateHalloweenBGMusic();

    public void StartDefaultPlaylist() => _musicController.StartDefaultPlaylist();

    public void DisableHalloweenBackground() => _halloweenBackground.SetActive(false);

    public void OverrideHalloweenTimes(DateTime earlyAccess, DateTime start, DateTime finish)
    {
        // The new times take effect in the state at the next evaluation, for example at the end of
        // a level.
        _halloweenSystemData.SetEarlyAccessTime(earlyAccess);
        _halloweenSystemData.SetStartTime(start);
        _halloweenSystemData.SetFinishTime(finish);
    }

    protected override void OnCreated()
    {
        // Set before the first evaluation, because the screens read Instance as soon as they hear
        // the state.
        Instance = this;
        if (RemoteConfigStatus.IsFetched)
        {
            OnFetchCompleted();
        }

        // Nothing else starts the game's music, and neither a start without remote config nor one after the finish has chosen any.
        if (!IsSystemActive)
        {
            StartDefaultPlaylist();
        }
    }

    private void OnFetchCompleted()
    {
        _halloweenSystemData.ApplyConfig(HalloweenRemoteConfigParameter.Current);
        // Subscribed before InitSystem, which raises the first state within its own call; a later
        // subscription would miss it and the event would not start.
        HalloweenEvents.OnHalloweenStateChanged += HandleStateChanged;
        GameControllerEvents.OnNormalLevelSuccess += HandleLevelEnd;
        GameControllerEvents.OnNormalLevelFail += HandleLevelEnd;
        GameControllerEvents.OnNormalLevelSuccess += _ => _isLeavingWonLevel = true;
        LevelEvents.OnCurrentLoadRequested += (_, _) => ForgetWonLevel();
        _halloweenSystemData.InitSystem();
    }

    private void HandleStateChanged(SystemState state)
    {
        // Runs after every level, also when the state is unchanged, so each branch must bear being
        // repeated.
        switch (state)
        {
            case SystemState.Started:
                StartEvent();
                break;
            // Leaves the music alone: if the finish passes during a session, the Halloween track
            // plays on until the state is Ended.
            case SystemState.CompletedButRewardsCollectable:
                HalloweenEvents.RaiseEventEndedButRewardsCollectable();
                DisableHalloweenBackground();
                InitMilestoneTables();
                break;
            case SystemState.Ended:
                HalloweenEvents.RaiseHalloweenEventCompleted();
                DisableHalloweenBackground();
                StartDefaultPlaylist();
                break;
            default:
                StartDefaultPlaylist();
                break;
        }
    }

    private void StartEvent()
    {
        _halloweenBackground.SetActive(true);
        InitMilestoneTables();
        UpdateHalloweenBGMusic();
        _pumpkinBooster.InitPumpkinBooster();
        IsSystemActive = true;
        // Loaded before the notice below, whose listeners may read the balance. Reloading after
        // each level loses nothing, as each change is written to the save record too.
        PumpkinCount = Saved.pumpkinCount;
        HalloweenEvents.RaiseHalloweenInitialized();
    }

    /// <summary>
    /// Without a purchasing system the answer is null, which counts as not owned.
    /// </summary>
    private bool OwnsBundle() => SystemProvider.Get<IIAPSystem>()?.IsProductPurchased(halloweenBundleProduct.ProductId) == true;
}
