/*
 * Generates the vertices and triangles of the unit shapes. Except for the flat square, each public
 * method starts a fresh builder, describes its surface as sphere corners or as grids over u and v,
 * and returns the filled mesh. Both kinds of patch end in AddTriangle, which looks up shared
 * vertices through IndexOf, drops collapsed triangles and settles the winding. Patches therefore
 * need no care about seams or direction, but where they meet they must yield the same position and
 * normal.
 */
namespace Plumfall.Engine;

/// <summary>
/// Builds the meshes of the primitives. A rounded shape is stored as its sharp core, with a fan of normals at each edge;
/// drawing pushes the vertices out along them, so one mesh serves every size and radius.
/// </summary>
internal sealed class ShapeBuilder
{
    private const float Half = 0.5f;
    private const float QuarterTurn = MathF.PI / 2;
    private const float Precision = 10_000;

    private readonly Mesh _mesh = new() { IsDoubleSided = false };
    /// <summary>
    /// Keyed by rounded position and normal together, so points at one place with different normals
    /// stay separate vertices, which a fan needs.
    /// </summary>
    private readonly Dictionary<Point, int> _indices = [];

    public static Mesh Square(bool isDoubleSided)
    {
        var mesh = new Mesh { IsDoubleSided = isDoubleSided };
        // These triangles bypass the winding check, so the order matters: going from (0, 0) to (0,
        // 1) to (1, 1) in x and z makes the front face up.
        foreach (Vector2 corner in (Vector2[])[Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX])
        {
            mesh.AddVertex(new MeshVertex(new Vector3(corner.X - Half, 0, corner.Y - Half), Vector3.UnitY, corner, Color.White));
        }

        mesh.AddTriangle(0, 1, 2);
        mesh.AddTriangle(0, 2, 3);
        return mesh;
    }

    public static Mesh Ball(int detail)
    {
        var builder = new ShapeBuilder();
        // The radius is already in the positions, so a ball is drawn without a core or rounding.
        builder.AddCorners(detail, (_, normal) => normal * Half);
        return builder._mesh;
    }

    public static Mesh Box(int detail)
    {
        var builder = new ShapeBuilder();
        // All points of a corner share one position and differ only in their normals; the corner
        // has no area until it is padded.
        builder.AddCorners(detail, (corner, _) => corner * Half);
        Vector3[] axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        // Twelve edges: i / 4 picks the axis an edge runs along, and the low two bits pick its
        // side on the other two. For i = 6 the edge runs along y at -z and +x.
        for (int i = 0; i < axes.Length * 4; i++)
        {
            Vector3 along = axes[i / 4];
            Vector3 a = axes[((i / 4) + 1) % 3] * Sign(i, bit: 0);
            Vector3 b = axes[((i / 4) + 2) % 3] * Sign(i, bit: 1);
            builder.AddGrid(detail, 1, (u, v) => new Point(((a + b) * Half) + (along * (v - Half)), Turn(a, b, u * QuarterTurn)));
            // Here b is on its negative side while a takes both signs, so each axis adds two
            // opposite faces and the six faces come out once each.
            if (i % 4 < 2)
            {
                builder.AddGrid(1, 1, (u, v) => new Point((a * Half) + (b * (u - Half)) + (along * (v - Half)), a));
            }
        }

        return builder._mesh;
    }

    public static Mesh Cone(float top, int around, int rim)
    {
        var builder = new ShapeBuilder();
        // The tilt of the side's normals above the horizontal: 0 for a cylinder, about 27 degrees
        // for a pointed cone, whose radius shrinks by 0.5 over a height of 1.
        float slope = MathF.Atan((1 - top) * Half);
        // The profile from the bottom's centre to the top's. Each rim repeats one point while its
        // normal's lift fans out, so rim must be at least 1. A top of 0 still gets its fan, which
        // makes the soft tip.
        List<(float Radius, float Height, float Lift)> outline =
        [
            (0, -Half, -QuarterTurn),
            .. Enumerable.Range(0, rim + 1).Select(step => (Half, -Half, float.Lerp(-QuarterTurn, slope, (float)step / rim))),
            .. Enumerable.Range(0, rim + 1).Select(step => (top * Half, Half, float.Lerp(slope, QuarterTurn, (float)step / rim))),
            (0, Half, QuarterTurn),
        ];
        // Rows map one to one onto outline points; rounding recovers the index where v times the
        // count falls just short of a whole number.
        builder.AddGrid(4 * around, outline.Count - 1, (u, v) =>
        {
            (float radius, float height, float lift) = outline[(int)MathF.Round(v * (outline.Count - 1))];
            Vector3 outward = Turn(Vector3.UnitZ, Vector3.UnitX, u * MathF.Tau);
            return new Point((outward * radius) + (Vector3.UnitY * height), Turn(outward, Vector3.UnitY, lift));
        });
        return builder._mesh;
    }

