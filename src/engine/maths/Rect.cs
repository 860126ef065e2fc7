/*
 * Keeps a flat area as one corner and a size, and works out the rest on each read. Nothing sorts
 * corners or forbids a negative size, which is how an empty result shows.
 */
namespace Plumfall.Engine;

/// <summary>An upright rectangle; <paramref name="Min"/> is its lower left corner.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public Rect(float x, float y, float width, float height) : this(new Vector2(x, y), new Vector2(width, height)) { }

    public Vector2 Max => Min + Size;

    public Vector2 Center => Min + (Size / 2);

    public float Width => Size.X;

    public float Height => Size.Y;

    public bool IsEmpty => Size.X <= 0 || Size.Y <= 0;

    public static Rect Between(Vector2 min, Vector2 max) => new(min, max - min);

    /// <summary>
    /// The upper edges are left out, so a point on the border between two adjoining rectangles is
    /// in only one of them.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= Min.X && point.Y >= Min.Y && point.X < Max.X && point.Y < Max.Y;

    /// <summary>
    /// Rectangles that lie apart give a negative size: x from 0 to 2 and from 5 to 6 give Min 5,
    /// Max 2 and width -3, so IsEmpty holds.
    /// </summary>
    public Rect Intersect(Rect other) => Between(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>The upright bounds of the transformed corners.</summary>
    public Rect Transformed(in Matrix4x4 matrix)
    {
        // All four corners are needed, since after a turn any of them may reach furthest.
        var a = Vector2.Transform(Min, matrix);
        var b = Vector2.Transform(Max, matrix);
        var c = Vector2.Transform(new Vector2(Min.X, Max.Y), matrix);
        var d = Vector2.Transform(new Vector2(Max.X, Min.Y), matrix);
        return Between(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    public override string ToString() => FormattableString.Invariant($"(x {Min.X}, y {Min.Y}, width {Width}, height {Height})");
}

/// <summary>A half-line with a unit direction.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction);
