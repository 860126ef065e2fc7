namespace Plumfall.Engine;

/// <summary>Something that cameras see. A colour that is not opaque makes it translucent.</summary>
public abstract class Renderer : Component
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>From 0 (lit and shadowed) to 1 (its own colour, whatever the light).</summary>
    public float Glow { get; set; }

    public bool Unlit
    {
        get => Glow >= 1;
        set => Glow = value ? 1 : 0;
    }

    /// <summary>Whether it adds its light to what lies behind it instead of covering it.</summary>
    public bool Additive { get; set; }

    public bool CastsShadow { get; set; }

    /// <summary>Translucent things are drawn by rising order, and within one order from far to near.</summary>
    public int SortingOrder { get; set; }

    protected internal abstract void Draw(DrawList list);

    /// <summary>An item with this renderer's colour and manner.</summary>
    protected DrawItem Item(Mesh mesh, in Matrix4x4 toWorld) => new()
    {
        Mesh = mesh,
        Instance = new DrawInstance { ToWorld = toWorld, Color = Color, Glow = Glow, Coverage = Additive ? 0 : 1 },
        Pass = Additive || Color.A < 1 ? DrawPass.Translucent : DrawPass.Solid,
        CastsShadow = CastsShadow,
        SortingOrder = SortingOrder,
    };
}
