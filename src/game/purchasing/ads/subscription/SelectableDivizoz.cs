/*
 * Makes one clickable choice of a group that stays in step through SubscriptionEvents. A click
 * only announces the index; each listening instance, the clicked one included, compares it with
 * its own and switches its indicator.
 */
namespace Quenmoor.Subscription;

/// <summary>One of the hamsters that the player can pick. The first is picked to begin with.</summary>
public sealed class SelectableDivizoz : Component, IPointerClickHandler
{
    private const string Offset = "Offset";
    private const string Idle = "Idle";

    [Authored] private int divizozIndex;
    [Authored] private SceneObject selectionIndicator = null!;
    [Authored, Animates(Offset, Idle)] private Animator animator = null!;

    public void OnPointerClick(PointerEvent pointer) => Select();

    protected override void OnCreated()
    {
        animator.SetFloat(Offset, Rng.Value);
        selectionIndicator.SetActive(divizozIndex == 0);
        if (divizozIndex == 0)
        {
            Select();
        }

        // Comes after the first Select, so index 0 does not hear its own opening announcement.
        // That is why its indicator is set directly above.
        SubscriptionEvents.OnDivizozSelected += OnSelected;
    }

    protected override void OnDestroying() => SubscriptionEvents.OnDivizozSelected -= OnSelected;

    private void Select() => SubscriptionEvents.RaiseOnDivizozSelected(new DivizozSelectionData(divizozIndex, Transform));

    private void OnSelected(DivizozSelectionData selection)
    {
        bool isThisOne = selection.SelectedDivizozIndex == divizozIndex;
        if (isThisOne)
        {
            animator.SetTrigger(Idle);
        }

        selectionIndicator.SetActive(isThisOne);
    }
}
