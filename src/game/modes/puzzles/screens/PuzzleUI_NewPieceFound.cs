/*
 * Shows the puzzle and the countdown after a piece is collected, with the next level to reach or,
 * once four pieces are held, a different description. Both buttons leave the same way: the screen
 * closes, the countdown stops, and NewPieceFoundCompleted lets the controller decide whether
 * success follows.
 */
namespace Quenmoor.Puzzles;

/// <summary>Shows the puzzle with the piece that was brought out of a level.</summary>
public sealed class PuzzleUI_NewPieceFound : APuzzleDayScreen
{
    [Authored] private PuzzlePiece puzzlePiece = null!;
    [Authored] private Button continueButton = null!;
    [Authored] private Button closeButton = null!;
    [Authored] private Label descriptionText = null!;
    [Authored] private Label alternateDescriptionText = null!;
    [Authored] private Label nextLevelText = null!;

    private string? _originalNextLevelText;

    public event Action? NewPieceFoundCompleted;

    public void OpenNewPieceFoundPanel(PuzzleUIData puzzle)
    {
        puzzlePiece.InitPiece(puzzle);
        puzzlePiece.UpdateCompletedPieces();
        StartCountdown();
        // The authored text is kept at the first opening, because writing the level overwrites the
        // placeholder that later openings need.
        WriteNextLevel(nextLevelText, _originalNextLevelText ??= nextLevelText.Text, puzzle);
        nextLevelText.Owner.SetActive(!puzzle.IsCompleted);
        descriptionText.Owner.SetActive(!puzzle.IsCompleted);
        alternateDescriptionText.Owner.SetActive(puzzle.IsCompleted);
    }

    public void OnClickContinue()
    {
        CloseWithDefaultDelay();
        _isPanelActive = false;
        NewPieceFoundCompleted?.Invoke();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        continueButton.OnClick.Add(OnClickContinue);
        closeButton.OnClick.Add(OnClickContinue);
    }
}
