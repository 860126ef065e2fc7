using SkiaSharp;

namespace Plumfall.Desktop;

/// <summary>Turns sprites and text into premultiplied RGBA bitmaps.</summary>
public static class Rasterizer
{
    private const int PixelsPerBand = 32_768;
    private const float RoundingSlack = 0.01f;

    // As shares of the font size.
    private const float OutlineWidth = 0.2f;
    private const float ShadowDrop = 0.06f;
    private const float Emboldening = 0.035f;

    private static readonly float[] ToGrey =
    [
        0.3f, 0.55f, 0.15f, 0, 0,
        0.3f, 0.55f, 0.15f, 0, 0,
        0.3f, 0.55f, 0.19f, 0, 0,
        0, 0, 0, 1, 0,
    ];

    public static SKBitmap Paint(SvgSprite sprite, int width, int height, bool isGrey = false)
    {
        SKBitmap bitmap = NewBitmap(width, height);
        Paint(bitmap, sprite, isGrey);
        return bitmap;
    }

    /// <summary>Into a bitmap from <see cref="NewBitmap(int, int)"/>, which any thread may have made.</summary>
    public static void Paint(SKBitmap bitmap, SvgSprite sprite, bool isGrey = false)
    {
        bitmap.Erase(SKColors.Transparent);
        if (SvgPictures.Of(sprite) is not { } picture)
        {
            DebugLog.Error($"content/sprites/{sprite.Name}.svg could not be drawn.");
            return;
        }

        // A backdrop would take longer than a frame on one core.
        int bandHeight = Math.Max(1, PixelsPerBand / bitmap.Width);
        Parallel.For(0, (bitmap.Height + bandHeight - 1) / bandHeight, band =>
            PaintBand(bitmap, picture, SKRect.Create(0, band * bandHeight, bitmap.Width, bandHeight), isGrey));
    }

    /// <summary>The block of lines with its margin all round, at so many pixels a point.</summary>
    public static SKBitmap Paint(TextLayout text, Vector2 pixelsPerPoint)
    {
        SKBitmap bitmap = NewBitmap(text, pixelsPerPoint);
        Paint(bitmap, text, pixelsPerPoint);
        return bitmap;
    }

    /// <summary>A bitmap for a text at so many pixels a point, left as it comes: painting it clears it.</summary>
    public static SKBitmap NewBitmap(TextLayout text, Vector2 pixelsPerPoint)
    {
        Vector2 size = ((text.Size + new Vector2(2 * text.Margin)) * pixelsPerPoint) - new Vector2(RoundingSlack);
        return NewBitmap((int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));
    }

    /// <summary>Into a bitmap from <see cref="NewBitmap(TextLayout, Vector2)"/>, which any thread may have made.</summary>
    public static void Paint(SKBitmap bitmap, TextLayout text, Vector2 pixelsPerPoint)
    {
        bitmap.Erase(SKColors.Transparent);
        using var canvas = new SKCanvas(bitmap);
        canvas.Scale(pixelsPerPoint.X, pixelsPerPoint.Y);
        canvas.Translate(text.Margin, text.Margin);
        Engine.Color outline = text.Request.Style.Outline;
        if (outline.A > 0)
        {
            PaintRuns(canvas, text, outline, OutlineWidth, ShadowDrop);
            PaintRuns(canvas, text, outline, OutlineWidth, drop: 0);
        }

        PaintRuns(canvas, text, color: null, outline.A > 0 ? Emboldening : 0, drop: 0);
    }

    private static void PaintBand(SKBitmap bitmap, SKPicture picture, SKRect band, bool isGrey)
    {
        using var canvas = new SKCanvas(bitmap);
        using SKColorFilter? filter = isGrey ? SKColorFilter.CreateColorMatrix(ToGrey) : null;
        using SKPaint? paint = filter == null ? null : new SKPaint { ColorFilter = filter };
        canvas.ClipRect(band);
        canvas.Scale(bitmap.Width / picture.CullRect.Width, bitmap.Height / picture.CullRect.Height);
        canvas.DrawPicture(picture, paint);
    }

    private static void PaintRuns(SKCanvas canvas, TextLayout text, Engine.Color? color, float stroke, float drop)
    {
        using SKFont font = Fonts.Create(text.Request.Style.IsBold, text.FontSize);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = stroke > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = stroke * text.FontSize,
            StrokeJoin = SKStrokeJoin.Round,
        };
        foreach (TextRun run in text.Runs)
        {
            (float red, float green, float blue, float alpha) = color ?? run.Color;
            paint.ColorF = new SKColorF(red, green, blue, alpha);
            canvas.DrawText(run.Text, run.Position.X, run.Position.Y + (drop * text.FontSize), SKTextAlign.Left, font, paint);
        }
    }

    /// <summary>A bitmap left as it comes: painting it clears it.</summary>
    public static SKBitmap NewBitmap(int width, int height) =>
        new(Math.Max(width, 1), Math.Max(height, 1), SKColorType.Rgba8888, SKAlphaType.Premul);
}
