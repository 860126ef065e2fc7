/*
 * Draws the shared sphere mesh stretched to the object's size, its detail chosen from the
 * half-unit radius.
 */
namespace Plumfall.Engine;

/// <summary>A sphere one unit across.</summary>
[ShortForm(nameof(Color))]
public sealed class Ball : Primitive
{
    protected internal override void Draw(DrawList list)
    {
        Matrix4x4 toWorld = Stretched();
        list.Add(Item(ShapeMeshes.Ball(Detail(list, toWorld, 0.5f)), toWorld));
    }
}
