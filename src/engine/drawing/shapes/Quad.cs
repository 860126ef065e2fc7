namespace Plumfall.Engine;

/// <summary>A square that lies flat and faces up, plain or covered with a sprite whose top points to +z.</summary>
[ShortForm(nameof(Color))]
public sealed class Quad : Primitive
{
    public Quad() => CastsShadow = false;

    public Sprite? Sprite { get; set; }

    /// <summary>How often the sprite repeats along x and z.</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>In whole sprites; a rising offset moves the pattern towards -x and -z.</summary>
    public Vector2 TextureOffset { get; set; }

    protected internal override void Draw(DrawList list)
    {
        DrawItem item = Item(ShapeMeshes.Tile, Stretched());
        item.Picture = Sprite;
        item.Pass = item.Pass == DrawPass.Solid && Sprite?.IsOpaque != false ? DrawPass.Ground : DrawPass.Decal;
        (item.Instance.TextureScale, item.Instance.TextureOffset) = (TextureScale, TextureOffset);
        list.Add(item);
    }
}
