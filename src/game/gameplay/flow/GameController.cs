/*
 * Sets up the level loop and passes start requests to the selected level controller. OnCreated
 * finds the scene's managers, selects the normal controller, loads its saved indices and
 * subscribes the handlers; OnFirstFrame then starts ads, side modes and the first level. Failure
 * and load events come back to the handlers, which update the running flag, the progression and
 * the tracking data. Traps, the cat and the features reach all this through Instance.
 */
using _Game.HalloweenSystem.Scripts;
using Korvel;
using Korvel.Core;
using Korvel.LevelManagement;
using Korvel.Tracking;
using Quenmoor.Ads;
using Quenmoor.Core;
using Quenmoor.Cosmetics;
using Quenmoor.Persistence;
using Quenmoor.RemoteConfig;

namespace Quenmoor.Game;

public enum ELevelType { Normal, Challenge }

/// <summary>The hub of the base scene: it starts the level loop and is where the cat, the traps and the features ask about it.</summary>
public sealed partial class GameController : Component
{
    public const string Tag_Cat = "Cat";
    public const string Tag_Police = "Police";
    public const string Tag_BulletPortal = "BulletPortal";
    public const string Tag_BulletElecButton = "BulletElecButton";
    public const string Tag_BulletLaserButton = "BulletLaserButton";
    public const string Tag_BreakableWallBlock = "BreakableWallBlock";
    public const string Tag_BreakableWallVisionBlock = "BreakableWallVisionBlock";
    public const string Tag_PushableObject = "PushableObject";
    public const string Tag_BulletLaserWall = "BulletLaserWall";
    public const string Tag_ShootableDecoration = "ShootableDecoration";
    public const string Tag_BulletCanPass = "BulletCanPass";

    /// <summary>
    /// Keeps the last controller found, so the scene search is repeated only when OrNull reports it
    /// gone, as after a reload of the base scene.
    /// </summary>
    private static GameController? _instance;

    [Authored] private FeedbackHelper feedbackHelper = null!;

    private BackCompatibilityController _backCompatibilityController = null!;
    private TrackingDataProvider _trackingDataProvider = null!;

    /// <summary>Only while the base scene is loaded.</summary>
    public static GameController Instance => _instance = (_instance.OrNull() ?? Scenes.Find<GameController>())!;

    /// <summary>What cuts a guard's drawn vision cone.</summary>
    [Authored] public LayerMask PoliceVisionLayerMask { get; private set; }

    /// <summary>What a guard's line of sight to the cat can hit.</summary>
    [Authored] public LayerMask PoliceDetectionLayerMask { get; private set; }

    /// <summary>A level is loaded and being played: not during a load, nor after a fail or a win.</summary>
    public bool IsLevelRunningNormally { get; set; }

    public ELevelType CurrentLevelType { get; private set; }

    /// <summary>
    /// Starting, unloading and skipping a level go through this reference, so changing it changes
    /// the mode. It is null until OnCreated selects the normal controller.
    /// </summary>
    public ILevelController CurrentLevelController { get; private set; } = null!;

    public LevelController NormalLevelController { get; } = new();

    public ILevelManager LevelManager { get; private set; } = null!;

    public GameUIManager UiManager { get; private set; } = null!;

    public RectTransform UICanvasTransform => UiManager.uiCanvasTransform;

    public FeedbackHelper Feedback => feedbackHelper;

    public void SelectNormalLevelController() => CurrentLevelController = NormalLevelController;

    public bool IsNormalLevelController() => CurrentLevelController == NormalLevelController;

    /// <summary>
    /// A level start is tracked at the first move and not at load, so a level that is loaded but
    /// never played sends no start. Challenge levels send none from here, yet the event below is
    /// raised for both kinds.
    /// </summary>
    public void SetCatDidTheFirstMovementInCurrentLevel()
    {
        HideOnboardingMovingFinger();
        HideMenuButtons(CurrentLevelController.CurrentLevelIndex);
        if (IsNormalLevelController())
        {
            KorvelSDK.Tracking.TrackLevelStart(NormalLevelController.CurrentLevel);
        }

        GameControllerEvents.OnCatDidTheFirstMove?.Invoke();
    }

    public void ShowMenuButtons()
    {
        UiManager.obj_EntranceHUDRoot.SetActive(true);
        // Runs after the root is shown, so the Christmas controller can settle its own visibility
        // last.
        ChristmasController.SetUIVisibility();
        GameControllerEvents.OnNormalLevelLoadShowMenuButtons?.Invoke();
    }

    /// <summary>
    /// The index parameter gives the method the shape of OnNormalLevelFail, so it can be subscribed
    /// to that event directly.
    /// </summary>
    public void HideMenuButtons(int levelIndex)
    {
        UiManager.obj_EntranceHUDRoot.SetActive(false);
        GameControllerEvents.OnNormalLevelLoadHideMenuButtons?.Invoke();
    }

    public void ShowOnboardingMovingFinger() => UiManager.obj_OnboardingFingerMove.SetActive(true);

    public void HideOnboardingMovingFinger() => UiManager.obj_OnboardingFingerMove.SetActive(false);

    public void ShowInGameUIAndMenuButtons()
    {
        UiManager.uiGroup_InGameHUD.Show();
        ShowMenuButtons();
        ShowOnboardingMovingFinger();
    }

    /// <summary>
    /// The counterpart of ShowInGameUIAndMenuButtons: both must cover the same elements, because
    /// the event screens call one on opening and the other on closing.
    /// </summary>
    public void HideInGameUIAndMenuButtons()
    {
        UiManager.uiGroup_InGameHUD.CloseNow();
        HideMenuButtons(CurrentLevelController.CurrentLevelIndex);
        HideOnboardingMovingFinger();
    }

