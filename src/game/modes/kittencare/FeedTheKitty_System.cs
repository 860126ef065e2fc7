/*
 * Drives kitten care from the trapped kitten to the daily hunger. OnCreated finds the pages and
 * listens for food rewards; StartIt then loads the database, subscribes to the game's events and
 * opens the main page if the story has begun. From there the events open and close pages, while
 * OnFrame lowers the happiness by the time that has passed. Most state lives in the database, but
 * the name, the petting onboarding and the first-full level are read straight from the save data.
 */
using Korvel.Audio;
using Korvel.Core;
using Korvel.Notifiers;
using Quenmoor.ChristmasSystem;
using Quenmoor.Debugging;
using Quenmoor.Game;
using Quenmoor.Persistence;
using Quenmoor.RemoteConfig;
using Quenmoor.Rewards;

namespace Quenmoor.FeedTheKitty;

/// <summary>Runs kitten care: the story from the cage to the first meal, the food bags, and the hunger that comes with time.</summary>
public sealed partial class FeedTheKitty_System : SingletonBehaviour<FeedTheKitty_System>
{
    /// <summary>The save record's first-full level until the kitten has been full once.</summary>
    public const int NeverFull = -1;

    private const string PettingOnboardingNotifierId = "PettingNotifier";
    private const string FeedingNotifierId = "FeedingNotifier";
    private const float FirstOpeningDelay = 0.11f;
    /// <summary>
    /// Hunger is applied in steps longer than this, which keeps OnFrame from writing the save at
    /// every frame.
    /// </summary>
    private const double DecayStepSeconds = 1;

    /// <summary>The rescue is never planned for a level whose number is a multiple of this.</summary>
    private const int ReservedLevelInterval = 4;

    [Authored] private FeedTheKittyDatabase _database = null!;
    [Authored] private int _initialBagCount = 5;
    [Authored] private int _foodPerBag = 10;
    [Authored] private float _initialHappiness = 0.3f;
    [Authored] private float _happinessIncreasePerBag = 0.1f;
    [Authored] private float _happinessDecreasePerHour = 0.6f;
    [Authored] private float _pettingDuration = 2;
    [Authored] private DefinitionRef<SfxDefinition>[] eatingSfx = [];

    private bool _isActive;
    private FeedTheKitty_UIManager _uiManager = null!;
    private FeedTheKittyPagesRoot _uiPagesRoot = null!;

    public bool IsActive => _isActive;

    public int KittyRescueLevelSceneNum => KittyCareRemoteConfigParameter.Current.KittyRescueLevel;

    public int KittyOnboardingButtonSceneNum => KittyCareRemoteConfigParameter.Current.OnboardingButtonLevel;

    public int InitialBagCount => _initialBagCount;

    public int FoodPerBag => _foodPerBag;

    public float HappinessIncreasePerBag => _happinessIncreasePerBag;

    public float HappinessDecreasePerHour => _happinessDecreasePerHour;

    public float PettingDuration => _pettingDuration;

    public string PettingOnboardingNotifierData => PettingOnboardingNotifierId;

    public string FeedingNotifierData => FeedingNotifierId;

    /// <summary>
    /// The checks run from left to right, so the kitten's room is asked only once the mode is
    /// active and both onboardings are done.
    /// </summary>
    private bool IsGettingHungry =>
        _isActive
        && _database.FlowState == EFeedTheKittyFlowState.FeedingTutorialDone
        && SaveGameSystem.Data.isKittyPettingOnboardingComplete
        && KittyRoomController.Instance.CurrentKittyState != EFeedTheCat_AvatarState.Petting;

    public void StartIt()
    {
        // A second start would subscribe every handler twice and add the debug options again.
        if (_isActive)
        {
            return;
        }

        _isActive = true;
        _uiPagesRoot.Owner.SetActive(true);
        // Has to come before the story step is read below, which is None until the save is loaded.
        _database.Initialize();
        Subscribe();
        if (_database.FlowState > EFeedTheKittyFlowState.None)
        {
            CallAfterRealTime(FirstOpeningDelay, TryOpenUI_MainUnlessAPageIsOpen);
        }

        CheckForPettingNotifier();
        DebugLog.Info("[System] 'Feed the Kitty' system started");
        RegisterDebugOptions();
    }