    /// <summary>So much of a full turn; open ends get round caps.</summary>
    public static Mesh Torus(float share, int around, int tube)
    {
        var builder = new ShapeBuilder();
        // Centred on +z: a share of 0.5 runs from -x through +z to +x.
        Vector3 Outward(float u) => Turn(Vector3.UnitZ, Vector3.UnitX, (u - Half) * share * MathF.Tau);
        Vector3 Across(float u, float v) => Turn(Outward(u), Vector3.UnitY, v * MathF.Tau);
        builder.AddGrid((int)MathF.Ceiling(4 * around * share), 4 * tube, (u, v) => new Point(Outward(u) * Half, Across(u, v)));
        // A full ring needs no caps, as its first and last columns merge into the same vertices.
        for (int end = 0; share < 1 && end < 2; end++)
        {
            // Points along the ring and away from it at either end; the sign flips it for the
            // start, where the ring itself lies in the direction of rising u.
            Vector3 onward = Vector3.Cross(Vector3.UnitY, Outward(end)) * Sign(end, bit: 0);
            builder.AddGrid(tube, 4 * tube, (u, v) => new Point(Outward(end) * Half, Turn(Across(end, v), onward, u * QuarterTurn)));
        }

        return builder._mesh;
    }

    private static Vector3 Turn(Vector3 from, Vector3 towards, float angle) => (from * MathF.Cos(angle)) + (towards * MathF.Sin(angle));

    /// <summary>
    /// Reads one bit as a side: 5 is binary 101, so bits 0, 1 and 2 give 1, -1 and 1.
    /// </summary>
    private static float Sign(int number, int bit) => ((number >> bit) & 1) == 0 ? -1 : 1;

    /// <summary>The eight eighths of a sphere, each a triangle of rows that widen from the pole.</summary>
    private void AddCorners(int detail, Func<Vector3, Vector3, Vector3> place)
    {
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3(Sign(i, bit: 0), Sign(i, bit: 1), Sign(i, bit: 2));
            Point At(int row, int column)
            {
                // The pole's row has a single point, and the maximum keeps its division from being
                // 0 / 0.
                Vector3 outward = Turn(Vector3.UnitX, Vector3.UnitZ, QuarterTurn * column / Math.Max(row, 1));
                Vector3 normal = Turn(Vector3.UnitY, outward, QuarterTurn * row / detail) * corner;
                return new Point(place(corner, normal), normal);
            }

            for (int row = 0; row < detail; row++)
            {
                // A row adds 2 * row + 1 triangles, so an eighth has detail squared: 4 at a detail
                // of 2, or 32 for a whole ball.
                for (int column = 0; column <= row; column++)
                {
                    AddTriangle(At(row, column), At(row + 1, column), At(row + 1, column + 1));
                    if (column < row)
                    {
                        AddTriangle(At(row, column), At(row + 1, column + 1), At(row, column + 1));
                    }
                }
            }
        }
    }

    private void AddGrid(int columns, int rows, Func<float, float, Point> point)
    {
        Point At(int column, int row) => point((float)column / columns, (float)row / rows);
        for (int column = 0; column < columns; column++)
        {
            for (int row = 0; row < rows; row++)
            {
                AddTriangle(At(column, row), At(column + 1, row), At(column + 1, row + 1));
                AddTriangle(At(column, row), At(column + 1, row + 1), At(column, row + 1));
            }
        }
    }

    /// <summary>Winds the triangle so that its front is where its normals point, and drops one without area.</summary>
    private void AddTriangle(Point a, Point b, Point c)
    {
        (int first, int second, int third) = (IndexOf(a), IndexOf(b), IndexOf(c));
        // Tests for merged vertices instead of measuring area, because the triangles of a box's
        // corners have no area yet and must be kept.
        if (first == second || second == third || first == third)
        {
            return;
        }

        // Measured on padded points, since unpadded ones may coincide and give a cross product of
        // zero.
        bool facesOut = Vector3.Dot(Vector3.Cross(b.Padded - a.Padded, c.Padded - a.Padded), a.Normal + b.Normal + c.Normal) > 0;
        _mesh.AddTriangle(first, facesOut ? second : third, facesOut ? third : second);
    }

    private int IndexOf(Point point)
    {
        // Float noise must not split a seam: 0.50001 and 0.5 both become 5000. The vertex itself
        // keeps the unrounded values of whichever point came first.
        var rounded = new Point(Vector3.Round(point.Position * Precision), Vector3.Round(point.Normal * Precision));
        if (!_indices.TryGetValue(rounded, out int index))
        {
            index = _indices[rounded] = _mesh.AddVertex(new MeshVertex(point.Position, point.Normal, Vector2.Zero, Color.White));
        }

        return index;
    }

    private readonly record struct Point(Vector3 Position, Vector3 Normal)
    {
        public Vector3 Padded => Position + (Normal * Half * Half);
    }
}
