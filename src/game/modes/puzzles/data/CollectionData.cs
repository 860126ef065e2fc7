/*
 * Keeps track of the puzzle in play across the collections and passes on the puzzles' own
 * completion and failure events. InitCollection has to run first: it subscribes to the puzzles,
 * lets those of an earlier day fail, and picks up one that is still active. After that, starting
 * or continuing by id sets the current puzzle, and collected pieces go to it. The progress itself
 * lives in each PuzzleData; the fields here last only for the run.
 */
namespace Quenmoor.Puzzles;

/// <summary>All the puzzles, the one that is being played, and the choice of a day's offers.</summary>
public sealed class CollectionData : Asset
{
    private const int SuccessesForFocus = 3;
    private const int ShownRewardCount = 2;

    [Authored] private List<Collection> collections = [];

    /// <summary>
    /// Null while no puzzle is in play. A completed puzzle stays here until
    /// PuzzleSuccessOperationsFinished, so the success screens can still read it; a failure clears
    /// it at once.
    /// </summary>
    private PuzzleData? _currentPuzzle;
    private bool _areAllPuzzlesCompleted;
    private bool _didFailPuzzle;
    private PuzzleData? _lastCompletedPuzzle;

    public event Action<CollectionData, PuzzleData>? PuzzleCompleted;

    public event Action<CollectionData, PuzzleData>? PuzzleFail;

    /// <summary>A puzzle has failed, and no offer has been made since.</summary>
    public bool DidFailPuzzle => _didFailPuzzle;

    private IEnumerable<PuzzleData> AllPuzzles => collections.SelectMany(collection => collection.Puzzles);

    public void InitCollection()
    {
        _currentPuzzle = null;
        _didFailPuzzle = false;
        foreach (PuzzleData puzzle in AllPuzzles)
        {
            // Subscribing comes before InitPuzzle, because an expired puzzle fails inside that
            // call and OnPuzzleFailed must hear it to set _didFailPuzzle.
            puzzle.PuzzleCompleted += OnPuzzleCompleted;
            puzzle.PuzzleFailed += OnPuzzleFailed;
            puzzle.InitPuzzle();
        }

        // Only after all the day checks, because each failure clears the current puzzle.
        _currentPuzzle = AllPuzzles.LastOrDefault(puzzle => puzzle.CheckIsPuzzleActive());
        // Counts the progress of earlier runs; later on, only a completed puzzle triggers a new
        // count.
        RefreshCompletion();
    }

    /// <summary>The first offer helps to finish the most advanced collection, and may then equal the second.</summary>
    public List<PuzzleUIData> GetPuzzleOffers(int offerAmount)
    {
        // Asking for offers uses up the failure flag, so a caller that needs DidFailPuzzle has to
        // read it first.
        _didFailPuzzle = false;
        List<PuzzleUIData> pool = GetUnStartedPuzzles();
        List<PuzzleUIData> offers = [];
        // Draws without putting back, so these offers differ. A pool of one gives one offer even
        // when two are asked for, and an empty pool gives none.
        while (offers.Count < offerAmount && pool.Count > 0)
        {
            int index = Rng.Range(0, pool.Count);
            offers.Add(pool[index]);
            pool.RemoveAt(index);
        }

        // MaxBy gives null when each collection is completed, and the pattern below then fails, so
        // the random draws stand.
        Collection? focus = collections.Where(collection => !collection.CheckIsCollectionCompleted())
            .MaxBy(collection => collection.SuccessCount);
        // With success counts of 4 and 2 the first collection takes over the first offer. With 2
        // and 1 nothing changes, as the leader is below 3.
        if (offers.Count > 0 && focus is { SuccessCount: >= SuccessesForFocus } && focus.CheckAnyPuzzleUnStarted())
        {
            List<PuzzleData> candidates = focus.GetUnStartedPuzzles();
            offers[0] = candidates[Rng.Range(0, candidates.Count)].GetUIData();
        }

        return offers;
    }

    /// <summary>
    /// The puzzle becomes current before it starts. An unknown id starts nothing and leaves no
    /// current puzzle.
    /// </summary>
    public void StartNewPuzzle(string id, int startLevel) => MakeCurrent(id)?.StartPuzzle(startLevel);

    public void ContinuePreviousPuzzle(string id, int startLevel) => MakeCurrent(id)?.ContinuePuzzle(startLevel);

    public void OnPuzzlePieceCollected() => _currentPuzzle?.CollectCurrentPiece();

    public void PuzzleSuccessOperationsFinished() => _currentPuzzle = null;

    public void ForceToFailPuzzle() => _currentPuzzle?.OnPuzzleFail();

    public bool CheckIsNewPuzzleReady() => !_areAllPuzzlesCompleted && _currentPuzzle == null;

    public bool CheckIsThereActivePuzzle() => _currentPuzzle?.CheckIsPuzzleActive() == true;

    public bool CheckIsCurrentPuzzleCompleted() => _currentPuzzle?.CheckIsPuzzleSuccessCompleted() == true;

    public bool CheckIsCurrentPuzzleTimesOut() => _currentPuzzle?.CheckIsPuzzleFailCompleted() == true;

    public PuzzleUIData GetCurrentPuzzleUIData() => _currentPuzzle?.GetUIData() ?? PuzzleUIData.Empty;

    public PuzzleData? GetCurrentPuzzleData() => _currentPuzzle;

    /// <summary>In this run.</summary>
    public PuzzleData? GetLastCompletedPuzzle() => _lastCompletedPuzzle;

    public IReadOnlyList<Collection> GetAllCollections() => collections;

    /// <summary>An empty one for an unknown name.</summary>
    public Collection GetCollection(string name) => collections.Find(collection => collection.CollectionName == name) ?? new Collection();

    public List<PuzzleUIData> GetUnStartedPuzzles() =>
        [.. collections.SelectMany(collection => collection.GetUnStartedPuzzles()).Select(puzzle => puzzle.GetUIData())];

    public List<CollectionUIData> GetCollectionUIData() => collections.ConvertAll(collection => collection.GetUIData());

    public void CompletePuzzle(string id) => collections.ForEach(collection => collection.CompletePuzzle(id));

    public void CompleteCollection(string name) => GetCollection(name).Puzzles.ForEach(puzzle => puzzle.CompletePuzzle());

    public override IEnumerable<string> FindProblems() =>
        from collection in collections
        where collection.Rewards.Count < ShownRewardCount
        select $"the collection '{collection.CollectionName}' needs at least {ShownRewardCount} rewards";

    /// <summary>
    /// Returns the value it assigns, so a null from a failed search also replaces the former
    /// current puzzle.
    /// </summary>
    private PuzzleData? MakeCurrent(string id) => _currentPuzzle = AllPuzzles.FirstOrDefault(puzzle => puzzle.GetPuzzleID == id);

    private void RefreshCompletion() =>
        _areAllPuzzlesCompleted = collections.TrueForAll(collection => collection.CheckIsCollectionCompleted());

    private void OnPuzzleCompleted(PuzzleData puzzle)
    {
        DebugLog.Info("OnPuzzleCompleted");
        // The fields are brought up to date before the event, so a listener that queries this
        // object sees the new state.
        RefreshCompletion();
        _didFailPuzzle = false;
        _lastCompletedPuzzle = puzzle;
        PuzzleCompleted?.Invoke(this, puzzle);
    }

    private void OnPuzzleFailed(PuzzleData puzzle)
    {
        _currentPuzzle = null;
        _didFailPuzzle = true;
        PuzzleFail?.Invoke(this, puzzle);
    }
}
