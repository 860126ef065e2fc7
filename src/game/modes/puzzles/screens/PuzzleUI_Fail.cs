/*
 * Shows a failed puzzle with the pieces it had, and tells PuzzleSystemController how the player
 * left. Both plain buttons close it without a revive; the video button waits for the video's
 * callback, hands over the stored id and closes with withRv set. OpenPuzzleFailPanel has to come
 * first, since it supplies that id.
 */
using Quenmoor.UI;

namespace Quenmoor.Puzzles;

/// <summary>Tells of a puzzle whose day is over, and offers to revive it for a video.</summary>
public sealed class PuzzleUI_Fail : UIGroup
{
    [Authored] private Button exitButton = null!;
    [Authored] private Button loseButton = null!;
    [Authored] private Button rewardedButton = null!;
    [Authored] private PuzzlePiece puzzlePiece = null!;
    [Authored, Animates(PuzzleUI_Controller.ClosingState)] private Animator animator = null!;

    private string _failPuzzleID = "";

    public void OpenPuzzleFailPanel(PuzzleUIData puzzle)
    {
        puzzlePiece.InitPiece(puzzle);
        puzzlePiece.UpdateCompletedPieces();
        _failPuzzleID = puzzle.ID;
    }

    public void OnRewardedButtonClick() => PuzzleVideo.Show(() =>
    {
        PuzzleSystemController.Instance.SetPuzzleCompleteRVSucceeded(_failPuzzleID);
        ClosePanel(withRv: true);
    });

    public void ClosePanel(bool withRv)
    {
        // A revive has closed the screen already.
        if (Owner.IsActive)
        {
            animator.Play(PuzzleUI_Controller.ClosingState);
        }

        // Runs whether or not the screen is still active, and so does the report after it.
        CloseWithDefaultDelay();
        PuzzleSystemController.Instance.OnPuzzleFailClosed(withRv);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        exitButton.OnClick.Add(() => ClosePanel(withRv: false));
        loseButton.OnClick.Add(() => ClosePanel(withRv: false));
        rewardedButton.OnClick.Add(OnRewardedButtonClick);
    }
}
