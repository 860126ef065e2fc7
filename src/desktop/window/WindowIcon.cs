using Raylib_cs;
using SkiaSharp;

namespace Plumfall.Desktop;

/// <summary>The picture in the window's title bar and in the task bar.</summary>
internal static class WindowIcon
{
    private const string SpriteName = "app-icon";
    private const int Side = 128;

    /// <summary>Paints in the background, which also has the SVG library warm by the time the first screen needs it.</summary>
    public static Task<byte[]>? StartPainting() => Sprite.Find(SpriteName) is SvgSprite sprite ? Task.Run(() => Paint(sprite)) : null;

    public static unsafe void Show(byte[] pixels)
    {
        fixed (byte* data = pixels)
        {
            const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;
            Raylib.SetWindowIcon(new() { Data = data, Width = Side, Height = Side, Mipmaps = 1, Format = Format });
        }
    }

    private static byte[] Paint(SvgSprite sprite)
    {
        using SKBitmap bitmap = Rasterizer.Paint(sprite, Side, Side);
        return bitmap.Bytes;
    }
}
