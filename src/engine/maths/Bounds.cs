namespace Plumfall.Engine;

/// <summary>A box whose edges run along the world's axes.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Extents => Size / 2;

    public Vector3 Min => Center - Extents;

    public Vector3 Max => Center + Extents;

    public static Bounds Between(Vector3 a, Vector3 b) => new((a + b) / 2, Vector3.Abs(b - a));

    public bool Intersects(in Bounds other) => Vector3.LessThanOrEqualAll(Vector3.Abs(Center - other.Center) * 2, Size + other.Size);

    /// <summary>The box with a margin on every side.</summary>
    public Bounds Grown(float margin) => this with { Size = Size + new Vector3(2 * margin) };

    public Bounds Including(in Bounds other) => Between(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));
}
