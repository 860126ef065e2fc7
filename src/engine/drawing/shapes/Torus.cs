namespace Plumfall.Engine;

/// <summary>A ring that lies flat, one unit across.</summary>
[ShortForm(nameof(Color))]
public sealed class Torus : Primitive
{
    /// <summary>The tube's diameter, as a share of the whole width.</summary>
    public float Thickness { get; set; } = 0.2f;

    /// <summary>How many degrees of the ring there are, evenly on both sides of +z.</summary>
    public float Arc { get; set; } = 360;

    protected internal override void Draw(DrawList list)
    {
        Matrix4x4 toWorld = Stretched();
        float tube = Thickness / 2;
        AddRounded(list, ShapeMeshes.Torus(Arc, Detail(list, toWorld, 0.5f), Detail(list, toWorld, tube)), toWorld, Vector3.One, tube);
    }
}
