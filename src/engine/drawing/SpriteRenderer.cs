namespace Plumfall.Engine;

/// <summary>How a flat picture stands in the world.</summary>
public enum Facing
{
    /// <summary>Turned to the camera.</summary>
    Camera,

    /// <summary>Lying on the ground, with its top towards the object's forward.</summary>
    Flat,

    /// <summary>Standing, readable for whoever looks along the object's forward.</summary>
    Upright,
}

/// <summary>A picture in the world.</summary>
public abstract class PictureRenderer : Renderer
{
    protected PictureRenderer() => Unlit = true;

    public Facing Facing { get; set; }

    protected void DrawPicture(DrawList list, object picture, Vector2 size)
    {
        // The square lies flat, with the picture's top towards +z.
        var shape = Matrix4x4.CreateScale(size.X, 1, size.Y);
        Matrix4x4 standing = shape * Matrix4x4.CreateRotationX(-MathF.PI / 2);
        Matrix4x4 toWorld = Facing switch
        {
            Facing.Flat => shape * Transform.ToWorld,
            Facing.Upright => standing * Transform.ToWorld,
            _ => standing * Matrix4x4.CreateScale(Transform.Scale) * list.View.Facing(Transform.Position),
        };
        DrawPass pass = Facing == Facing.Flat ? DrawPass.Decal : DrawPass.Translucent;
        list.Add(Item(ShapeMeshes.Card, toWorld) with { Picture = picture, Pass = pass });
    }
}

/// <summary>A sprite in the world, one unit along its longer side.</summary>
[ShortForm(nameof(Sprite))]
public sealed class SpriteRenderer : PictureRenderer
{
    public Sprite? Sprite { get; set; }

    protected internal override void Draw(DrawList list)
    {
        if (Sprite != null)
        {
            DrawPicture(list, Sprite, Sprite.Size / MathF.Max(Sprite.Size.X, Sprite.Size.Y));
        }
    }
}
