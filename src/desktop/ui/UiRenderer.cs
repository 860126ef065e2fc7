using System.Runtime.CompilerServices;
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
    private readonly List<UiQuad> _covered = [];
    private readonly ConditionalWeakTable<object, Sighting> _sightings = [];
    private HashSet<TextLayout> _shownTexts = [];
    private HashSet<TextLayout> _shownBefore = [];
    private Rect _viewport;
    private float _pixelsPerPoint;
    private int _frame;

    /// <summary>How many texts the last <see cref="Draw(Rect)"/> left blank although the frame before showed the text they replace.</summary>
    public int Blanks { get; private set; }

    /// <summary>
    /// How many texts, views and portraits the last <see cref="Draw(Rect)"/> left out although they were on the screen, or under a
    /// panel over it, in the frame before, and had been drawn.
    /// </summary>
    public int Lapses { get; private set; }

    /// <summary>What the last <see cref="Collect"/> found.</summary>
    public List<UiQuad> Quads => _quads;

    /// <summary>What a panel over the whole screen hid in the last <see cref="Collect"/>.</summary>
    public List<UiQuad> Covered => _covered;

    /// <summary>Takes this frame's UI from the engine, and says whether it hides the world completely.</summary>
    public bool Collect()
    {
        _frame++;
        return UiTree.Draw(_quads, _covered);
    }

    /// <summary>
    /// Keeps the pictures that a panel over the whole screen hides, without drawing them or painting new ones: an advert over the
    /// result screen for a second had its texts let go, so that the screen came back without them for the frame before it closed.
    /// </summary>
    public void KeepCovered()
    {
        foreach (UiQuad quad in _covered)
        {
            switch (quad.Picture)
            {
                case SvgSprite sprite:
                    KeepSprite(quad, sprite);
                    break;
                case TextLayout text:
                    KeepText(quad, text);
                    break;
                case Camera or ModelSprite:
                    See(quad.Picture, isDrawn: false, isCovered: true);
                    break;
            }
        }
    }

    /// <summary>
    /// Draws into a rectangle of the frame buffer, in pixels from its lower left. It leaves its own viewport and matrices set.
    /// </summary>
    public void Draw(Rect viewport)
    {
        (_viewport, _pixelsPerPoint) = (viewport, viewport.Width / Screen.Width);
        (Blanks, Lapses) = (0, 0);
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

    private static Vector2 PixelsOf(in UiQuad quad, SvgSprite sprite, float sharpness) =>
        (sprite.IsSliced ? sprite.Size : quad.Rect.Size) * sharpness;

    private float SharpnessOf(in UiQuad quad)
    {
        float stretch = new Vector2(quad.Transform.M11, quad.Transform.M12).Length();
        return _pixelsPerPoint * Math.Clamp(MathF.Ceiling(stretch / StretchTolerance), 1, MostMagnification);
    }

    private void Draw(in UiQuad quad)
    {
        float sharpness = SharpnessOf(quad);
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
                See(quad.Picture, isDrawn: true);
                break;
            case Camera or ModelSprite:
                See(quad.Picture, isDrawn: false);
                break;
        }
    }

    /// <summary>
    /// Notes that a text, a view or a portrait is on the screen, or under a panel over it, and counts it if it is left out although
    /// it was drawn and has been there since.
    /// </summary>
    private void See(object picture, bool isDrawn, bool isCovered = false)
    {
        Sighting sighting = _sightings.GetOrCreateValue(picture);
        if (sighting.Frame == _frame)
        {
            sighting.IsDrawn |= isDrawn;
            return;
        }

        bool wasDrawn = sighting.Frame == _frame - 1 && sighting.IsDrawn;
        Lapses += wasDrawn && !isDrawn && !isCovered ? 1 : 0;
        (sighting.Frame, sighting.IsDrawn) = (_frame, wasDrawn || isDrawn);
    }

    private void KeepSprite(in UiQuad quad, SvgSprite sprite)
    {
        Vector2 pixels = PixelsOf(quad, sprite, SharpnessOf(quad));
        if (quad.Grayscale > 0)
        {
            textures.Keep(sprite, pixels, isGrey: true);
        }

        if (quad.Grayscale < 1)
        {
            textures.Keep(sprite, pixels, isGrey: false);
        }
    }

    /// <summary>A text that changed under the panel keeps the one that it replaces, which shows until its own is painted.</summary>
    private void KeepText(in UiQuad quad, TextLayout text)
    {
        var scale = new Vector2(SharpnessOf(quad));
        if (textures.Ready(text, scale) == null && text.Before is { } before)
        {
            textures.Ready(before, scale);
        }

        See(text, isDrawn: false, isCovered: true);
    }

    /// <summary>
    /// A text whose picture is still being painted shows the one that it took the place of meanwhile: a count that went up a step
    /// each few frames was blank for a frame at each step. One that has grown past what its picture holds shows that picture
    /// stretched meanwhile: Halloween's count of pumpkins went blank for a frame as it popped. The frame still counts as lacking a
    /// picture, so a screenshot waits.
    /// </summary>
    private void DrawText(in UiQuad quad, TextLayout text, float sharpness)
    {
        var scale = new Vector2(sharpness);
        Sighting sighting = _sightings.GetOrCreateValue(text);
        TextLayout? shown = text;
        Texture2D? texture = textures.Get(text, scale);
        if (texture != null)
        {
            (text.Before, sighting.Sharpness) = (null, sharpness);
        }
        else if (sighting.Sharpness > 0 && textures.Ready(text, new Vector2(sighting.Sharpness)) is { } earlier)
        {
            (texture, sharpness) = (earlier, sighting.Sharpness);
        }
        else
        {
            shown = text.Before;
            texture = shown == null ? null : textures.Ready(shown, scale);
        }

        if (texture is not { } picture)
        {
            Blanks += text.Before is { } before && _shownBefore.Contains(before) ? 1 : 0;
            See(text, isDrawn: false);
            return;
        }

        _shownTexts.Add(shown!);
        See(text, isDrawn: shown == text);
        Vector2 size = new Vector2(picture.Width, picture.Height) / sharpness;
        var corner = new Vector2(quad.Rect.Min.X - shown!.Margin, quad.Rect.Max.Y + shown.Margin - size.Y);
        new QuadPainter(quad with { Rect = new Rect(corner, size) }, _pixelsPerPoint).Paint(picture.Id);
    }

    private void DrawSprite(in UiQuad quad, SvgSprite sprite, float sharpness)
    {
        Vector2 pixels = PixelsOf(quad, sprite, sharpness);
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

    /// <summary>
    /// The last frame that listed a picture, whether it has been drawn since it came onto the screen, and for a text the sharpness
    /// of its last picture.
    /// </summary>
    private sealed class Sighting
    {
        public int Frame { get; set; } = int.MinValue / 2;

        public bool IsDrawn { get; set; }

        public float Sharpness { get; set; }
    }
}
