/*
 * Links the daily puzzle to level loading, level wins and the puzzle screens, while CollectionData
 * keeps the progress. StartIt must run first: it finds or builds the screens and subscribes the
 * handlers. Each loaded level then shows its piece if the current puzzle wants one there, and may
 * offer new puzzles. A touched piece only sets a flag, which the next win turns into progress.
 * Failure opens a panel that leads either to a revival by video or to new offers.
 */
using System.Globalization;
using Quenmoor.Cosmetics;
using Quenmoor.Game;

namespace Quenmoor.Puzzles;

/// <summary>Runs the daily puzzle around the level loop, once <see cref="StartIt"/> is called. The shipped game never calls it.</summary>
public sealed class PuzzleSystemController : SceneSingleton<PuzzleSystemController>
{
    /// <summary>
    /// Holds the start date of the last completed puzzle, not the day on which it was finished.
    /// </summary>
    private const string LastCompletedDateKey = "LastPuzzleCompletedDate";
    private const int OfferCount = 2;

    [Authored] private bool isPuzzleFeatureEnabled;
    [Authored] private int _levelNumberToIntroducePuzzle = 7;
    [Authored] private CollectionData collectionData = null!;

    /// <summary>Built at the start unless the scene holds them, so that a mode that is off costs nothing.</summary>
    [Authored] private Template _screens = null!;

    private bool _isActive;
    /// <summary>
    /// Assigned in StartIt; methods that use the screens fail on null before that.
    /// </summary>
    private PuzzleUI_Controller _puzzleUIController = null!;
    private bool _pieceFoundThisLevel;

    public bool IsPuzzleFeatureEnabled => isPuzzleFeatureEnabled;

    public bool IsActive => _isActive;

    public static int CurrentLevel => GameController.Instance.NormalLevelController.CurrentLevel;

    /// <summary>A puzzle belongs to the day on which it was started.</summary>
    public static bool IsTodaysPuzzleCompleted() =>
        DateTime.TryParse(StoredSettings.GetString(LastCompletedDateKey), CultureInfo.InvariantCulture, out DateTime date)
        && date.Date == Clock.Now.Date;

    public static void SetDateAsCompleted(DateTime date)
    {
        // Written in the invariant culture because IsTodaysPuzzleCompleted parses it that way; a
        // change of device language would otherwise make the stored date unreadable.
        StoredSettings.SetString(LastCompletedDateKey, date.ToString(CultureInfo.InvariantCulture));
        StoredSettings.Flush();
    }

    public void StartIt()
    {
        // A second call would subscribe the handlers twice, and one win would then count two
        // pieces.
        if (_isActive)
        {
            return;
        }

        _isActive = true;
        // Screens already in the scene win over the template, so a second set is not built.
        _puzzleUIController = Scenes.Find<PuzzleUI_Controller>() ?? _screens.Instantiate<PuzzleUI_Controller>(Owner);
        _puzzleUIController.Init();
        _puzzleUIController.PuzzleSelectionCompleted += OnPuzzleSelectionCompleted;
        _puzzleUIController.SuccessOperationsFinished += SuccessOperationsFinished;
        GameControllerEvents.OnGameLevelSceneLoadingFinished += OnLevelLoaded;
        collectionData.PuzzleCompleted += OnPuzzleCompleted;
        collectionData.PuzzleFail += OnPuzzleFail;
        GameControllerEvents.OnNormalLevelLoadShowMenuButtons += TryShowButton;
        GameControllerEvents.OnNormalLevelLoadHideMenuButtons += HideButton;
        GameControllerEvents.OnNormalLevelSuccess += OnLevelFinished;
        // Comes last, so that completion or failure events raised while the collection is set up
        // already find their handlers and a ready screen.
        collectionData.InitCollection();
    }

    /// <summary>The piece counts at the next win, also when this level is lost first.</summary>
    public void OnPieceFound(PuzzlePieceCollectible pickup)
    {
        _pieceFoundThisLevel = true;
        _puzzleUIController.PlayCollectionFX(pickup.Transform.Position);
    }

    public void OnPuzzleFailClosed(bool rvWatchedToComplete)
    {
        // A watched video has revived the puzzle, so nothing new is offered. Otherwise the offers
        // come from here, because CheckNewPuzzle holds back while DidFailPuzzle is set.
        if (!rvWatchedToComplete && collectionData.CheckIsNewPuzzleReady() && !IsTodaysPuzzleCompleted())
        {
            _puzzleUIController.ShowPuzzleOffers(GetNewPuzzleOffers(), completedPreviousPuzzle: false, missedOutPreviousPuzzle: true);
        }
    }

    public void SetPuzzleCompleteRVSucceeded(string puzzleID)
    {
        // The puzzle has to be running again before the piece is looked at, since
        // InitCollectibleObject shows it only for a started puzzle.
        collectionData.ContinuePreviousPuzzle(puzzleID, CurrentLevel);
        _puzzleUIController.DisablePuzzleUIs();
        InitCollectibleObject();
    }

    public void ShowAdNotReadyText() => _puzzleUIController.ShowAdNotReadyText();

