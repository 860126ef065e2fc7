/*
 * Draws one UI quad through Rlgl as textured quads in premultiplied colour. Paint chooses between
 * a pie for an unfinished clockwise fill, nine patches for a sliced sprite and a single patch.
 * Patches are cut to FilledRect, so a straight fill works on sliced sprites too. Each shape ends
 * in EmitVertex, which must run between Rlgl.Begin and Rlgl.End.
 */
using Raylib_cs;

namespace Plumfall.Desktop;

/// <summary>Emits the vertices of one UI quad: whole, nine-sliced or partly filled.</summary>
internal readonly struct QuadPainter
{
    /// <summary>
    /// Keep this a multiple of 8: the corners lie at odd eighths of a turn and must fall on segment
    /// ends, or a straight segment would cut them off.
    /// </summary>
    private const int PieSegments = 32;

    private readonly UiQuad _quad;
    private readonly Matrix3x2 _toPixels;
    private readonly bool _snaps;

    public QuadPainter(in UiQuad quad, float pixelsPerPoint)
    {
        _quad = quad;
        _toPixels = quad.Transform * Matrix3x2.CreateScale(pixelsPerPoint);

        // At rest, a picture's pixels are laid exactly on the window's.
        _snaps = quad.Transform is { M11: > 0.999f and < 1.001f, M22: > 0.999f and < 1.001f };
    }

    /// <summary>
    /// The unfilled share is taken off one side: at a Fill of 0.25 from the left, a quad 200 wide
    /// loses 150 and keeps its left 50.
    /// </summary>
    private Rect FilledRect
    {
        get
        {
            Rect whole = _quad.Rect;
            Vector2 cut = whole.Size * (1 - _quad.Fill);
            return _quad.FillMethod switch
            {
                FillMethod.FromLeft => Rect.Between(whole.Min, whole.Max - cut with { Y = 0 }),
                FillMethod.FromRight => Rect.Between(whole.Min + cut with { Y = 0 }, whole.Max),
                FillMethod.FromBottom => Rect.Between(whole.Min, whole.Max - cut with { X = 0 }),
                FillMethod.FromTop => Rect.Between(whole.Min + cut with { X = 0 }, whole.Max),
                _ => whole,
            };
        }
    }

    public void Paint(uint texture, Sprite? sprite = null, bool isUpsideDown = false)
    {
        (float red, float green, float blue, float alpha) = _quad.Color;
        alpha = Maths.Clamp01(alpha);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4f(Maths.Clamp01(red) * alpha, Maths.Clamp01(green) * alpha, Maths.Clamp01(blue) * alpha, alpha);
        // Min is the bottom left while a bitmap's first row is its top, so v normally runs from 1
        // down to 0.
        Rect uv = isUpsideDown ? new Rect(0, 0, 1, 1) : new Rect(0, 1, 1, -1);
        if (_quad is { FillMethod: FillMethod.Clockwise, Fill: < 1 })
        {
            EmitPie(uv);
        }
        else if (sprite is { IsSliced: true })
        {
            EmitSlices(sprite);
        }
        else
        {
            EmitPatch(_quad.Rect, uv);
        }

        Rlgl.End();
    }

    /// <summary>
    /// Border is used as left, top, right and bottom. With 20 on the left and right in a width of
    /// 30, shrink is 0.75 and each corner 15 wide, while u and v keep the full border and so the
    /// whole corner picture.
    /// </summary>
    private void EmitSlices(Sprite sprite)
    {
        Rect rect = _quad.Rect;
        Vector4 border = sprite.Border;

        // In a rectangle too small for them the corners shrink, and stay round.
        float shrink = MathF.Min(1, MathF.Min(rect.Width / (border.X + border.Z), rect.Height / (border.Y + border.W)));
        ReadOnlySpan<float> x = [rect.Min.X, rect.Min.X + (border.X * shrink), rect.Max.X - (border.Z * shrink), rect.Max.X];
        ReadOnlySpan<float> y = [rect.Min.Y, rect.Min.Y + (border.W * shrink), rect.Max.Y - (border.Y * shrink), rect.Max.Y];
        ReadOnlySpan<float> u = [0, border.X / sprite.Size.X, 1 - (border.Z / sprite.Size.X), 1];
        ReadOnlySpan<float> v = [1, 1 - (border.W / sprite.Size.Y), border.Y / sprite.Size.Y, 0];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                EmitPatch(
                    Rect.Between(new(x[column], y[row]), new(x[column + 1], y[row + 1])),
                    Rect.Between(new(u[column], v[row]), new(u[column + 1], v[row + 1])));
            }
        }
    }

    private void EmitPatch(Rect patch, Rect uv)
    {
        // The coordinates still come from the whole patch, so a partial fill crops the picture
        // instead of squeezing it.
        Rect shown = patch.Intersect(FilledRect);
        if (!shown.IsEmpty)
        {
            EmitVertex(shown.Min, patch, uv);
            EmitVertex(new Vector2(shown.Max.X, shown.Min.Y), patch, uv);
            EmitVertex(shown.Max, patch, uv);
            EmitVertex(new Vector2(shown.Min.X, shown.Max.Y), patch, uv);
        }
    }

    private void EmitPie(Rect uv)
    {
        Rect rect = _quad.Rect;
        for (int segment = 0; segment < _quad.Fill * PieSegments; segment++)
        {
            // The doubled centre turns four vertices into a triangle. A Fill of 0.26 takes 9
            // segments, the last one ending at 0.26 rather than at 9/32.
            EmitVertex(rect.Center, rect, uv);
            EmitVertex(rect.Center, rect, uv);
            EmitVertex(EdgePoint(MathF.Min(_quad.Fill, (segment + 1f) / PieSegments)), rect, uv);
            EmitVertex(EdgePoint((float)segment / PieSegments), rect, uv);
        }
    }

    /// <summary>The point of the rectangle's edge at a share of a clockwise turn from the top.</summary>
    private Vector2 EdgePoint(float turn)
    {
        (float x, float y) = MathF.SinCos(turn * MathF.Tau);
        return _quad.Rect.Center + (new Vector2(x, y) / MathF.Max(MathF.Abs(x), MathF.Abs(y)) * _quad.Rect.Size / 2);
    }

    private void EmitVertex(Vector2 point, Rect patch, Rect uv)
    {
        Vector2 coordinate = uv.Min + ((point - patch.Min) / patch.Size * uv.Size);
        Vector2 pixel = Vector2.Transform(point, _toPixels);
        // Halves round to even, which would send 10.5 to 10 but 11.5 to 12; the nudge sends them
        // to 11 and 12.
        pixel = _snaps ? Vector2.Round(pixel + new Vector2(0.01f)) : pixel;
        Rlgl.TexCoord2f(coordinate.X, coordinate.Y);
        Rlgl.Vertex3f(pixel.X, pixel.Y, 0);
    }
}
