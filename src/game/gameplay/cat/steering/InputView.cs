namespace Quenmoor.Objects.Player;

/// <summary>The panel under all other UI. A touch that lands on it, and on nothing above it, steers the cat.</summary>
public sealed class InputView : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    private bool _isOn;

    public bool GetIsPointerHovering() => UiHitTest.TopmostAt(TouchManager.Instance.Position) == Owner;

    public void OnDragPossible(PointerEvent pointer) => pointer.UseDragThreshold = false;

    // The cat reads the position in its own physics steps.
    public void OnDrag(PointerEvent pointer) { }

    public void OnPointerDown(PointerEvent pointer)
    {
        bool dragsSomethingElse = pointer.IsDragging && pointer.DragTarget != Owner;
        if (!_isOn && !dragsSomethingElse && GetIsPointerHovering())
        {
            SetIsOn(true);
        }
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (_isOn)
        {
            SetIsOn(false);
        }
    }

    /// <summary>A drag that starts in the bars beside the screen of a window wider than the game steers too.</summary>
    protected override void OnCreated()
    {
        HitArea.Ensure(Owner);
        Owner.Get<Graphic>()!.TakesPointerBesideScreen = true;
    }

    private void SetIsOn(bool isOn)
    {
        _isOn = isOn;
        Player.Instance.OrNull()?.PlayerMovement.IsInputActive = isOn;
    }
}
