/*
 * Shows a puzzle's full picture and title, and keeps its id for a later collection request. Both
 * buttons go through ClosePanel, which starts the closing animation and raises SuccessPanelClosed.
 * OpenPuzzleSuccessPanel has to fill the screen before either is used.
 */
using Quenmoor.UI;

namespace Quenmoor.Puzzles;

/// <summary>Shows the whole picture of a completed puzzle.</summary>
public sealed class PuzzleUI_Success : UIGroup
{
    [Authored] private Button exitButton = null!;
    [Authored] private Button collectionButton = null!;
    [Authored, Animates(PuzzleUI_Controller.ClosingState)] private Animator animator = null!;
    [Authored] private Image fullPuzzleImage = null!;
    [Authored] private Label puzzleName = null!;

    private string _successPuzzleID = "";

    public event Action<string>? CollectionRequest;

    public event Action? SuccessPanelClosed;

    public void OpenPuzzleSuccessPanel(PuzzleUIData puzzle)
    {
        fullPuzzleImage.Sprite = puzzle.Sprite;
        puzzleName.Text = puzzle.Name;
        _successPuzzleID = puzzle.ID;
    }

    public void ClosePanel()
    {
        animator.Play(PuzzleUI_Controller.ClosingState);
        CloseWithDefaultDelay();
        SuccessPanelClosed?.Invoke();
    }

    public void OpenCollection()
    {
        // Listeners of SuccessPanelClosed have thus run before the collection is asked for.
        ClosePanel();
        CollectionRequest?.Invoke(_successPuzzleID);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        exitButton.OnClick.Add(ClosePanel);
        collectionButton.OnClick.Add(OpenCollection);
    }
}