    public IReadOnlyList<CosmeticDefinition> GetRewards(string collectionName) => collectionData.GetCollection(collectionName).Rewards;

    public List<PuzzleUIData> GetNewPuzzleOffers() => collectionData.GetPuzzleOffers(OfferCount);

    public List<CollectionUIData> GetCollectionUIDataUIData() => collectionData.GetCollectionUIData();

    public CollectionData GetCollectionData() => collectionData;

    public PuzzleUIData GetCurrentPuzzleUIData() => collectionData.GetCurrentPuzzleUIData();

    public bool CheckIsThereActivePuzzle() => collectionData.CheckIsThereActivePuzzle();

    public bool CheckIsCurrentPuzzleCompleted() => collectionData.CheckIsCurrentPuzzleCompleted();

    public bool IsCurrentPuzzleTimesOut() => collectionData.CheckIsCurrentPuzzleTimesOut();

    public void CompleteCollection(string name) => collectionData.CompleteCollection(name);

    public void TryShowButton()
    {
        if (IsLevelReachedForPuzzleFeature())
        {
            _puzzleUIController.ShowButton(withAnim: false);
        }
    }

    public void HideButton() => _puzzleUIController.HideButton(withAnim: false);

    public void DisablePuzzleMenuButton() => HideButton();

    public bool IsLevelReachedForPuzzleFeature() => CurrentLevel >= _levelNumberToIntroducePuzzle;

    /// <summary>
    /// Using the start date means that a puzzle begun yesterday and finished today does not use up
    /// today's puzzle.
    /// </summary>
    private static void OnPuzzleCompleted(CollectionData collection, PuzzleData puzzle) => SetDateAsCompleted(puzzle.GetStartDate());

    private void OnLevelLoaded(int levelIndex)
    {
        // Below the introduction level, 7 unless the scene sets another, the button is hidden and
        // neither a piece nor an offer appears.
        if (!IsLevelReachedForPuzzleFeature())
        {
            HideButton();
            return;
        }

        InitCollectibleObject();
        CheckNewPuzzle();
    }

    private void InitCollectibleObject()
    {
        // The piece switches itself off when created, so the search has to include inactive
        // objects.
        if (Scenes.Find<PuzzlePieceCollectible>(includeInactive: true) is not { } pickup)
        {
            DebugLog.Warning("Collectible object for daily puzzle not found");
            return;
        }

        if (!GameController.Instance.IsAlive())
        {
            return;
        }

        // The cases run from top to bottom and the first match names the obstacle; null means that
        // the piece may show. With puzzle levels 8 and 10, level 9 stops at the fourth case and
        // level 10 passes. The null case must stay first, as the others read the puzzle's
        // properties.
        string? obstacle = collectionData.GetCurrentPuzzleData() switch
        {
            null => "Puzzle data is null",
            { GetPuzzleState: not PuzzleData.PuzzleState.Started } => "Puzzle state is not started",
            { GetPuzzleLevels: [] } => "Puzzle levels are empty",
            { GetPuzzleLevels: var levels } when !levels.Contains(CurrentLevel) => "Collectible puzzle object disabled, incorrect level",
            _ => null,
        };
        DebugLog.Info(obstacle ?? "Collectible puzzle object enabled, correct level");
        if (obstacle == null)
        {
            pickup.Owner.SetActive(true);
        }
    }

    private void CheckNewPuzzle()
    {
        (bool isReady, bool isDoneToday) = (collectionData.CheckIsNewPuzzleReady(), IsTodaysPuzzleCompleted());
        DebugLog.Info(
            $"New puzzle ready: {isReady} Todays puzzle completed: {isDoneToday} Did fail puzzle: {collectionData.DidFailPuzzle}");
        if (!isReady || isDoneToday || collectionData.DidFailPuzzle)
        {
            return;
        }

        // True when the last completed puzzle was started before today. With no completed puzzle
        // the comparison is against null and gives false.
        bool completedPrevious = collectionData.GetLastCompletedPuzzle()?.GetStartDate() < Clock.Now.Date;
        _puzzleUIController.ShowPuzzleOffers(GetNewPuzzleOffers(), completedPrevious, missedOutPreviousPuzzle: false);
    }

    private void OnPuzzleSelectionCompleted(string puzzleID)
    {
        // Starting the puzzle first lets its piece appear in the level that is already loaded, if
        // that level is among the puzzle's levels.
        collectionData.StartNewPuzzle(puzzleID, CurrentLevel);
        InitCollectibleObject();
    }

    private void OnLevelFinished(int levelIndex)
    {
        if (!_pieceFoundThisLevel)
        {
            return;
        }

        // Cleared at once so that one piece is not counted again at the following win.
        _pieceFoundThisLevel = false;
        collectionData.OnPuzzlePieceCollected();
        _puzzleUIController.OpenNewPieceFound();
    }

    private void OnPuzzleFail(CollectionData collection, PuzzleData puzzle)
    {
        DebugLog.Info("Puzzle fail on system controller");
        _puzzleUIController.OpenFailPanel(puzzle.GetUIData());
    }

    private void SuccessOperationsFinished() => collectionData.PuzzleSuccessOperationsFinished();
}
