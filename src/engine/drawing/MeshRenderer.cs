namespace Plumfall.Engine;

/// <summary>Draws a mesh that code fills, in the object's own space.</summary>
[ShortForm(nameof(Color))]
public sealed class MeshRenderer : Renderer
{
    public Mesh Mesh { get; set; } = new();

    /// <summary>Set it when the vertices' own colours are translucent.</summary>
    public bool Blends { get; set; }

    protected internal override void Draw(DrawList list)
    {
        DrawItem item = Item(Mesh, Transform.ToWorld);
        list.Add(Blends ? item with { Pass = DrawPass.Translucent } : item);
    }
}