    public void PlayElectricShockFeedback() => feedbackHelper.PlayElectricFeedback();

    public void PlayObjectDropFeedback() => feedbackHelper.PlayObjectDropFeedback();

    public void PlayWinFeedback() => feedbackHelper.PlayWinFeedback();

    public void PlayLoseFeedback() => feedbackHelper.PlayLoseFeedback();

    /// <summary>
    /// With haptics the call goes to the virtual method, whose override adds the vibration; without
    /// them it goes to the method that only plays the sound.
    /// </summary>
    public void PlayTankBulletCreateFeedback(bool doHaptics)
    {
        if (doHaptics)
        {
            feedbackHelper.PlayTankBulletCreate();
            return;
        }

        feedbackHelper.PlayTankBulletCreateNoHaptic();
    }

    public void PlayTankBulletDestroyFeedback(bool doHaptics)
    {
        if (doHaptics)
        {
            feedbackHelper.PlayTankBulletDestroy();
            return;
        }

        feedbackHelper.PlayTankBulletDestroyNoHaptic();
    }

    protected override void OnCreated()
    {
        Screen.NeverSleep = true;
        // Comes before the rest because the handlers below need UiManager and the debug options
        // need LevelManager.
        FindReferences();
        // Has to precede RegisterDebugOptions, which hands the current controller to the debugger
        // options.
        SelectNormalLevelController();
        NormalLevelController.IO_LoadMaxUnlockedNormalLevelIndex();
        NormalLevelController.IO_LoadLastNormalLevelIndex();
        InitEventHandlers();
        RegisterDebugOptions();

        _trackingDataProvider = new TrackingDataProvider(this);
        // Without a tracking system this is skipped, but the provider is still created, since
        // BookLoadRequest writes to it on each load request.
        SystemProvider.Get<ITrackingSystem>()?.SetTrackingDataProvider(_trackingDataProvider);
        GameControllerEvents.OnNormalLevelFailureDetected += HandleNormalLevelFailed;
        GameControllerEvents.OnChallengeLevelFailureDetected += HandleChallengeLevelFailed;
        LevelEvents.OnCurrentSceneLoaded += _ => CurrentLevelType = ELevelType.Normal;
        LevelEvents.OnCurrentLoadRequested += BookLoadRequest;
    }

    protected override void OnFirstFrame()
    {
        AdsHelper.Init();
        // The side modes may start right here or later, when the test group arrives; the first
        // level does not wait for them.
        StartSideModesWhenTestGroupIsKnown();
        // Old cosmetics are migrated only while the save lacks this mark, and before the first
        // level is started.
        if (!SaveGameSystem.Data.isSaveMigratedFromOldCosmeticsSystem)
        {
            _backCompatibilityController.MigrateOldCosmetics();
        }

        StartCurrentLevel();
    }

    private void FindReferences()
    {
        UiManager = Scenes.Find<GameUIManager>()!;
        if (UiManager == null)
        {
            DebugLog.Error("GameUIManager not found in the base scene!");
        }

        _backCompatibilityController = Scenes.Find<BackCompatibilityController>()!;
        if (_backCompatibilityController == null)
        {
            DebugLog.Error("BackCompatibilityController is not found in the base scene!");
        }

        CreateChallengeLevelController();
        // Unlike the two lookups above, which log and go on, a missing level manager stops
        // creation, because the collections below are selected on it.
        LevelManager = LevelManagerUtility.LevelManager ?? throw new InvalidOperationException("No level-manager module has run.");
        // The collections are chosen before the normal controller's Init and before its saved
        // indices are loaded.
        ApplySelectedLevelCollections();
        NormalLevelController.Init();
    }

    private void ApplySelectedLevelCollections()
    {
        // Each configured id is selected in list order; an empty list selects nothing here.
        foreach (int collectionId in LevelManagerRemoteConfigParameter.Current.ActiveLevelCollectionIds)
        {
            LevelManager.SelectCollection(collectionId);
        }
    }

    /// <summary>
    /// Reads UiManager and its groups at once, so FindReferences must have run.
    /// </summary>
    private void InitEventHandlers()
    {
        UiManager.uiGroup_MainMenu.UICtrl_BtnStart.Event_OnClick += _ => UiManager.uiGroup_MainMenu.CloseWithDefaultDelay();
        UiManager.uiGroup_NormalLevelFail.UICtrl_BtnNext.Event_OnClick += _ => Retry();
        GameEvents.OnNextLevelStart += HandleNextLevelRequest;
        UiManager.uiGroup_TrailClaim.Event_Finish += OnTrailClaimFinish;
        GameControllerEvents.OnNormalLevelFail += HideMenuButtons;
        InitKittenCareHandlers();
        // An unlock starts the current level through whichever controller is selected at that
        // moment.
        HalloweenEvents.OnEarlyAccessUnlock += StartCurrentLevel;
        InitChristmasHandlers();
    }

    /// <summary>
    /// Runs when a load is requested, so the progression and the tracked level are already right
    /// when the scene arrives.
    /// </summary>
    private void BookLoadRequest(string sceneName, int levelIndex)
    {
        ProgressProviderUtility.CurrentLevelType = ELevelType.Normal;
        CurrentLevelController.SetCurrentProgression(levelIndex);
        // Tracking gets both the number and the index: index 4 is reported as level 5, next to the
        // raw 4.
        _trackingDataProvider.SetActiveLevel(sceneName, new EventLevelInfo(levelIndex + 1), levelIndex, ELevelType.Normal.TrackingName());
    }

    /// <summary>
    /// The controller is looked up at the time of the call, so events and ad callbacks that hold
    /// this method still follow a later change of mode.
    /// </summary>
    private void StartCurrentLevel() => CurrentLevelController.StartCurrentLevel();
}
