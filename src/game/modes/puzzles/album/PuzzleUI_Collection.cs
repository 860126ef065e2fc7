/*
 * Fills the album's sections from the collections, scrolls to the section that holds a wanted
 * puzzle and opens a preview for a tapped card. The cards report their taps through an event that
 * is subscribed once at creation, while the close button is bound only as long as the screen is
 * enabled.
 */
using Quenmoor.UI;

namespace Quenmoor.Puzzles;

/// <summary>The scrolling album of all collections, with a larger view of a tapped picture.</summary>
public sealed class PuzzleUI_Collection : UIGroup
{
    private const float SnapSeconds = 0.5f;
    private const float SnapDelay = 0.25f;

    [Authored] private List<CollectionViewer> collectionViewers = [];
    [Authored] private Button closeButton = null!;
    [Authored] private SceneObject puzzlePopup = null!;
    [Authored] private Image previewImage = null!;
    [Authored] private Label previewText = null!;
    [Authored] private ScrollView scrollRect = null!;
    [Authored] private RectTransform contentPanel = null!;

    public void OpenCollection(IReadOnlyList<CollectionUIData> collections, string? targetPuzzleID)
    {
        foreach ((CollectionViewer viewer, CollectionUIData collection) in collectionViewers.Zip(collections))
        {
            viewer.UpdateCollection(collection.Title, collection.PuzzlesUiData);
        }

        // The search compares ids on the cards, so it works only after the loop above has filled
        // them. With no id or no match the scroll position stays as it is.
        if (!string.IsNullOrEmpty(targetPuzzleID)
            && collectionViewers.Find(viewer => viewer.Puzzles.Any(card => card.PuzzleID == targetPuzzleID)) is { } target)
        {
            SnapTo(target.RectTransform);
        }
    }

    public void SnapTo(RectTransform target)
    {
        // The sections may have just changed, and the positions read below are right only after a
        // fresh layout.
        Layout.RebuildAll();
        Transform view = scrollRect.Transform;
        float distance = view.ToLocalPoint(contentPanel.Position).Y - view.ToLocalPoint(target.Position).Y;
        // With content 2000 high and a viewport of 800, a section 1500 down stops at 1200, the end
        // of the scroll range. The inner maximum covers content shorter than the viewport, where
        // Clamp would throw on a negative upper limit.
        float goal = Math.Clamp(distance, 0, MathF.Max(contentPanel.Size.Y - scrollRect.Viewport.Size.Y, 0));
        contentPanel.KillTweens(complete: true);
        contentPanel.TweenAnchoredPosition(Axis.Y, goal, SnapSeconds).WithEase(Ease.OutQuad).WithDelay(SnapDelay);
    }

    public void OnPuzzlePreviewTapped(PuzzleUIData data)
    {
        puzzlePopup.SetActive(true);
        previewImage.Sprite = data.Sprite;
        previewText.Text = data.Name;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        foreach (PuzzlePiece card in collectionViewers.SelectMany(viewer => viewer.Puzzles))
        {
            card.OnPreviewTapped += OnPuzzlePreviewTapped;
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        closeButton.OnClick.Add(CloseWithDefaultDelay);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        closeButton.OnClick.Remove(CloseWithDefaultDelay);
    }
}
