namespace Plumfall.Engine;

/// <summary>A collider in the shape of a capsule that stands along its object's y axis.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius
    {
        get;
        set => Change(ref field, value);
    } = 0.5f;

    /// <summary>From tip to tip; at twice the radius or less, the capsule is a ball.</summary>
    public float Height
    {
        get;
        set => Change(ref field, value);
    } = 2;

    private protected override (Vector3 Core, float Radius) SizeAt(Vector3 scale)
    {
        float radius = Radius * MathF.Max(scale.X, scale.Z);
        return (Vector3.UnitY * MathF.Max(0, (Height * scale.Y / 2) - radius), radius);
    }
}
