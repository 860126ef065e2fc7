namespace Plumfall.Engine;

/// <summary>The shared meshes of the primitives. A detail is the number of facets in a quarter circle.</summary>
internal static class ShapeMeshes
{
    // A detail of n strays about 0.3 / n² radii from the true curve; this keeps that near half a pixel.
    private const float SquaredDetailPerPixel = 0.6f;
    private const int FullCircle = 360;
    private const float TopSteps = 50;

    private static readonly int[] Details = [1, 2, 3, 4, 6, 8, 12, 16];
    private static readonly Dictionary<Key, Mesh> Made = [];

    private enum Kind { Ball, Box, Cone, Torus }

    /// <summary>A unit square that faces up.</summary>
    public static Mesh Tile { get; } = ShapeBuilder.Square(isDoubleSided: false);

    /// <summary>A unit square that is seen from both sides.</summary>
    public static Mesh Card { get; } = ShapeBuilder.Square(isDoubleSided: true);

    public static int DetailFor(float radiusInPixels)
    {
        foreach (int detail in Details)
        {
            if (detail * detail >= radiusInPixels * SquaredDetailPerPixel)
            {
                return detail;
            }
        }

        return Details[^1];
    }

    public static Mesh Ball(int detail) => Get(new Key(Kind.Ball, Math.Max(detail, 2)));

    public static Mesh Box(int detail) => Get(new Key(Kind.Box, detail));

    public static Mesh Cone(float top, int around, int rim) =>
        Get(new Key(Kind.Cone, Math.Max(around, 2), rim, (int)MathF.Round(top * TopSteps)));

    public static Mesh Torus(float arc, int around, int tube) =>
        Get(new Key(Kind.Torus, Math.Max(around, 3), Math.Max(tube, 2), Math.Clamp((int)arc, 1, FullCircle)));

    private static Mesh Get(Key key)
    {
        if (!Made.TryGetValue(key, out Mesh? mesh))
        {
            mesh = Made[key] = key.Kind switch
            {
                Kind.Ball => ShapeBuilder.Ball(key.Detail),
                Kind.Box => ShapeBuilder.Box(key.Detail),
                Kind.Cone => ShapeBuilder.Cone(key.Variant / TopSteps, key.Detail, key.CrossDetail),
                _ => ShapeBuilder.Torus((float)key.Variant / FullCircle, key.Detail, key.CrossDetail),
            };
            // Kept for the whole run, and grown by doubling while it was built: a third of its room was left over.
            mesh.TrimExcess();
            Key coarse = key with { Detail = Math.Max((key.Detail + 1) / 2, key.Kind is Kind.Ball or Kind.Box ? 1 : 2), CrossDetail = 1 };
            mesh.Coarse = coarse == key ? null : Get(coarse);
        }

        return mesh;
    }

    private readonly record struct Key(Kind Kind, int Detail, int CrossDetail = 1, int Variant = 0);
}
