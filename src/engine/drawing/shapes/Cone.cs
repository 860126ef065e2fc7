namespace Plumfall.Engine;

/// <summary>An upright cone with a soft tip, or with a flat top such as a flowerpot has.</summary>
[ShortForm(nameof(Color))]
public sealed class Cone : Primitive
{
    /// <summary>The width of the top, as a share of the base's.</summary>
    public float Top { get; set; }

    /// <summary>Of the tip and the rim, as a share of the width.</summary>
    public float Rounding { get; set; } = 0.07f;

    protected internal override void Draw(DrawList list)
    {
        Matrix4x4 toWorld = Stretched();
        Mesh mesh = ShapeMeshes.Cone(Top, Detail(list, toWorld, 0.5f), Detail(list, toWorld, Rounding));
        AddRounded(list, mesh, toWorld, Vector3.One, Rounding);
    }
}
