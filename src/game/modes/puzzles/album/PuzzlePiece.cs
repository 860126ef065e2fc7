/*
 * Shows one puzzle record as a card and turns its buttons into events for the screen that holds
 * it. InitPiece stores the record and fills in pictures, name, progress and the video button;
 * UpdateCollectionView then picks the album look from the puzzle's state. The other setters switch
 * single parts, so a different screen can combine them in its own way.
 */
using static Quenmoor.Puzzles.PuzzleData;

namespace Quenmoor.Puzzles;

/// <summary>The card that shows one puzzle on every puzzle screen: its picture in four pieces, its lock and its buttons.</summary>
public sealed class PuzzlePiece : Component
{
    private static readonly Color InertColor = new(0.5f, 0.5f, 0.5f);

    /// <summary>By piece index. Each shows the whole picture through its own shape.</summary>
    [Authored] private List<Image> pieceImages = [];
    [Authored] private List<SceneObject> pieceMasks = [];
    [Authored] private List<SceneObject> pieceFrames = [];
    [Authored] private Button selectionButton = null!;
    [Authored] private Button rewardedButton = null!;
    [Authored] private Animator rewardedButtonAnimator = null!;
    [Authored] private Image rewardedButtonBG = null!;
    [Authored] private Label progressText = null!;
    [Authored] private SceneObject completedFrame = null!;
    [Authored] private SceneObject lockIM = null!;
    [Authored] private SceneObject currentIndicator = null!;
    [Authored, Animates("Locked")] private Animator animator = null!;
    [Authored] private Image completedIM = null!;
    [Authored] private Image grayscaleIM = null!;
    [Authored] private SceneObject grayscaleParent = null!;
    [Authored] private Label completedName = null!;
    [Authored] private Callback puzzleSelected = new();

    /// <summary>
    /// Starts as the empty record, so the id and the progress can be read before InitPiece has run.
    /// </summary>
    private PuzzleUIData _data = PuzzleUIData.Empty;
    private Color _rewardedButtonColor;

    public event Action<string>? PuzzleSelected;

    public event Action<string>? PuzzleRVSuccessEvent;

    public event Action<PuzzleUIData>? OnPreviewTapped;

    public string PuzzleID => _data.ID;

    public void InitPiece(PuzzleUIData data)
    {
        _data = data;
        pieceImages.ForEach(image => image.Sprite = data.Sprite);
        completedIM.Sprite = data.Sprite;
        grayscaleIM.Sprite = data.Sprite;
        completedName.Text = data.Name;
        // Only a running puzzle is unlocked for the animator; completed and failed ones count as
        // locked here, although the lock picture is kept for puzzles not yet started.
        animator.SetBool("Locked", data.PuzzleState != PuzzleState.Started);

        // A failed puzzle can be revived only once today's puzzle is done. Until then the video
        // button is grey, still and cannot be pressed.
        bool canRevive = PuzzleSystemController.IsTodaysPuzzleCompleted();
        rewardedButton.Interactable = canRevive;
        rewardedButtonAnimator.Enabled = canRevive;
        rewardedButtonBG.Color = canRevive ? _rewardedButtonColor : InertColor;
        UpdateProgressionText();
    }

    public void UpdateCompletedPieces()
    {
        foreach ((int index, SceneObject mask) in pieceMasks.Index())
        {
            // A piece's place in the mask list is its index in the record: with pieces 0 and 2
            // found, the first and third masks show.
            mask.SetActive(_data.CompletedPieces.Contains(index));
        }
    }

    public void UpdateCollectionView()
    {
        PuzzleState state = _data.PuzzleState;
        SetLockState(state == PuzzleState.NonStarted);
        SetCurrentIndicator(state == PuzzleState.Started);
        SetCompletedFrameState(state == PuzzleState.SuccessCompleted);
        ShowRewardedState(state == PuzzleState.FailCompleted);
        // Clears the masks left by an earlier record. Only running and failed puzzles get theirs
        // back below, since a completed one shows its frame and an unstarted one its grey picture.
        ToggleImages(false);
        if (state is PuzzleState.Started or PuzzleState.FailCompleted)
        {
            UpdateCompletedPieces();
        }
    }

    public void SetLockState(bool state)
    {
        lockIM.SetActive(state);
        grayscaleParent.SetActive(state);
        // The piece frames are the opposite of the lock, so a locked card shows only the grey
        // picture.
        SetFrameStates(!state);
    }

    public void SetProgressTextState(bool state) => progressText.Owner.SetActive(state);

    public void SetSelectionButtonState(bool state) => selectionButton.Owner.SetActive(state);

    public void ShowRewardedState(bool state) => rewardedButton.Owner.SetActive(state);

    public void SetCurrentIndicator(bool state) => currentIndicator.SetActive(state);

    public void SetCompletedFrameState(bool state) => completedFrame.SetActive(state);

    public void ToggleImages(bool state) => pieceMasks.ForEach(mask => mask.SetActive(state));

    public void SetFrameStates(bool state) => pieceFrames.ForEach(frame => frame.SetActive(state));

    public void OnPuzzleSelected()
    {
        PuzzleSelected?.Invoke(PuzzleID);
        puzzleSelected.Invoke();
    }

    /// <summary>
    /// The event is raised from the video's callback and not from the click, so a click with no
    /// video available revives nothing.
    /// </summary>
    public void OnRewardedButtonClick() => PuzzleVideo.Show(() => PuzzleRVSuccessEvent?.Invoke(PuzzleID));

    public void PreviewTapped() => OnPreviewTapped?.Invoke(_data);

    public void UpdateProgressionText() =>
        progressText.Text = FormattableString.Invariant($"{_data.CompletedPieces.Count}/{TotalPieceCount}");

    protected override void OnCreated()
    {
        // Remembers the authored colour before InitPiece can tint the button grey; without it the
        // colour could not be restored.
        _rewardedButtonColor = rewardedButtonBG.Color;
        selectionButton.OnClick.Add(OnPuzzleSelected);
        rewardedButton.OnClick.Add(OnRewardedButtonClick);
    }
}
