/*
 * Converts between angles in degrees and quaternions, and measures and limits turns between two
 * rotations. Callers pass and get degrees; radians stay inside the methods. ToAngles undoes
 * FromAngles as a rotation, though the three numbers may differ.
 */
namespace Plumfall.Engine;

/// <summary>Rotations in degrees. Angles are (pitch, yaw, roll); positive pitch looks down, positive yaw turns right.</summary>
public static class Rotations
{
    /// <summary>
    /// As the sine of the pitch, this is reached some 0.26 degrees short of straight up or down.
    /// </summary>
    private const float NearlyVertical = 0.99999f;

    public static Quaternion FromAngles(float pitch, float yaw, float roll) => FromAngles(new Vector3(pitch, yaw, roll));

    public static Quaternion FromAngles(Vector3 angles)
    {
        Vector3 radians = angles * Maths.DegreesToRadians;
        // Yaw goes first here, though pitch is first in the vector.
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    public static Quaternion FromYaw(float yaw) => FromAngles(0, yaw, 0);

    /// <summary>The upright rotation whose forward is the direction; no direction gives the identity.</summary>
    public static Quaternion Looking(Vector3 direction) =>
        Quaternion.CreateFromYawPitchRoll(MathF.Atan2(direction.X, direction.Z), MathF.Atan2(-direction.Y, direction.Flat().Length()), 0);

    /// <summary>
    /// A quaternion and its negative are the same rotation, hence the Abs. The Min keeps rounding
    /// from pushing the dot above 1, where Acos gives NaN. A dot of 0.7071 gives 2 * 45 = 90
    /// degrees.
    /// </summary>
    public static float Angle(Quaternion a, Quaternion b) =>
        2 * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1)) * Maths.RadiansToDegrees;

    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) => Quaternion.Slerp(from, to, Maths.Clamp01(t));

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float angle = Angle(from, to);
        // With 90 degrees to go and 30 allowed, t is 1/3. Equal rotations return early at a limit
        // of 0, which avoids dividing 0 by 0.
        return angle <= maxDegrees ? to : Slerp(from, to, maxDegrees / angle);
    }

    public static Vector3 Rotate(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    /// <summary>Each angle lies between -180 and 180.</summary>
    public static Vector3 ToAngles(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        float pitch = MathF.Asin(Math.Clamp(-m.M32, -1, 1));
        // Near the vertical, M31 and M33 are almost 0 and yaw and roll turn about the same axis.
        // Roll is then set to 0 and yaw, read from the first row, takes up the whole turn.
        Vector3 radians = MathF.Abs(m.M32) < NearlyVertical
            ? new Vector3(pitch, MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
            : new Vector3(pitch, MathF.Atan2(-m.M13, m.M11), 0);
        return radians * Maths.RadiansToDegrees;
    }
}
