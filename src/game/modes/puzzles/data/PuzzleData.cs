/*
 * Takes one puzzle from its start to success or failure, and keeps state, pieces, target, date and
 * levels in the stored settings rather than in fields. StartPuzzle opens a day and draws a target
 * piece. CollectCurrentPiece adds that target and draws another until four are held, which
 * completes the puzzle. InitPuzzle is the check that fails a puzzle left over from an earlier
 * date. Listeners learn of both endings through events.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Quenmoor.Puzzles;

/// <summary>A picture puzzle and its progress in the stored settings. Its asset name is its id and its title.</summary>
public sealed class PuzzleData : Asset
{
    public const int TotalPieceCount = 4;

    /// <summary>
    /// Each prefix is joined to the asset name to form a key, such as "Puzzle_StateCat" for an
    /// asset named Cat. Renaming an asset or changing a prefix cuts it off from its stored
    /// progress.
    /// </summary>
    private const string _stateSavePref = "Puzzle_State";
    private const string _pieceSavePref = "Puzzle_Pieces";
    private const string _targetSavePref = "Target_Piece";
    private const string _dateSavePref = "Start_Date";
    private const string _levelsSavePref = "Puzzle_Levels";
    private const int LaterLevelCount = 50;

    private static readonly int[] LevelGaps = [4, 7, 9];

    [Authored] private Sprite puzzleIM = null!;

    public event Action<PuzzleData>? PuzzleFailed;

    public event Action<PuzzleData>? PuzzleCompleted;

    /// <summary>
    /// Stored as integers, so reordering the members would change the meaning of saved progress.
    /// </summary>
    public enum PuzzleState { NonStarted, Started, SuccessCompleted, FailCompleted }

    public string GetPuzzleID => Name;

    public Sprite GetPuzzleIM => puzzleIM;

    public PuzzleState GetPuzzleState => CurrentPuzzleState;

    /// <summary>Piece indices, in the order in which they were collected.</summary>
    public IReadOnlyList<int> GetCompletedPieces => CompletedPieces;

    /// <summary>The numbers of the levels that hold a piece.</summary>
    public IReadOnlyList<int> GetPuzzleLevels => PuzzleLevels;

    private PuzzleState CurrentPuzzleState
    {
        get => (PuzzleState)StoredSettings.GetInt(_stateSavePref + Name);
        set => Store(_stateSavePref, (int)value);
    }

    /// <summary>
    /// The getter parses a new list at each read, so adding to the result stores nothing; assign a
    /// whole list instead.
    /// </summary>
    private List<int> CompletedPieces
    {
        get => ReadList(_pieceSavePref);
        set => Store(_pieceSavePref, JsonConvert.SerializeObject(value));
    }

    private List<int> PuzzleLevels
    {
        get => ReadList(_levelsSavePref);
        set => Store(_levelsSavePref, JsonConvert.SerializeObject(value));
    }

    /// <summary>Fails a puzzle that was started on an earlier day.</summary>
    public void InitPuzzle()
    {
        if (!CheckIsPuzzleActive())
        {
            return;
        }

        (DateTime start, DateTime now) = (GetStartDate(), Clock.Now);
        // Compares dates, not hours: a puzzle started at 23:50 fails at a check made at 00:10.
        if (start.Date < now.Date)
        {
            DebugLog.Info($"Puzzle time is over. Saved Date of the year: {start.DayOfYear}, Current Date of the year: {now.DayOfYear}");
            OnPuzzleFail();
        }
    }

    /// <summary>
    /// Leaves the collected pieces alone, which is why ContinuePuzzle can reuse it. State, levels
    /// and date are overwritten, so a failed puzzle gets a new day.
    /// </summary>
    public void StartPuzzle(int startLevel)
    {
        CurrentPuzzleState = PuzzleState.Started;
        SetLevels(startLevel);
        Store(_dateSavePref, Clock.Now.ToString(CultureInfo.CurrentCulture));
        SetNextTargetPiece();
    }

    /// <summary>The pieces that were collected stay collected.</summary>
    public void ContinuePuzzle(int startLevel) => StartPuzzle(startLevel);

    public void CollectCurrentPiece()
    {
        CompletedPieces = [.. CompletedPieces, GetCurrentTargetPiece()];
        // Reads the list back with the new piece in it. With 2, 0 and 3 held and 1 as the target,
        // the count reaches 4 and no further target is drawn.
        if (CompletedPieces.Count >= TotalPieceCount)
        {
            OnPuzzleCompleted();
            return;
        }

        SetNextTargetPiece();
    }

    public int GetCurrentTargetPiece() => StoredSettings.GetInt(_targetSavePref + Name);

    public void CompletePuzzle()
    {
        CompletedPieces = [.. Enumerable.Range(0, TotalPieceCount)];
        OnPuzzleCompleted();
    }

    public void OnPuzzleCompleted()
    {
        // Stored before the event, so a listener that asks for the state already gets the new one.
        CurrentPuzzleState = PuzzleState.SuccessCompleted;
        PuzzleCompleted?.Invoke(this);
    }

    public void OnPuzzleFail()
    {
        CurrentPuzzleState = PuzzleState.FailCompleted;
        PuzzleFailed?.Invoke(this);
    }

    public bool CheckIsPuzzleReady() => CurrentPuzzleState == PuzzleState.NonStarted;

    public bool CheckIsPuzzleActive() => CurrentPuzzleState == PuzzleState.Started;

    public bool CheckIsPuzzleSuccessCompleted() => CurrentPuzzleState == PuzzleState.SuccessCompleted;

    public bool CheckIsPuzzleFailCompleted() => CurrentPuzzleState == PuzzleState.FailCompleted;

    /// <summary>
    /// Completed here means ended, by success or by failure.
    /// </summary>
    public bool CheckIsPuzzleCompleted() => CheckIsPuzzleSuccessCompleted() || CheckIsPuzzleFailCompleted();

    /// <summary>Now, when the date is absent or cannot be read.</summary>
    public DateTime GetStartDate() =>
        DateTime.TryParse(StoredSettings.GetString(_dateSavePref + Name), CultureInfo.CurrentCulture, out DateTime date) ? date : Clock.Now;

    public PuzzleUIData GetUIData() => new(Name, CurrentPuzzleState, puzzleIM, CompletedPieces, PuzzleLevels, Name);

    private void SetLevels(int startLevel)
    {
        List<int> levels = [startLevel];
        // The gaps repeat in turn: a start at 10 gives 14, 21, 30, 34 and so on, 51 levels in all,
        // the last being 341.
        for (int index = 0; index < LaterLevelCount; index++)
        {
            levels.Add(levels[^1] + LevelGaps[index % LevelGaps.Length]);
        }

        PuzzleLevels = levels;
    }

    private void SetNextTargetPiece()
    {
        // With pieces 1 and 3 held, the draw is between 0 and 2, so no piece is targeted twice.
        List<int> missing = [.. Enumerable.Range(0, TotalPieceCount).Except(CompletedPieces)];
        Store(_targetSavePref, missing.ElementAtOrDefault(Rng.Range(0, missing.Count)));
    }

    private List<int> ReadList(string prefix)
    {
        try
        {
            // Stored text that parses to null also counts as an empty list, so callers never get
            // null.
            return JsonConvert.DeserializeObject<List<int>>(StoredSettings.GetString(prefix + Name)) ?? [];
        }
        catch (JsonException)
        {
            DebugLog.Error($"The stored setting '{prefix}{Name}' is not a list of numbers; it counts as empty.");
            return [];
        }
    }

    private void Store(string prefix, int value)
    {
        StoredSettings.SetInt(prefix + Name, value);
        StoredSettings.Flush();
    }

    private void Store(string prefix, string value)
    {
        StoredSettings.SetString(prefix + Name, value);
        StoredSettings.Flush();
    }
}
