/*
 * Opens the puzzle screens with data from PuzzleSystemController, and slides the puzzle button in
 * and out. Init has to run before the button is shown or hidden, since it records the resting
 * position and connects the screens' events. A chosen offer and a closed success screen are passed
 * on as events, while requests for the collection are answered here. When the new-piece screen is
 * left, the success screen follows only if the current puzzle is complete.
 */
using Quenmoor.Game;
using static Quenmoor.Puzzles.PuzzleUI_Selection;

namespace Quenmoor.Puzzles;

/// <summary>Owns the puzzle mode's button and screens, and leads from one screen to the next.</summary>
public sealed class PuzzleUI_Controller : Component
{
    /// <summary>The animator state with which a puzzle popup leaves.</summary>
    public const string ClosingState = "enericPop-Up-Closing";

    private const float SlideSeconds = 0.35f;
    private const float NoticeSeconds = 2;

    /// <summary>
    /// Where the button hides, relative to its resting position: 300 units to the left.
    /// </summary>
    private static readonly Vector2 SlideOffset = new(-300, 0);

    [Authored] private PuzzleUI_Selection selectionPanel = null!;
    [Authored] private PuzzleUI_Selection selectionCongratsPanel = null!;
    [Authored] private PuzzleUI_Selection selectionUncompletedPanel = null!;
    [Authored] private PuzzleUI_Progress progressPanel = null!;
    [Authored] private PuzzleUI_NewPieceFound puzzleUI_NewPieceFound = null!;
    [Authored] private PuzzleUI_Success puzzleUI_Success = null!;
    [Authored] private PuzzleUI_Fail puzzleUI_Fail = null!;
    [Authored] private PuzzleUI_Collection puzzleUI_Collection = null!;
    [Authored] private Template puzzleCollectionRewardTemplate = null!;
    [Authored] private Label adNotReadyText = null!;

    /// <summary>The plate under the notice text, which fades with it.</summary>
    [Authored] private Image adNotReadyPlate = null!;
    [Authored] private ParticleEmitter collectionFX = null!;
    [Authored] private PuzzleUI_Button _puzzleUIButton = null!;

    /// <summary>
    /// Read once in Init. Slides start from or aim at this value rather than the momentary
    /// position, so an interrupted slide does not shift the button for good.
    /// </summary>
    private Vector2 _buttonRestPosition;

    public event Action<string>? PuzzleSelectionCompleted;

    public event Action? SuccessOperationsFinished;

    public Button ProgressPanelOpenButton => _puzzleUIButton.ProgressPanelOpenButton;

    public SceneObject ButtonParent => _puzzleUIButton.ButtonParent;

    private static PuzzleSystemController Puzzles => PuzzleSystemController.Instance;

    public void Init()
    {
        _buttonRestPosition = ButtonParent.RectTransform.AnchoredPosition;
        // The three offer screens share one handler, so a listener gets the chosen id but not
        // which screen it came from.
        selectionPanel.PuzzleSelectionCompleted += OnPuzzleSelectionUncompletedCongratsCompleted;
        selectionCongratsPanel.PuzzleSelectionCompleted += OnPuzzleSelectionUncompletedCongratsCompleted;
        selectionUncompletedPanel.PuzzleSelectionCompleted += OnPuzzleSelectionUncompletedCongratsCompleted;
        puzzleUI_NewPieceFound.NewPieceFoundCompleted += OnNewPieceFoundCompleted;
        progressPanel.CollectionRequest += OpenCollectionPanel;
        puzzleUI_Success.CollectionRequest += OpenCollectionPanel;
        puzzleUI_Success.SuccessPanelClosed += SuccessPanelClosed;
        ProgressPanelOpenButton.OnClick.Add(OpenProgressPanel);
    }

    /// <summary>Shows nothing without an offer: the screen's only ways out would start a puzzle.</summary>
    public void ShowPuzzleOffers(IReadOnlyList<PuzzleUIData> offers, bool completedPreviousPuzzle, bool missedOutPreviousPuzzle)
    {
        if (offers.Count == 0)
        {
            return;
        }

        (PuzzleUI_Selection panel, SelectionPanelType type) = (completedPreviousPuzzle, missedOutPreviousPuzzle) switch
        {
            (true, _) => (selectionCongratsPanel, SelectionPanelType.Congrats),
            (_, true) => (selectionUncompletedPanel, SelectionPanelType.Uncompleted),
            _ => (selectionPanel, SelectionPanelType.Normal),
        };
        // The completed flag is matched first, so the congratulating screen opens even if both
        // flags are true.
        panel.Show();
        panel.ShowOffers(offers, Puzzles.GetCollectionUIDataUIData(), type);
    }

    /// <summary>
    /// The puzzle comes as an argument because CollectionData has already cleared its current
    /// puzzle when it announces a failure.
    /// </summary>
    public void OpenFailPanel(PuzzleUIData puzzle)
    {
        selectionPanel.CloseWithDefaultDelay();
        puzzleUI_Fail.Show();
        puzzleUI_Fail.OpenPuzzleFailPanel(puzzle);
    }

    public void OpenNewPieceFound()
    {
        puzzleUI_NewPieceFound.Show();
        puzzleUI_NewPieceFound.OpenNewPieceFoundPanel(Puzzles.GetCurrentPuzzleUIData());
    }

    /// <summary>
    /// Does nothing while pieces are missing. A completed puzzle is still current at this point, so
    /// its data can be handed to the success screen.
    /// </summary>
    public void OnNewPieceFoundCompleted()
    {
        if (Puzzles.CheckIsCurrentPuzzleCompleted())
        {
            OpenSuccessPanel(Puzzles.GetCurrentPuzzleUIData());
        }
    }

