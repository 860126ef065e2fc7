using Quenmoor.Cosmetics;

namespace Quenmoor.Puzzles;

/// <summary>A set of puzzles, and the cosmetics for completing them all. Its name is its id and its title.</summary>
public sealed record Collection
{
    [Authored] public string CollectionName { get; private set; } = "";

    [Authored] public List<PuzzleData> Puzzles { get; private set; } = [];

    [Authored] public List<CosmeticDefinition> Rewards { get; private set; } = [];

    public int SuccessCount => Puzzles.Count(puzzle => puzzle.CheckIsPuzzleSuccessCompleted());

    /// <summary>The stored setting that holds 1 once the reward was taken.</summary>
    public static string RewardKey(string collectionName) => "RewardCollected_" + collectionName;

    /// <summary>A failed puzzle counts as completed here.</summary>
    public bool CheckIsCollectionCompleted() => Puzzles.TrueForAll(puzzle => puzzle.CheckIsPuzzleCompleted());

    public bool CheckAnyPuzzleUnStarted() => Puzzles.Exists(puzzle => puzzle.CheckIsPuzzleReady());

    public List<PuzzleData> GetUnStartedPuzzles() => Puzzles.FindAll(puzzle => puzzle.CheckIsPuzzleReady());

    public PuzzleData? GetPuzzle(string id) => Puzzles.Find(puzzle => puzzle.GetPuzzleID == id);

    public void CompletePuzzle(string id) => GetPuzzle(id)?.CompletePuzzle();

    public CollectionUIData GetUIData() => new(CollectionName, Puzzles.ConvertAll(puzzle => puzzle.GetUIData()));

    public bool IsRewardCollected() => StoredSettings.GetInt(RewardKey(CollectionName)) == 1;
}
