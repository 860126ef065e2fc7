namespace Plumfall.Engine;

/// <summary>A collider in the shape of a ball; it grows with the largest of its transform's scales.</summary>
[ShortForm(nameof(Radius))]
public sealed class SphereCollider : Collider
{
    public float Radius
    {
        get;
        set => Change(ref field, value);
    } = 0.5f;

    private protected override (Vector3 Core, float Radius) SizeAt(Vector3 scale) =>
        (Vector3.Zero, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}
