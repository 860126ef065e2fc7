/*
 * Builds the challenge mode and connects its events and screens to the handlers in the rest of
 * this class. The constructor only registers the debug options and the rating controller; StartIt
 * does the rest, once. It subscribes first, then fetches the database, hands it the remote start
 * levels, initialises it, unlocks the level records and fills the library. Game and Saved look up
 * shared instances at each use, while Database and Screens throw if what they need is missing.
 */
using Korvel.Core;
using Quenmoor.Core;
using Quenmoor.Game;
using Quenmoor.Persistence;
using Quenmoor.RemoteConfig;

namespace Quenmoor.ChallengeLevels;

/// <summary>The flow of the challenge mode, which stands in for the normal level controller while a challenge level runs.</summary>
public sealed partial class ChallengeLevelController : IChallengeProgressProvider, ILevelController
{
    /// <summary>
    /// Null when the scene has no such manager. StartIt then logs an error and sets nothing up.
    /// </summary>
    private readonly ChallengeLevelsUIManager? _uiManager;
    private readonly ChallengeLevelRatingController _ratingController;

    /// <summary>
    /// Null until StartIt has fetched it, so code that may run earlier must test this field and not
    /// Database.
    /// </summary>
    private ChallengeLevelsDB? _db;

    public ChallengeLevelController(ChallengeLevelsUIManager? uiManager)
    {
        _uiManager = uiManager;
        DebugPanel.Instance.AddOptionContainer(new ChallengeLevelsCheatExtensions(this));
        // Created here and not in StartIt, so its handler for a level load request is added before
        // HandleLevelLoadRequest and has noted the level by the time that one runs.
        _ratingController = new ChallengeLevelRatingController();
    }

    /// <summary>The mode has been started; it never stops again.</summary>
    public static bool IsActive { get; private set; }

    /// <summary>The mode's switch: the game controller starts the mode only when this is true.</summary>
    public bool IsChallengeLevelsActive => false;

    public bool IsChallengeLevelsInterstitialActive => ChallengeLevelRemoteConfigParameter.Current.IsIntersitialEnabled;

    public bool IsChallengeLevelsEarlyAccessEnabled => ChallengeLevelRemoteConfigParameter.Current.IsEarlyAccessEnabled;

    public int ChallengeLevelsStartLevel => ChallengeLevelRemoteConfigParameter.Current.FeatureEnableLevel;

    public int ChallengeLevelsEarlyAccessLevel => ChallengeLevelRemoteConfigParameter.Current.EarlyAccessEnableLevel;

    public ChallengeLevelsDB Database => _db ?? throw NotStarted();

    private static GameController Game => GameController.Instance;

    private static SaveFileData Saved => SaveGameSystem.Data;

    private ChallengeLevelsUIManager Screens => _uiManager ?? throw NotStarted();

    public void StartIt()
    {
        // The flag is static, so a second controller would not start the mode again either.
        if (IsActive)
        {
            return;
        }

        IsActive = true;
        if (_uiManager == null)
        {
            DebugLog.Error("ChallengeLevelsUIManager not found in the scene.");
            return;
        }

        // The handlers may be attached before the database is there, because they read it only
        // when their events fire.
        SubscribeToEvents();
        SubscribeToScreens();
        _db = DatabaseProvider.Get<ChallengeLevelsDB>();
        // Both start levels are handed over before Init, so that it runs with them already set.
        Database.SetChallengeLevelStartLevel(ChallengeLevelsStartLevel);
        Database.SetEarlyAccessStartLevel(ChallengeLevelsEarlyAccessLevel);
        Database.Init();
        UnlockEveryLevelRecord();
        Screens.uiGroup_Library.InitLibraryItems(Database.GetZones());
    }

    private static InvalidOperationException NotStarted() => new("The challenge mode has not been started.");

