/*
 * Fills the screen from the puzzle it is given and starts the countdown to midnight. Either button
 * closes the screen and stops the countdown; the collection button then raises CollectionRequest
 * with the puzzle's id, which OpenProgressPanel has stored.
 */
namespace Quenmoor.Puzzles;

/// <summary>Shows how far the day's puzzle is, and where its next piece lies.</summary>
public sealed class PuzzleUI_Progress : APuzzleDayScreen
{
    [Authored] private Button exitButton = null!;
    [Authored] private Button collectionButton = null!;
    [Authored] private Label nextLevelText = null!;
    [Authored] private PuzzlePiece puzzlePiece = null!;

    private string? _originalNextLevelText;
    private string _currentPuzzleID = "";

    public event Action<string>? CollectionRequest;

    public void OpenProgressPanel(PuzzleUIData puzzle)
    {
        puzzlePiece.InitPiece(puzzle);
        puzzlePiece.SetProgressTextState(true);
        puzzlePiece.UpdateCompletedPieces();
        _currentPuzzleID = puzzle.ID;
        StartCountdown();
        WriteNextLevel(nextLevelText, _originalNextLevelText ??= nextLevelText.Text, puzzle);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        exitButton.OnClick.Add(Close);
        collectionButton.OnClick.Add(OpenCollection);
    }

    private void Close()
    {
        CloseWithDefaultDelay();
        _isPanelActive = false;
    }

    private void OpenCollection()
    {
        // Closing comes first, so this screen is already on its way out when a listener opens the
        // collection inside the event.
        Close();
        CollectionRequest?.Invoke(_currentPuzzleID);
    }
}
