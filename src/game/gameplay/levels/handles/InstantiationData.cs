/*
 * Carries a placement from the caller to PostInstantiationSetup, where the flag decides whether
 * position and rotation are applied as world values or relative to the parent.
 */
namespace Korvel.Addressables;

/// <summary>Where a new object goes. Rotations are given as pitch, yaw and roll in degrees.</summary>
public readonly struct InstantiationData(bool isWorldSpace, Vector3 position, Vector3 scale, Vector3 rotation)
{
    public bool IsWorldSpace { get; } = isWorldSpace;

    public Vector3 Position { get; } = position;

    /// <summary>Always local.</summary>
    public Vector3 Scale { get; } = scale;

    public Quaternion Rotation { get; } = Rotations.FromAngles(rotation);

    /// <summary>
    /// Use these factories rather than a default struct value, which skips the constructor and
    /// leaves the scale at zero instead of one.
    /// </summary>
    public static InstantiationData World(Vector3 position, Vector3? rotation = null, Vector3? scale = null) =>
        new(isWorldSpace: true, position, scale ?? Vector3.One, rotation ?? Vector3.Zero);

    public static InstantiationData Local(Vector3 position, Vector3? rotation = null, Vector3? scale = null) =>
        new(isWorldSpace: false, position, scale ?? Vector3.One, rotation ?? Vector3.Zero);

    public static InstantiationData Default() => Local(Vector3.Zero);
}
