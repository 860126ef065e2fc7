/*
 * Lays out the offers as cards and reports the chosen id through PuzzleSelectionCompleted. A tap
 * on a card reaches OnPuzzleSelected, which raises that event and then closes the screen after a
 * short pause. The exit button takes the same path by selecting the left card.
 */
namespace Quenmoor.Puzzles;

/// <summary>Offers the day's two puzzles. Closing it picks the left one.</summary>
public sealed class PuzzleUI_Selection : APuzzleDayScreen
{
    private const float LingerSeconds = 0.75f;

    [Authored] private SceneObject piecesLayout = null!;
    [Authored] private Button exitButton = null!;
    [Authored] private PuzzlePiece puzzlePieceLeft = null!;
    [Authored] private PuzzlePiece puzzlePieceRight = null!;
    [Authored] private Label puzzleCollectionLeftInfoText = null!;
    [Authored] private Label puzzleCollectionRightInfoText = null!;
    [Authored, Animates(PuzzleUI_Controller.ClosingState)] private Animator animator = null!;

    public event Action<string>? PuzzleSelectionCompleted;

    public enum SelectionPanelType { Normal, Congrats, Uncompleted }

    public SelectionPanelType PanelType { get; private set; }

    public string? SelectedImagePuzzleID { get; private set; }

    public void ShowOffers(IReadOnlyList<PuzzleUIData> offers, IReadOnlyList<CollectionUIData> collections, SelectionPanelType type)
    {
        _isPanelActive = true;
        PanelType = type;
        // A single offer leaves only the left card, which is also the one that the exit button
        // picks.
        puzzlePieceRight.Owner.SetActive(offers.Count > 1);
        foreach ((int index, PuzzleUIData offer) in offers.Index())
        {
            (PuzzlePiece card, Label info) =
                index % 2 == 0 ? (puzzlePieceLeft, puzzleCollectionLeftInfoText) : (puzzlePieceRight, puzzleCollectionRightInfoText);
            card.InitPiece(offer);
            card.SetSelectionButtonState(true);
            // First throws when no collection holds the offer, so the collections passed in must
            // contain each offered puzzle.
            info.Text = Describe(collections.First(collection => collection.PuzzlesUiData.Any(puzzle => puzzle.ID == offer.ID)));
        }

        // Comes after the cards and texts are set, since both can change the space they take.
        Layout.Rebuild(piecesLayout);
        StartCountdown();
    }

    public void OnPuzzleSelected(string puzzleID)
    {
        SelectedImagePuzzleID = puzzleID;
        PuzzleSelectionCompleted?.Invoke(puzzleID);
        ClosePanel(forceSelect: false);
    }

    public void ClosePanel(bool forceSelect)
    {
        _isPanelActive = false;
        if (forceSelect)
        {
            // Returns without closing: the card's PuzzleSelected event leads back here with
            // forceSelect false, and that call closes the screen.
            puzzlePieceLeft.OnPuzzleSelected();
            return;
        }

        // A second tap while the screen lingers would start the other puzzle as well.
        SetRaycastBlockerActivation(true);
        CallAfterRealTime(LingerSeconds, () =>
        {
            animator.Play(PuzzleUI_Controller.ClosingState);
            CloseWithDefaultDelay();
        });
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        exitButton.OnClick.Add(() => ClosePanel(forceSelect: true));
        puzzlePieceLeft.PuzzleSelected += OnPuzzleSelected;
        puzzlePieceRight.PuzzleSelected += OnPuzzleSelected;
    }

    private static string Describe(CollectionUIData collection)
    {
        // Failed and running puzzles do not count. A collection titled Cats with 2 successes among
        // 5 puzzles reads "CATS 2/5".
        int done = collection.PuzzlesUiData.Count(puzzle => puzzle.PuzzleState == PuzzleData.PuzzleState.SuccessCompleted);
        return FormattableString.Invariant($"{collection.Title.ToUpperInvariant()} {done}/{collection.PuzzlesUiData.Count}");
    }
}