    /// <summary>
    /// This is the planned rescue level, which can be one above the level number the introduction
    /// was given.
    /// </summary>
    public int GetDatabaseOnboardingLevel() => _database.KittyRescueLevelNum;

    /// <summary>Introduces the trapped kitten, to be rescued in the level of that number.</summary>
    public void StartTrappedKittySystem(int levelNum)
    {
        // A saved stock of 0 or 1 is replaced by the initial one, so that there is food for the
        // first meal; 2 or more are kept.
        if (SaveGameSystem.Data.FeedTheKitty_CurrentBagCount <= 1)
        {
            _database.SetCurrentBagCount(_initialBagCount, true);
        }

        _database.SetFlowState(EFeedTheKittyFlowState.TrappedKittyShown, true);
        _database.SetTrappedKittyIntroducedLevelNum(levelNum, true);
        // Level 8 becomes 9, while 7 stays 7. The introduced level above keeps the number as
        // given.
        _database.SetKittyRescueLevelNum(levelNum % ReservedLevelInterval == 0 ? levelNum + 1 : levelNum, true);
        // Comes after the story step is set, since the main page does not open while it is None.
        TryOpenUI_Main();
    }

    public void SetKittyRescued()
    {
        _database.SetFlowState(EFeedTheKittyFlowState.KittyRescued, true);
        // With the default of 0.3 the kitten starts out Sad. This also stamps the time, though
        // hunger waits for the tutorials.
        _database.SetHappinessValue(_initialHappiness, true);
    }

    /// <summary>Every level has a bag until the kitten has been full once; from then on every few levels.</summary>
    public bool ShouldSpawnCatFoodInCurrentLevel(int levelNumber)
    {
        int firstFullLevel = SaveGameSystem.Data.firstKittyHappinessMaxedLevel;
        if (firstFullLevel == NeverFull)
        {
            return true;
        }

        int interval = FeedTheKittyRemoteConfigParameter.Current.FoodInterval;
        int distance = levelNumber - firstFullLevel;
        // An interval of 0 leaves only the first-full level and avoids a division by zero. With
        // first-full level 12 and interval 3, bags come at 12, 15 and 18, and not at 13.
        return interval == 0 ? distance == 0 : distance % interval == 0;
    }

    public void SetBagCaptured()
    {
        _database.AddToCurrentBagCount(true);
        GameController.Instance.SetKittyFoodBagCapturedInCurrentLevel();
    }

    public void GainFoodWithoutCollecting(int amount)
    {
        // Adding saves the whole state. With 7 bags in the save and nothing loaded, a gain of 3
        // would store 3 bags and reset the story.
        EnsureStateIsLoaded();
        _database.AddToCurrentBagCount(amount, true);
    }

    public void SetKittySad() => _database.SetHappinessValue(0, true);

    public string GetKittyName() => SaveGameSystem.Data.kittyName;

    /// <summary>
    /// Writes to the save data directly, where GetKittyName reads; the database's own name is left
    /// as it is.
    /// </summary>
    public void HandleKittyNameSet(string name)
    {
        SaveGameSystem.Data.kittyName = name;
        SaveGameSystem.Data.isKittyNamingOnboardingShown = true;
        SaveGameSystem.Save();
    }

    public void ClearPettingOnboardingNotifier() =>
        NotifierController.RemoveNotifier(ENotifierCategory.FeedTheKitty, PettingOnboardingNotifierId);

    /// <summary>
    /// Opening the feeding page removes the notifier, so this brings it back at the next start for
    /// as long as petting has not been learned.
    /// </summary>
    public void CheckForPettingNotifier()
    {
        if (_database.FlowState == EFeedTheKittyFlowState.FeedingTutorialDone && !SaveGameSystem.Data.isKittyPettingOnboardingComplete)
        {
            NotifierController.AddNotifier(ENotifierCategory.FeedTheKitty, PettingOnboardingNotifierId);
        }
    }

