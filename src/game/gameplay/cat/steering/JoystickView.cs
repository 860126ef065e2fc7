namespace Quenmoor.Objects.Player;

/// <summary>Draws the floating joystick under the finger while the cat is steered.</summary>
public sealed class JoystickView : Component
{
    [Authored] private CanvasGroup _group = null!;
    [Authored] private RectTransform _ring = null!;
    [Authored] private RectTransform _knob = null!;
    [Authored] private float _fadeSeconds = 0.1f;

    // How far the ring reaches beyond the stick's radius.
    [Authored] private float _rim = 16;

    protected override void OnLateFrame()
    {
        PlayerMovementController? stick = Player.Instance.OrNull()?.PlayerMovement;
        _group.Alpha = Maths.MoveTowards(_group.Alpha, stick?.IsSteering == true ? 1 : 0, Time.RealDelta / _fadeSeconds);
        if (stick?.IsSteering != true)
        {
            return;
        }

        // The stick follows only in physics steps; the picture must keep up in every frame.
        Vector2 finger = TouchManager.Instance.Position;
        _ring.SizeDelta = new Vector2(2 * (stick.Radius + _rim));
        _ring.Position = new Vector3(stick.CenterFor(finger), 0);
        _knob.Position = new Vector3(finger, 0);
    }
}
