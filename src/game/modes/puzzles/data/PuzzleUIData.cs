namespace Quenmoor.Puzzles;

/// <summary>What the screens show of a puzzle.</summary>
public readonly record struct PuzzleUIData(
    string ID,
    PuzzleData.PuzzleState PuzzleState,
    Sprite? Sprite,
    IReadOnlyList<int> CompletedPieces,
    IReadOnlyList<int> PuzzleLevels,
    string Name)
{
    public static PuzzleUIData Empty => new("", PuzzleData.PuzzleState.NonStarted, null, [], [], "");

    public bool IsCompleted => CompletedPieces.Count >= PuzzleData.TotalPieceCount;
}

/// <summary>What the screens show of a collection.</summary>
public readonly record struct CollectionUIData(string Title, IReadOnlyList<PuzzleUIData> PuzzlesUiData);
