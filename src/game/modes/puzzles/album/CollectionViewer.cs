/*
 * Fills one album section from a collection's records and handles the claim of its reward.
 * UpdateCollection passes each record to a card, then UpdateBar works out the progress and stores
 * the title as the id under which the reward setting is kept. The claim button and the reward
 * checks rely on that id, so an update has to come first. Revivals reported by the cards go on to
 * PuzzleSystemController.
 */
namespace Quenmoor.Puzzles;

/// <summary>One collection in the album: its cards, and the bar that leads to its reward.</summary>
public sealed class CollectionViewer : Component
{
    [Authored] private List<PuzzlePiece> puzzles = [];
    [Authored] private Label titleText = null!;
    [Authored] private Image rewardBarIM = null!;
    [Authored] private Label rewardBarText = null!;
    [Authored] private Label rewardCompletedText = null!;
    [Authored] private SceneObject checkmark = null!;
    [Authored] private SceneObject rewardCollectParent = null!;
    [Authored] private Button rewardGetButton = null!;

    private string _collectionID = "";

    public IReadOnlyList<PuzzlePiece> Puzzles => puzzles;

    public void UpdateCollection(string title, IReadOnlyList<PuzzleUIData> records)
    {
        titleText.Text = title;
        // Pairs by position and stops at the shorter list, so surplus cards keep what they showed
        // before.
        foreach ((PuzzlePiece card, PuzzleUIData record) in puzzles.Zip(records))
        {
            card.InitPiece(record);
            // Reads the record that InitPiece has just stored, so the order matters.
            card.UpdateCollectionView();
        }

        UpdateBar(title, records);
    }

    public void UpdateBar(string title, IReadOnlyList<PuzzleUIData> records)
    {
        _collectionID = title;
        int done = records.Count(record => record.IsCompleted);
        bool isAllDone = done == records.Count;
        rewardBarText.Text = FormattableString.Invariant($"{done}/{records.Count}");
        // Three of four gives 0.75. An empty list counts as all done, which keeps the division
        // away from zero.
        rewardBarIM.FillAmount = isAllDone ? 1 : (float)done / records.Count;
        rewardBarText.Owner.SetActive(!isAllDone);
        rewardCompletedText.Owner.SetActive(isAllDone);
        checkmark.SetActive(isAllDone);
        rewardCollectParent.SetActive(isAllDone && !RewardCollected());
    }

    public bool RewardCollected() => StoredSettings.GetInt(Collection.RewardKey(_collectionID)) == 1;

    public void SetRewardCollected() => StoredSettings.SetInt(Collection.RewardKey(_collectionID), 1);

    public void OnRewardGetButtonClick()
    {
        if (RewardCollected())
        {
            return;
        }

        // Stored before the panel opens, so another click returns early and the reward is not
        // given twice.
        SetRewardCollected();
        Scenes.Find<PuzzleUI_Controller>()!.SpawnRewardPanel(_collectionID);
        rewardCollectParent.SetActive(false);
    }

    protected override void OnCreated()
    {
        puzzles.ForEach(card => card.PuzzleRVSuccessEvent += OnPuzzleRvSuccess);
        rewardGetButton.OnClick.Add(OnRewardGetButtonClick);
    }

    private static void OnPuzzleRvSuccess(string puzzleID) => PuzzleSystemController.Instance.SetPuzzleCompleteRVSucceeded(puzzleID);
}
