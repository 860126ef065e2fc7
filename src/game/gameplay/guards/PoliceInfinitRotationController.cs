/*
 * Rebuilds the rotation in each frame from the current yaw plus speed times frame time, so only
 * the yaw is carried over. Nothing turns until StartIt or SetIsActive(true) sets the flag, which
 * starts false.
 */
namespace Quenmoor.Guards;

/// <summary>Turns a guard on the spot for ever.</summary>
public sealed class PoliceInfinitRotationController : Component
{
    // In degrees a second.
    [Authored, AtLeast(0, IsAbove = true)] private float _rotationSpeed = 4;
    [Authored] private bool _isClockwise = true;

    private bool _isActive;

    public void StartIt() => SetIsActive(true);

    public void StopIt() => SetIsActive(false);

    public void SetIsActive(bool isActive) => _isActive = isActive;

    protected override void OnFrame()
    {
        if (_isActive)
        {
            Transform.Rotation = Rotations.FromYaw(Transform.Angles.Y + ((_isClockwise ? 1 : -1) * _rotationSpeed * Time.Delta));
        }
    }
}