    public void OpenProgressPanel()
    {
        // Active means started and not yet ended, so after a success or a failure the button leads
        // to the collection instead.
        if (!Puzzles.CheckIsThereActivePuzzle())
        {
            OpenCollectionPanel(targetPuzzleID: "");
            return;
        }

        progressPanel.Show();
        progressPanel.OpenProgressPanel(Puzzles.GetCurrentPuzzleUIData());
    }

    public void OpenCollectionPanel(string targetPuzzleID)
    {
        puzzleUI_Collection.Show();
        puzzleUI_Collection.OpenCollection(Puzzles.GetCollectionUIDataUIData(), targetPuzzleID);
    }

    public void DisablePuzzleUIs()
    {
        puzzleUI_Collection.CloseNow();
        puzzleUI_Fail.CloseNow();
    }

    public void SpawnRewardPanel(string collectionID)
    {
        var panel = puzzleCollectionRewardTemplate.Instantiate<PuzzleUI_CollectionReward>(Owner);
        // Each call creates a new panel under this owner. Destroying it on close keeps used panels
        // from piling up in the scene.
        panel.Event_OnClose += closed => closed.Owner.Destroy();
        panel.Show();
        panel.OpenReward(Puzzles.GetRewards(collectionID));
    }

    /// <summary>
    /// Opens the success screen without a picture or a name. Closing it still raises
    /// SuccessOperationsFinished, just as after a real success.
    /// </summary>
    public void FakeSuccess() => OpenSuccessPanel(PuzzleUIData.Empty);

    public void ShowButton(bool withAnim)
    {
        RestButton(isShown: true);
        if (withAnim)
        {
            // RestButton has just put the holder at its resting place, so the offset is applied
            // once. From a rest at (100, 50) the slide runs from (-200, 50) back to (100, 50).
            ButtonParent.RectTransform.AnchoredPosition += SlideOffset;
            SlideButton(_buttonRestPosition);
        }
    }

    public void HideButton(bool withAnim)
    {
        if (withAnim)
        {
            // The holder stays active during the slide. Only at its end is it switched off and put
            // back at the resting position, ready for the next show.
            SlideButton(_buttonRestPosition + SlideOffset).OnComplete(() => RestButton(isShown: false));
            return;
        }

        RestButton(isShown: false);
    }

    public void PlayCollectionFX(Vector3 worldPos)
    {
        ShowButton(withAnim: true);
        Vector2 canvasSize = GameController.Instance.UICanvasTransform.Size;
        Vector2 onScreen = Camera.Main!.WorldToScreen(worldPos);
        // Scales screen pixels to canvas units, then moves the origin to the canvas centre. With a
        // 1080 by 1920 canvas on a 540 by 960 screen, the point (270, 480) becomes (540, 960) and
        // then (0, 0).
        collectionFX.RectTransform.AnchoredPosition = (onScreen * canvasSize / Screen.Bounds.Size) - (canvasSize / 2);
        collectionFX.Play();

        // The pieces are carried to the button as they fade.
        collectionFX.Transform.TweenPosition(ButtonParent.Parent!.Transform.Position, collectionFX.Lifetime * 0.75f).WithEase(Ease.InBack);
        // The flight takes three quarters of the lifetime, so for a 2 second effect the pieces
        // arrive after 1.5 seconds and the button starts to leave after 2.
        CallAfterRealTime(collectionFX.Lifetime, () => HideButton(withAnim: true));
    }

    public void ShowAdNotReadyText()
    {
        // Ends an earlier notice before the new one is set up. Completing its fade may switch the
        // plate off and leaves the alpha at 0, so the activation and the colours must come after
        // this.
        adNotReadyText.KillTweens(complete: true);
        adNotReadyPlate.KillTweens(complete: true);
        adNotReadyPlate.Owner.SetActive(true);
        adNotReadyText.Color = adNotReadyText.Color.WithAlpha(1);
        adNotReadyPlate.Color = adNotReadyPlate.Color.WithAlpha(1);
        // The quadratic ease starts slowly: halfway through the two seconds the alpha is still
        // 0.75, which keeps the text readable for longer.
        adNotReadyText.TweenAlpha(0, NoticeSeconds).WithEase(Ease.InQuad);
        adNotReadyPlate.TweenAlpha(0, NoticeSeconds).WithEase(Ease.InQuad).OnComplete(() => adNotReadyPlate.Owner.SetActive(false));
    }

    private void OnPuzzleSelectionUncompletedCongratsCompleted(string puzzleID) => PuzzleSelectionCompleted?.Invoke(puzzleID);

    private void SuccessPanelClosed() => SuccessOperationsFinished?.Invoke();

    private void OpenSuccessPanel(PuzzleUIData puzzle)
    {
        puzzleUI_Success.Show();
        puzzleUI_Success.OpenPuzzleSuccessPanel(puzzle);
    }

    private void RestButton(bool isShown)
    {
        // Running tweens have to go first, or they would move the holder away from the position
        // set next.
        ButtonParent.Transform.KillTweens();
        ButtonParent.RectTransform.AnchoredPosition = _buttonRestPosition;
        ButtonParent.SetActive(isShown);
    }

    /// <summary>
    /// This ease overshoots at both ends, so the button swings slightly past its start and its
    /// target. The tween is returned so that HideButton can act on its end.
    /// </summary>
    private Tween SlideButton(Vector2 to) => ButtonParent.RectTransform.TweenAnchoredPosition(to, SlideSeconds).WithEase(Ease.InOutBack);
}
