using Raylib_cs;

namespace Plumfall.Desktop;

/// <summary>
/// Gives the texture of a picture that was rendered rather than rasterised: premultiplied, with its first row at the bottom.
/// </summary>
public delegate Texture2D? RenderedPictureSource(in UiQuad quad);

/// <summary>Draws the engine's UI quads.</summary>
public sealed class UiRenderer(TextureCache textures, RenderedPictureSource renderedPictures)
{
    // A picture that pops or pulses is not rasterised anew; one that is shown much larger is.
    private const float StretchTolerance = 1.3f;
    private const float MostMagnification = 3;

    private readonly List<UiQuad> _quads = [];
    private HashSet<TextLayout> _shownTexts = [];
    private HashSet<TextLayout> _shownBefore = [];
    private Rect _viewport;
    private float _pixelsPerPoint;

    /// <summary>How many texts the last <see cref="Draw(Rect)"/> left blank although the frame before showed the text they replace.</summary>
    public int Blanks { get; private set; }

    /// <summary>What the last <see cref="Collect"/> found.</summary>
    public List<UiQuad> Quads => _quads;

    /// <summary>Takes this frame's UI from the engine, and says whether it hides the world completely.</summary>
    public bool Collect() => UiTree.Draw(_quads);

    /// <summary>
    /// Draws into a rectangle of the frame buffer, in pixels from its lower left. It leaves its own viewport and matrices set.
    /// </summary>
    public void Draw(Rect viewport)
    {
        (_viewport, _pixelsPerPoint) = (viewport, viewport.Width / Screen.Width);
        Blanks = 0;
        (_shownBefore, _shownTexts) = (_shownTexts, _shownBefore);
        _shownTexts.Clear();
        Begin();
        Rect clip = Screen.Bounds;
        foreach (UiQuad quad in _quads)
        {
            if (quad.Rect.IsEmpty || quad.Fill <= 0 || quad.Rect.Transformed(new Matrix4x4(quad.Transform)).Intersect(quad.Clip).IsEmpty)
            {
                continue;
            }

            if (quad.Clip != clip)
            {
                SetClip(clip = quad.Clip);
            }

            Draw(quad);
        }

        End();
    }

    private void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport((int)_viewport.Min.X, (int)_viewport.Min.Y, (int)_viewport.Width, (int)_viewport.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, _viewport.Width, 0, _viewport.Height, -1, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
    }

    private static void End()
    {
        Rlgl.SetTexture(0);
        Raylib.EndBlendMode();
        Rlgl.DisableScissorTest();
        Rlgl.EnableBackfaceCulling();
    }

    private void SetClip(Rect clip)
    {
        Vector2 min = Vector2.Round(_viewport.Min + (clip.Min * _pixelsPerPoint));
        Vector2 size = Vector2.Round(clip.Size * _pixelsPerPoint);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)min.X, (int)min.Y, (int)size.X, (int)size.Y);
    }

    private void Draw(in UiQuad quad)
    {
        float stretch = new Vector2(quad.Transform.M11, quad.Transform.M12).Length();
        float sharpness = _pixelsPerPoint * Math.Clamp(MathF.Ceiling(stretch / StretchTolerance), 1, MostMagnification);
        switch (quad.Picture)
        {
            case null:
                new QuadPainter(quad, _pixelsPerPoint).Paint(Rlgl.GetTextureIdDefault());
                break;
            case SvgSprite sprite:
                DrawSprite(quad, sprite, sharpness);
                break;
            case TextLayout text:
                DrawText(quad, text, sharpness);
                break;
            case Camera or ModelSprite when renderedPictures(quad) is { } rendered:
                new QuadPainter(quad, _pixelsPerPoint).Paint(rendered.Id, isUpsideDown: true);
                break;
        }
    }

    /// <summary>
    /// A text whose picture is still being painted shows the one that it took the place of meanwhile: a count that went up a step
    /// each few frames was blank for a frame at each step. The frame still counts as lacking a picture, so a screenshot waits.
    /// </summary>
    private void DrawText(in UiQuad quad, TextLayout text, float sharpness)
    {
        var scale = new Vector2(sharpness);
        TextLayout? shown = text;
        Texture2D? texture = textures.Get(text, scale);
        if (texture == null)
        {
            shown = text.Before;
            texture = shown == null ? null : textures.Ready(shown, scale);
        }
        else
        {
            text.Before = null;
        }

        if (texture is not { } picture)
        {
            Blanks += text.Before is { } before && _shownBefore.Contains(before) ? 1 : 0;
            return;
        }

        _shownTexts.Add(shown!);
        Vector2 size = new Vector2(picture.Width, picture.Height) / sharpness;
        var corner = new Vector2(quad.Rect.Min.X - shown!.Margin, quad.Rect.Max.Y + shown.Margin - size.Y);
        new QuadPainter(quad with { Rect = new Rect(corner, size) }, _pixelsPerPoint).Paint(picture.Id);
    }

    private void DrawSprite(in UiQuad quad, SvgSprite sprite, float sharpness)
    {
        Vector2 pixels = (sprite.IsSliced ? sprite.Size : quad.Rect.Size) * sharpness;
        if (quad.Grayscale > 0 && textures.Get(sprite, pixels, isGrey: true) is { } grey)
        {
            new QuadPainter(quad, _pixelsPerPoint).Paint(grey.Id, sprite);
        }

        if (quad.Grayscale < 1 && textures.Get(sprite, pixels) is { } texture)
        {
            UiQuad colored = quad with { Color = quad.Color.WithAlpha(quad.Color.A * (1 - quad.Grayscale)) };
            new QuadPainter(colored, _pixelsPerPoint).Paint(texture.Id, sprite);
        }
    }
}
