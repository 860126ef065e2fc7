namespace Plumfall.Engine;

/// <summary>An upright cylinder with rounded rims.</summary>
[ShortForm(nameof(Color))]
public sealed class Cylinder : Primitive
{
    /// <summary>Of the rims; at most half the shortest side counts.</summary>
    public float Radius { get; set; } = 0.03f;

    protected internal override void Draw(DrawList list)
    {
        Matrix4x4 toWorld = Unstretched();
        Vector3 extent = Extent;
        float rounding = MathF.Min(Radius, Shortest(extent) / 2);
        int around = Detail(list, toWorld, MathF.Max(extent.X, extent.Z) / 2);
        AddRounded(list, ShapeMeshes.Cone(top: 1, around, Detail(list, toWorld, rounding)), toWorld, extent, rounding);
    }
}
