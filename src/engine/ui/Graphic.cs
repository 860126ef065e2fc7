namespace Plumfall.Engine;

/// <summary>Something that is drawn in a UI object's rectangle.</summary>
public abstract class Graphic : Component
{
    private Color? _color;

    public Color Color
    {
        get => _color ?? DefaultColor;
        set => _color = value;
    }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether the pointer hits it. Off unless set, so that decoration never swallows a tap.</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>
    /// Whether a press in the bars beside the screen, where the window is wider or taller than the screen, reaches it at the
    /// nearest point of the screen's edge: for what steers, which a player may grab anywhere in the window.
    /// </summary>
    public bool TakesPointerBesideScreen { get; set; }

    /// <summary>The size that a layout should give it.</summary>
    public virtual Vector2 PreferredSize => default;

    /// <summary>Whether it hides whatever lies under its rectangle, when its colour is opaque.</summary>
    public virtual bool IsSolid => false;

    protected virtual Color DefaultColor => Color.White;

    public override IEnumerable<string> FindProblems() => Transform is RectTransform ? [] : ["it needs a 'rect', or a parent with one"];

    /// <summary>Adds its pictures; <paramref name="quad"/> has this object's transform, rectangle, faded colour and clip.</summary>
    protected internal abstract void Draw(List<UiQuad> quads, UiQuad quad);
}
