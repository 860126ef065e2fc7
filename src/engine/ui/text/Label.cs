namespace Plumfall.Engine;

public enum VerticalAlign { Middle, Top, Bottom }

/// <summary>Text that wraps and shrinks to fit its rectangle.</summary>
[ShortForm(nameof(Key))]
public class Label : Graphic
{
    private TextLayout? _layout;
    private TextLayout? _freeLayout;
    private TextLayout? _wrappedLayout;
    private TextStyle? _look;
    private bool _isGrey;

    public string Text
    {
        get;
        set => field = value ?? "";
    } = "";

    /// <summary>Takes the text from the string table, once.</summary>
    public LocalizedString? Key
    {
        get;
        set => (field, Text) = (value, value?.Text ?? Text);
    }

    public TextStyle Style { get; set; } = TextStyle.Default;

    /// <summary>Replaces the style's size.</summary>
    public float? Size { get; set; }

    /// <summary>Replaces the style's outline colour.</summary>
    public Color? Outline { get; set; }

    /// <summary>Names a colour family, whose edge colour becomes the outline: for text on a button or ribbon of that tone.</summary>
    [Authored]
    private ContentNode? Tone
    {
        get => null;
        set => Outline = Color.Read(value! with { Scalar = value.Text + ".edge" });
    }

    public TextAlign Align { get; set; }

    public VerticalAlign VerticalAlign { get; set; }

    public bool Wraps { get; set; } = true;

    /// <summary>Whether colour tags count. Leave it off for what a player types.</summary>
    public bool RichText { get; set; }

    public TextLayout Layout => Reuse(ref _layout, RectTransform.Size);

    /// <summary>The width of the text unwrapped, and its height when wrapped at the present width.</summary>
    public override Vector2 PreferredSize
    {
        get
        {
            Vector2 free = Reuse(ref _freeLayout, Vector2.PositiveInfinity).Size;
            float width = RectTransform.Size.X;
            bool isWrapped = Wraps && width > 0 && free.X > width;
            return isWrapped ? free with { Y = Reuse(ref _wrappedLayout, new Vector2(width, float.PositiveInfinity)).Size.Y } : free;
        }
    }

    /// <summary>Where the block of lines lies in the object's own space.</summary>
    public Rect TextRect
    {
        get
        {
            Rect rect = RectTransform.Rect;
            var share = new Vector2(
                Align switch { TextAlign.Left => 0, TextAlign.Right => 1, _ => 0.5f },
                VerticalAlign switch { VerticalAlign.Bottom => 0, VerticalAlign.Top => 1, _ => 0.5f });
            Vector2 size = Layout.Size;
            return new Rect(rect.Min + ((rect.Size - size) * share), size);
        }
    }

    protected override Color DefaultColor => Style.Color;

    /// <summary>Fills a "{NAME}" variable of the text that <see cref="Key"/> names.</summary>
    public void SetVariable(string name, object value) => Key = Key?.Set(name, value);

    protected internal override void Draw(List<UiQuad> quads, UiQuad quad)
    {
        _isGrey = quad.Grayscale > 0;
        if (Text.Length > 0)
        {
            quads.Add(quad with { Rect = TextRect, Picture = Layout, Color = Color.White.WithAlpha(quad.Color.A) });
        }
    }

    private TextLayout Reuse(ref TextLayout? cached, Vector2 box)
    {
        (float size, Color color, Color outline) = (Size ?? Style.Size, Color.WithAlpha(1), Outline ?? Style.Outline);
        (color, outline) = _isGrey ? (color.ToGrey(), outline.ToGrey()) : (color, outline);
        if (_look == null || (_look.Size, _look.Color, _look.Outline, _look.IsBold) != (size, color, outline, Style.IsBold))
        {
            _look = new TextStyle(size, color, outline, Style.IsBold);
        }

        var request = new TextRequest(Text, _look, box, Align, Wraps, RichText);
        // A text that changes again before its picture is shown keeps the one shown before it, rather than a longer chain.
        return cached = cached?.Request == request ? cached : new TextLayout(request) { Before = cached?.Before ?? cached };
    }
}
