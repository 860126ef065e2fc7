using System.Diagnostics;
using Raylib_cs;
using SkiaSharp;

namespace Plumfall.Desktop;

/// <summary>
/// The textures of sprites and texts, with premultiplied alpha. A new one that is not urgent is none until a frame has the time to
/// paint it. One that is not asked for is freed after a while.
/// </summary>
public sealed class TextureCache(PaintBudget budget) : IDisposable
{
    private const int TextLifeInFrames = 60;
    private const int SpriteLifeInFrames = 1200;
    private const int LongestSide = 4096;
    private const int BytesPerPixel = 4;

    private readonly Dictionary<Key, Entry> _entries = [];
    private int _frame;

    public int Count => _entries.Count;

    /// <summary>What the textures take up, as the graphics card holds them.</summary>
    public long Bytes { get; private set; }

    public Texture2D? Get(SvgSprite sprite, Vector2 pixels, bool isGrey = false, bool isUrgent = false)
    {
        Vector2 size = Vector2.Clamp(Vector2.Round(pixels), Vector2.One, new Vector2(LongestSide));
        return Get(new Key(sprite, size, isGrey), SpriteLifeInFrames, isUrgent);
    }

    /// <summary>The picture includes the text's margin.</summary>
    public Texture2D? Get(TextLayout text, Vector2 pixelsPerPoint, bool isUrgent = false) =>
        Get(new Key(text, pixelsPerPoint, IsGrey: false), TextLifeInFrames, isUrgent);

    /// <summary>Call once a frame, before anything is drawn.</summary>
    public void FreeUnused()
    {
        _frame++;
        foreach ((Key key, Entry entry) in _entries)
        {
            if (entry.Expiry < _frame)
            {
                Raylib.UnloadTexture(entry.Texture);
                NativeHeap.NoteFreed(BytesOf(entry.Texture));
                Bytes -= BytesOf(entry.Texture);
                _entries.Remove(key);
            }
        }
    }

    public void Dispose()
    {
        _frame += SpriteLifeInFrames;
        FreeUnused();
    }

    private static long BytesOf(Texture2D texture) => (long)texture.Width * texture.Height * BytesPerPixel;

    private static unsafe Texture2D Paint(Key key)
    {
        using SKBitmap bitmap = key.Picture is SvgSprite sprite
            ? Rasterizer.Paint(sprite, (int)key.Scale.X, (int)key.Scale.Y, key.IsGrey)
            : Rasterizer.Paint((TextLayout)key.Picture, key.Scale);
        Texture2D texture = Raylib.LoadTextureFromImage(new Raylib_cs.Image
        {
            Data = (void*)bitmap.GetPixels(),
            Width = bitmap.Width,
            Height = bitmap.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        });
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private Texture2D? Get(Key key, int life, bool isUrgent)
    {
        if (!_entries.TryGetValue(key, out Entry? entry))
        {
            if (!isUrgent && !budget.HasTime)
            {
                budget.IsFrameIncomplete = true;
                return null;
            }

            long start = Stopwatch.GetTimestamp();
            entry = _entries[key] = new Entry(Paint(key));
            budget.SpendSince(start);
            Bytes += BytesOf(entry.Texture);
            FrameProfile.End(key.Picture is SvgSprite ? "sprites painted (in what drew them)" : "texts painted (in what drew them)", start);
        }

        entry.Expiry = _frame + life;
        return entry.Texture;
    }

    private readonly record struct Key(object Picture, Vector2 Scale, bool IsGrey);

    private sealed class Entry(Texture2D texture)
    {
        public Texture2D Texture => texture;

        public int Expiry { get; set; }
    }
}
