/*
 * Applies the chosen changes in the first frame, or after a delay if one is set. Offset is added
 * to the position, while rotation and scale replace what was there, so a second call to Initialize
 * moves the object again.
 */
namespace Quenmoor.Misc;

/// <summary>Adjusts its object's place, rotation and scale once, at the start.</summary>
public sealed class InitializeWithTransformation : Component
{
    [Authored] private bool applyRotation;
    [Authored] private bool applyOffset;
    [Authored] private bool applyScale;
    [Authored] private Vector3 eulerRotation;
    [Authored] private Vector3 offset;
    [Authored] private Vector3 scale = Vector3.One;
    [Authored] private float initDelaySeconds;
    [Authored] private bool worldSpace = true;

    public void Initialize()
    {
        if (IsDestroyed)
        {
            return;
        }

        // Stays null in local mode or without a parent; the values are then used as they are.
        Transform? space = worldSpace ? Transform.Parent : null;
        if (applyOffset)
        {
            Transform.LocalPosition += ToLocalVector(space, offset);
        }

        if (applyRotation)
        {
            // Undoing the parent's rotation first makes the world rotation come out as the
            // authored angles.
            Transform.LocalRotation = Quaternion.Inverse(space?.Rotation ?? Quaternion.Identity) * Rotations.FromAngles(eulerRotation);
        }

        if (applyScale)
        {
            Transform.LocalScale = ToLocalVector(space, scale);
        }
    }

    protected override void OnFirstFrame()
    {
        if (initDelaySeconds > 0)
        {
            CallAfter(initDelaySeconds, Initialize);
        }
        else
        {
            Initialize();
        }
    }

    /// <summary>
    /// Under an unrotated parent of scale 2, a vector of (2, 0, 0) becomes (1, 0, 0).
    /// </summary>
    private static Vector3 ToLocalVector(Transform? space, Vector3 vector) => space?.ToLocalPoint(space.Position + vector) ?? vector;
}