    public void PlayEatingFeedback() => AudioManager.Instance.PlaySfxAtRandom(eatingSfx);

    protected override void OnCreated()
    {
        base.OnCreated();
        _uiManager = Scenes.Find<FeedTheKitty_UIManager>()!;
        // Inactive objects are included because the root may be switched off until StartIt
        // activates it.
        _uiPagesRoot = Scenes.Find<FeedTheKittyPagesRoot>(includeInactive: true)!;

        // Food that was paid for may be delivered before the mode starts.
        RewardEvents.OnPetFoodRewardGained += GainFoodWithoutCollecting;
    }

    /// <summary>
    /// Paired with OnCreated and not with OnDisabled, so rewards still arrive while the component
    /// is disabled.
    /// </summary>
    protected override void OnDestroying() => RewardEvents.OnPetFoodRewardGained -= GainFoodWithoutCollecting;

    protected override void OnFrame()
    {
        if (!IsGettingHungry)
        {
            return;
        }

        TimeSpan elapsed = _database.TimeSinceHappinessChange;
        if (elapsed.TotalSeconds > DecayStepSeconds)
        {
            // Half an hour at 0.6 per hour takes 0.3, so 0.9 falls to 0.6, from Happy to Soso. The
            // set restarts the clock, so no time is charged twice, and a long absence ends at 0 by
            // the clamp. Time away is charged in one go at the first hungry frame.
            _database.SetHappinessValue(_database.HappinessValue - ((float)elapsed.TotalHours * _happinessDecreasePerHour), true);
        }
    }

    /// <summary>
    /// Mirrors Subscribe line by line; a handler added there has to be removed here too. Removing
    /// one that was never added does nothing.
    /// </summary>
    protected override void OnDisabled()
    {
        GameControllerEvents.OnCatDidTheFirstMove -= HandleCatDidTheFirstMove;
        GameControllerEvents.OnGameLevelSceneLoadingFinished -= OnGameLevelSceneLoadingFinish;
        GameControllerEvents.OnNormalLevelFail -= CloseUI_Main;
        ChristmasEvents.OnShowMainEventUI -= HandleChristmasScreenShown;
        ChristmasEvents.OnMainMenuButtonHide -= TryOpenUI_Main;
        FeedTheKittyEvents.OnFeedingPanelHide -= TryOpenUI_Main;
        FeedTheKittyEvents.OnKittyNameSet -= HandleKittyNameSet;
    }

    private void Subscribe()
    {
        GameControllerEvents.OnCatDidTheFirstMove += HandleCatDidTheFirstMove;
        GameControllerEvents.OnGameLevelSceneLoadingFinished += OnGameLevelSceneLoadingFinish;
        GameControllerEvents.OnNormalLevelFail += CloseUI_Main;
        ChristmasEvents.OnShowMainEventUI += HandleChristmasScreenShown;
        ChristmasEvents.OnMainMenuButtonHide += TryOpenUI_Main;
        FeedTheKittyEvents.OnFeedingPanelHide += TryOpenUI_Main;
        FeedTheKittyEvents.OnKittyNameSet += HandleKittyNameSet;
    }

    /// <summary>
    /// The event passes no level, so CloseUI_Main cannot be subscribed itself; a named method can
    /// also be removed again, unlike a fresh lambda.
    /// </summary>
    private void HandleChristmasScreenShown() => CloseUI_Main();

    private void RegisterDebugOptions()
    {
        var options = new FeedTheKittyCheatExtensions();
        options.GainKittyFood += GainFoodWithoutCollecting;
        options.OnSetKittySad += SetKittySad;
        DebugPanel.Instance.AddOptionContainer(options);
    }

    /// <summary>A change that comes before the mode has started must not write an empty state over the saved one.</summary>
    private void EnsureStateIsLoaded()
    {
        if (!_database.IsInitialized)
        {
            // Loading replaces the record, and the caller may have changed it.
            SaveGameSystem.Save();
            // Loads the state only. Pages and events still wait for StartIt, whose own call of
            // Initialize then returns at once.
            _database.Initialize();
        }
    }
}
