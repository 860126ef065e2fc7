/*
 * Scales the three authored speeds by the frame time and turns the object by the result, while the
 * flag is set.
 */
namespace Quenmoor.Game;

/// <summary>Rotates its object at so many degrees a second about each axis.</summary>
public sealed class AutoRotator : Component
{
    [Authored] private bool isRotating;
    [Authored] private bool useWorldSpace;
    [Authored] private float xSpeed = 75;
    [Authored] private float ySpeed = 120;
    [Authored] private float zSpeed = -50;

    protected override void OnFrame()
    {
        if (!isRotating)
        {
            return;
        }

        Vector3 angles = new Vector3(xSpeed, ySpeed, zSpeed) * Time.Delta;
        if (useWorldSpace)
        {
            // Multiplying from the left turns about the world's axes. Normalising keeps rounding
            // errors from piling up over many frames.
            Transform.Rotation = Quaternion.Normalize(Rotations.FromAngles(angles) * Transform.Rotation);
        }
        else
        {
            Transform.Rotate(angles);
        }
    }
}
