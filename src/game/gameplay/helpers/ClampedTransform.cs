/*
 * Sends its own writes to the target through one clamp, at creation, on calls and, if asked, late
 * in each frame.
 */
namespace Quenmoor.Helpers;

/// <summary>Keeps a transform's local position inside a box.</summary>
public sealed class ClampedTransform : Component
{
    [Authored] private Transform target = null!;
    [Authored] private Bounds bounds;
    [Authored] private bool clampInUpdate;

    public Vector3 LocalPosition => target.LocalPosition;

    public Vector3 Position => target.Position;

    /// <summary>
    /// Movement beyond the box is lost, not stored: with a maximum of 5, going from 4 by 3 gives 5,
    /// and then by -1 gives 4.
    /// </summary>
    public void MoveDelta(Vector3 delta) => SetLocalPosition(LocalPosition + delta);

    public void SetLocalPosition(Vector3 position) => target.LocalPosition = Clamp(position);

    protected override void OnCreated() => SetLocalPosition(LocalPosition);

    protected override void OnLateFrame()
    {
        if (clampInUpdate && target.IsAlive())
        {
            SetLocalPosition(LocalPosition);
        }
    }

    private Vector3 Clamp(Vector3 position) => Vector3.Clamp(position, bounds.Min, bounds.Max);
}
