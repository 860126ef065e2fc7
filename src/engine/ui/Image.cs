namespace Plumfall.Engine;

public enum FillMethod { FromLeft, FromRight, FromBottom, FromTop, Clockwise }

/// <summary>A sprite, or without one a plain rectangle, tinted by its colour.</summary>
[ShortForm(nameof(Sprite))]
public class Image : Graphic
{
    private Sprite? _rounded;
    private (Sprite? Picture, Sprite? Shape, Sprite? Result) _cut;

    public Sprite? Sprite { get; set; }

    /// <summary>Only what its outlines enclose is shown of the sprite. Both must be SVG sprites.</summary>
    public Sprite? Shape { get; set; }

    /// <summary>Rounds the corners of a plain rectangle.</summary>
    public float Radius
    {
        get;
        set => (field, _rounded) = (value, value > 0 ? Sprite.RoundedRectangle(value) : null);
    }

    /// <summary>Whether a sprite that is not sliced keeps its proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set; } = true;

    /// <summary>The part that is shown, from 0 to 1.</summary>
    public float FillAmount { get; set; } = 1;

    public FillMethod FillMethod { get; set; }

    /// <summary>From 0 (full colour) to 1 (grey).</summary>
    public float Grayscale { get; set; }

    public override Vector2 PreferredSize => Sprite?.Size ?? default;

    public override bool IsSolid => FillAmount >= 1 && Shape == null && (Sprite ?? _rounded)?.IsOpaque != false;

    protected internal override void Draw(List<UiQuad> quads, UiQuad quad)
    {
        Rect rect = quad.Rect;
        if (Sprite is { IsSliced: false, IsOpaque: false } && PreserveAspect)
        {
            Vector2 size = Sprite.Size * MathF.Min(rect.Width / Sprite.Size.X, rect.Height / Sprite.Size.Y);
            rect = new Rect(rect.Center - (size / 2), size);
        }

        quad = quad with { Rect = rect, Picture = CutSprite() ?? _rounded, Grayscale = MathF.Max(Grayscale, quad.Grayscale) };
        quads.Add(quad with { Fill = Maths.Clamp01(FillAmount), FillMethod = FillMethod });
    }

    private Sprite? CutSprite()
    {
        if (Shape is not SvgSprite shape || Sprite is not SvgSprite picture)
        {
            return Sprite;
        }

        if (_cut.Picture != picture || _cut.Shape != shape)
        {
            _cut = (picture, shape, picture.CutTo(shape));
        }

        return _cut.Result;
    }
}
