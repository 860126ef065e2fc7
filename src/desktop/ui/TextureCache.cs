using Raylib_cs;
using SkiaSharp;

namespace Plumfall.Desktop;

/// <summary>The textures of sprites and texts, with premultiplied alpha. One that is not asked for is freed after a while.</summary>
public sealed class TextureCache : IDisposable
{
    private const int TextLifeInFrames = 60;
    private const int SpriteLifeInFrames = 3600;
    private const int LongestSide = 4096;

    private readonly Dictionary<Key, Entry> _entries = [];
    private int _frame;

    public int Count => _entries.Count;

    public Texture2D Get(SvgSprite sprite, Vector2 pixels, bool isGrey = false)
    {
        var key = new Key(sprite, Vector2.Clamp(Vector2.Round(pixels), Vector2.One, new Vector2(LongestSide)), isGrey);
        Entry entry = _entries.GetValueOrDefault(key) ?? Add(key, Rasterizer.Paint(sprite, (int)key.Scale.X, (int)key.Scale.Y, isGrey));
        entry.Expiry = _frame + SpriteLifeInFrames;
        return entry.Texture;
    }

    /// <summary>The picture includes the text's margin.</summary>
    public Texture2D Get(TextLayout text, float pixelsPerPoint)
    {
        var key = new Key(text, new Vector2(pixelsPerPoint), IsGrey: false);
        Entry entry = _entries.GetValueOrDefault(key) ?? Add(key, Rasterizer.Paint(text, pixelsPerPoint));
        entry.Expiry = _frame + TextLifeInFrames;
        return entry.Texture;
    }

    /// <summary>Call once a frame, before anything is drawn.</summary>
    public void FreeUnused()
    {
        _frame++;
        foreach ((Key key, Entry entry) in _entries)
        {
            if (entry.Expiry < _frame)
            {
                Raylib.UnloadTexture(entry.Texture);
                _entries.Remove(key);
            }
        }
    }

    public void Dispose()
    {
        _frame += SpriteLifeInFrames;
        FreeUnused();
    }

    private unsafe Entry Add(Key key, SKBitmap bitmap)
    {
        using (bitmap)
        {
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
            return _entries[key] = new Entry(texture);
        }
    }

    private readonly record struct Key(object Picture, Vector2 Scale, bool IsGrey);

    private sealed class Entry(Texture2D texture)
    {
        public Texture2D Texture => texture;

        public int Expiry { get; set; }
    }
}
