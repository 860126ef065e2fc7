namespace Plumfall.Engine;

/// <summary>A box with rounded edges, which neither its size nor its own scale stretches.</summary>
[ShortForm(nameof(Color))]
public class Box : Primitive
{
    /// <summary>At most half the shortest side counts.</summary>
    public float Radius { get; set; } = 0.06f;

    protected internal override void Draw(DrawList list)
    {
        Matrix4x4 toWorld = Unstretched();
        float rounding = MathF.Min(Radius, Shortest(Extent) / 2);
        AddRounded(list, ShapeMeshes.Box(Detail(list, toWorld, rounding)), toWorld, Extent, rounding);
    }
}
