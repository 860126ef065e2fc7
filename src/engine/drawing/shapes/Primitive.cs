namespace Plumfall.Engine;

/// <summary>A lit shape that is centred on its object and fills a unit cube. Its facets follow its size on the screen.</summary>
public abstract class Primitive : Renderer
{
    private const float Tiny = 1e-5f;

    protected Primitive() => CastsShadow = true;

    /// <summary>Works like the object's scale, but leaves its children and colliders alone.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The shape's measures in its parent's space.</summary>
    private protected Vector3 Extent => Vector3.Abs(Size * Transform.LocalScale);

    /// <summary>The longest of a matrix's axes.</summary>
    private protected static float LargestScale(in Matrix4x4 matrix) =>
        MathF.Sqrt(MathF.Max(matrix.X.LengthSquared(), MathF.Max(matrix.Y.LengthSquared(), matrix.Z.LengthSquared())));

    private protected static float Shortest(Vector3 size) => MathF.Min(size.X, MathF.Min(size.Y, size.Z));

    /// <summary>The detail for a curve whose radius is given in the space of the matrix.</summary>
    private protected static int Detail(DrawList list, in Matrix4x4 toWorld, float radius) =>
        ShapeMeshes.DetailFor(radius * LargestScale(toWorld) * list.PixelsPerUnit(toWorld.Translation));

    /// <summary>From the unit shape to the world.</summary>
    private protected Matrix4x4 Stretched() => Unmirrored(Matrix4x4.CreateScale(Size) * Transform.ToWorld);

    /// <summary>To the world from a space in which the shape measures its <see cref="Extent"/>, so that its rounding stays even.</summary>
    private protected Matrix4x4 Unstretched() =>
        Unmirrored(Matrix4x4.CreateScale(Size / Vector3.Max(Extent, new Vector3(Tiny))) * Transform.ToWorld);

    /// <summary>Adds a mesh that is shrunk to a core and padded out to the size again.</summary>
    private protected void AddRounded(DrawList list, Mesh mesh, in Matrix4x4 toWorld, Vector3 size, float rounding)
    {
        DrawItem item = Item(mesh, toWorld);
        (item.Instance.Core, item.Instance.Rounding) = (size - new Vector3(2 * rounding), rounding);
        list.Add(item);
    }

    // A mirrored shape would be inside out. Every shape is symmetric in x, so it can be mirrored back.
    private static Matrix4x4 Unmirrored(Matrix4x4 matrix) => matrix.GetDeterminant() < 0 ? matrix with { X = -matrix.X } : matrix;
}
