namespace Plumfall.Engine;

/// <summary>A band along a row of points, turned to the camera or lying flat.</summary>
public abstract class RibbonRenderer : Renderer
{
    private const int TrianglesAPoint = 2;

    private readonly Mesh _mesh = new();

    protected RibbonRenderer() => Unlit = true;

    public float Width { get; set; } = 0.1f;

    /// <summary>Multiplies the width, from a line's start to its end or over a trail's life.</summary>
    public Curve? WidthCurve { get; set; }

    /// <summary>Multiplies the colour, from a line's start to its end or over a trail's life.</summary>
    public Gradient? Gradient { get; set; }

    /// <summary>Multiplies the colour from one edge to the other, as the stripes of a rainbow do.</summary>
    public List<Color> Stripes { get; set; } = [];

    public bool Flat { get; set; }

    /// <summary>Repeats along the band, keeping its proportions.</summary>
    public Sprite? Sprite { get; set; }

    public float TextureOffset { get; set; }

    protected internal sealed override void Draw(DrawList list)
    {
        _mesh.Clear();
        Build(list.View);
        DrawItem item = Item(_mesh, Matrix4x4.Identity) with { Picture = Sprite, Pass = DrawPass.Translucent };
        item.Instance.TextureOffset = new Vector2(TextureOffset, 0);
        list.Add(item);
    }

    /// <summary>Makes room in its mesh for a band of so many points.</summary>
    private protected void MakeRoom(int points)
    {
        int stripes = Math.Max(Stripes.Count, 1);
        _mesh.MakeRoom(points * 2 * stripes, Math.Max(points - 1, 0) * TrianglesAPoint * 3 * stripes);
    }

    /// <summary>Calls <see cref="AddBand"/> for each unbroken stretch.</summary>
    private protected abstract void Build(in ViewVolume view);

    private protected void AddBand(ReadOnlySpan<RibbonPoint> points, in ViewVolume view)
    {
        int stripes = Math.Max(Stripes.Count, 1);
        float spriteLength = Sprite == null ? 1 : Width * Sprite.Size.X / Sprite.Size.Y;
        for (int i = 0; i < points.Length; i++)
        {
            (Vector3 position, float share, float distance) = points[i];
            Vector3 heading = (points[Math.Min(i + 1, points.Length - 1)].Position - points[Math.Max(i - 1, 0)].Position).Normalized();
            Vector3 normal = Flat ? Vector3.UnitY : -view.Forward;
            Vector3 across = Vector3.Cross(heading, normal).Normalized() * Width * (WidthCurve?.Evaluate(share) ?? 1);
            Color color = Gradient?.Evaluate(share) ?? Color.White;
            for (int stripe = 0; stripe < stripes; stripe++)
            {
                Color striped = Stripes.Count > 0 ? color * Stripes[stripe] : color;
                for (int edge = stripe; edge <= stripe + 1; edge++)
                {
                    var uv = new Vector2(distance / spriteLength, (float)edge / stripes);
                    _mesh.AddVertex(new MeshVertex(position + (across * (uv.Y - 0.5f)), normal, uv, striped));
                }

                if (i > 0)
                {
                    JoinToPrevious(2 * stripes);
                }
            }
        }
    }

    private void JoinToPrevious(int verticesPerPoint)
    {
        int last = _mesh.Vertices.Length - 1;
        _mesh.AddTriangle(last - verticesPerPoint - 1, last - verticesPerPoint, last);
        _mesh.AddTriangle(last - verticesPerPoint - 1, last, last - 1);
    }
}

/// <summary>A point in the world, its place on the curves from 0 to 1, and the length of the band up to it.</summary>
internal readonly record struct RibbonPoint(Vector3 Position, float Share, float Distance);
