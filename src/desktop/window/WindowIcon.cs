using Raylib_cs;
using SkiaSharp;
using Svg.Skia;

namespace Plumfall.Desktop;

/// <summary>The picture in the window's title bar and in the task bar.</summary>
internal static class WindowIcon
{
    private const string File = "sprites/app-icon.svg";
    private const int Side = 128;

    /// <summary>Needs no window, so it can run while one is being opened.</summary>
    public static byte[] Paint()
    {
        using var svg = new SKSvg();
        SKPicture picture = svg.FromSvg(Content.ReadText(File)) ?? throw new ContentException($"content/{File}: this is no SVG picture");
        using var bitmap = new SKBitmap(Side, Side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(Side / picture.CullRect.Width);
        canvas.DrawPicture(picture);
        return bitmap.Bytes;
    }

    public static unsafe void Show(byte[] pixels)
    {
        fixed (byte* data = pixels)
        {
            Raylib.SetWindowIcon(new() { Data = data, Width = Side, Height = Side, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
    }
}
