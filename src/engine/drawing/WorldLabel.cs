namespace Plumfall.Engine;

/// <summary>Text in the world.</summary>
[ShortForm(nameof(Key))]
public sealed class WorldLabel : PictureRenderer
{
    private TextLayout? _layout;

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

    /// <summary>Gives the colour and the outline; the label's own colour multiplies both.</summary>
    public TextStyle Style { get; set; } = TextStyle.Default;

    /// <summary>The font's size in world units.</summary>
    public float Size { get; set; } = 0.5f;

    /// <summary>Where lines wrap, in world units.</summary>
    public float Width { get; set; } = float.PositiveInfinity;

    protected internal override void Draw(DrawList list)
    {
        if (Text.Length == 0)
        {
            return;
        }

        float unitsPerPoint = Size / Style.Size;
        var request = new TextRequest(Text, Style, new Vector2(Width / unitsPerPoint, float.PositiveInfinity));
        _layout = _layout?.Request == request ? _layout : new TextLayout(request);
        DrawPicture(list, _layout, (_layout.Size + new Vector2(2 * _layout.Margin)) * unitsPerPoint);
    }
}
