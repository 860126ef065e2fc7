using Korvel.Core;

namespace Quenmoor.Objects.Player;

/// <summary>Knows where the finger or the mouse is, and whether it is down.</summary>
public sealed class TouchManager : SingletonBehaviour<TouchManager>
{
    [Authored] private PlayerInput playerInput = null!;

    private InputAction _mousePositionAction = null!;
    private InputAction _touchPositionAction = null!;
    private InputAction _touchPressAction = null!;

    public Vector2 Position { get; set; }

    public bool IsTouchPressed() => _touchPressAction.IsPressed;

    protected override void OnCreated()
    {
        base.OnCreated();
        _mousePositionAction = EnableAction("MousePosition");
        _touchPositionAction = EnableAction("TouchPosition");
        _touchPressAction = EnableAction("TouchPress");

        // A mouse that has rested since the start reports no movement before its first click.
        Position = Input.PointerPosition;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        _mousePositionAction.Performed += StorePosition;
        _touchPositionAction.Performed += StorePosition;
    }

    protected override void OnDisabled()
    {
        _mousePositionAction.Performed -= StorePosition;
        _touchPositionAction.Performed -= StorePosition;
    }

    private InputAction EnableAction(string name)
    {
        InputAction action = playerInput.FindAction(name);
        action.Enabled = true;
        return action;
    }

    private void StorePosition(Vector2 position) => Position = position;
}