    /// <summary>
    /// Handlers are added and not removed, so a second run would make each of them act twice. The
    /// flag in StartIt prevents that.
    /// </summary>
    private void SubscribeToEvents()
    {
        // Handlers of one event run in the order they were added: the entrance is refreshed first,
        // then zones are unlocked, then the levels of zones that are still locked.
        GameControllerEvents.OnNormalLevelLoadShowMenuButtons += RefreshEntrance;
        GameControllerEvents.OnNormalLevelLoadShowMenuButtons += UnlockReachedZones;
        GameControllerEvents.OnNormalLevelLoadShowMenuButtons += UnlockReachedLevels;
        ChallengeLevelEvents.OnCatEnteredRoom += RecordRoomEntry;
        ChallengeLevelEvents.OnSceneLoaded += SetUpRooms;
        ChallengeLevelEvents.OnCatStateReset += RestoreCatState;
        ChallengeLevelEvents.OnReviveButtonClicked += OfferRevive;
        ChallengeLevelEvents.OnRetryButtonClicked += RestartCurrentLevel;
        ChallengeLevelEvents.OnLevelFail += GiveUp;
        ChallengeLevelEvents.OnLevelSuccsess += TryShowSuccessInterstitial;
        ChallengeLevelEvents.OnLevelLoadRequested += HandleLevelLoadRequest;
        ChallengeLevelEvents.OnEarlyAccessRequested += OfferEarlyAccess;
        ChallengeLevelEvents.OnShowLibrary += ShowLibrary;
        // Binds to the button as it is now, so the screens must exist at this point.
        ChallengeLevelEvents.OnNewZoneUnlockedPopupDismissed += MenuButton.EnableUnExclamationMark;
        // Only notes the zone as announced. The unlocking is done by ChallengeLevelsUIManager,
        // which hears the same event.
        ChallengeLevelEvents.OnZoneUnlockedWithRV += MarkZoneShown;
    }

    private void SubscribeToScreens()
    {
        foreach (LibraryLevelUI view in Screens.uiGroup_Library.GetZones().SelectMany(zone => zone.GetLevels()))
        {
            // Unlike the pass in UnlockLevelRecordsOf, this call does not turn off saving, since
            // no joint save follows it.
            view.OnSuperChallengeLevelUnlocked += (zone, level) => Database.SetLevelUnlocked(zone, level);
        }

        MenuButton.unLockedButton.OnClick.Add(ShowLibrary);
        MenuButton.lockedButton.OnClick.Add(ShowForeshadowUI);
        Screens.uiGroup_LevelSuccess.btnNext.OnClick.Add(LeaveResultScreen);
        // Both result screens share one way out, so both lead to the library and perhaps the
        // rating popup.
        Screens.uiGroup_RewardUnlocked.btnNext.OnClick.Add(LeaveResultScreen);
        Screens.uiGroup_Revive.NoThanksButton.OnClick.Add(LeaveReviveScreen);
    }

    private void UnlockEveryLevelRecord()
    {
        List<CLZoneData> zones = Database.GetZones();
        if (zones.Count == 0)
        {
            DebugLog.Warning("No zones found in ChallengeLevelsDB.");
            return;
        }

        for (int zone = 0; zone < zones.Count; zone++)
        {
            UnlockLevelRecordsOf(zone);
        }

        // One save for all zones, as the single unlocks leave the disk alone.
        SaveGameSystem.Save();
    }

    private void UnlockLevelRecordsOf(int zone)
    {
        // Catches both a missing record and a record without a level list. Only this zone is
        // skipped.
        if (Database.GetZoneLiveData(zone)?.levels is not { } levels)
        {
            DebugLog.Warning("Invalid zone or zone live data encountered.");
            return;
        }

        for (int level = 0; level < levels.Count; level++)
        {
            // A gap in the list costs only that level; the ones after it are still unlocked.
            if (levels[level] == null)
            {
                DebugLog.Warning("Invalid level data encountered.");
                continue;
            }

            Database.SetLevelUnlocked(zone, level, saveOnDisk: false);
        }
    }
}
