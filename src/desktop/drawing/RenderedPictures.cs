using Raylib_cs;
using Color = Plumfall.Engine.Color;

namespace Plumfall.Desktop;

/// <summary>
/// The textures that draw lists and UI quads ask for: cameras' pictures, drawn every frame, models' portraits, drawn once,
/// and the world's sprites and texts. Whatever takes rendering must be prepared before the picture that shows it is begun.
/// </summary>
internal sealed class RenderedPictures : IDisposable
{
    private const int ViewLifeInFrames = 60;
    private const int PortraitLifeInFrames = 3600;
    private const int SmallestSide = 16;
    private const int LargestSide = 2048;
    private const int PortraitStep = 32;

    // Without a graphics card, smoothing is affordable for a picture up to this many pixels.
    private const int SmallPicture = 480 * 480;

    private readonly Dictionary<Key, Entry> _entries = [];
    private readonly DrawList _viewList = new();
    private readonly DrawList _portraitList = new();
    private readonly WorldRenderer _world;
    private readonly TextureCache _textures;
    private readonly bool _isSmooth;
    private float _pixelsPerPoint;
    private int _frame;

    public RenderedPictures(WorldRenderer world, TextureCache textures, bool isSmooth)
    {
        (_world, _textures, _isSmooth) = (world, textures, isSmooth);
        ForWorld = Find;
    }

    public WorldPictureSource ForWorld { get; }

    /// <summary>Frees what has not been shown for a while, and renders what this frame's UI shows.</summary>
    public void BeginFrame(List<UiQuad> quads, float pixelsPerPoint)
    {
        _pixelsPerPoint = pixelsPerPoint;
        FreeUnused(frames: 1);
        foreach (UiQuad quad in quads)
        {
            if (quad.Picture is Camera or ModelSprite && !quad.Rect.Transformed(new Matrix4x4(quad.Transform)).Intersect(quad.Clip).IsEmpty)
            {
                Prepare(KeyOf(quad), quad.Grayscale);
            }
        }
    }

    /// <summary>Renders the portraits that the list shows in the world.</summary>
    public void Prepare(DrawList list)
    {
        foreach (ref readonly DrawRun call in list.Calls)
        {
            if (call.Picture is ModelSprite)
            {
                Prepare(KeyOf(call), grayscale: 0);
            }
        }
    }

    public Texture2D? ForUi(in UiQuad quad) => _entries.GetValueOrDefault(KeyOf(quad))?.Target.Texture;

    public void Dispose() => FreeUnused(PortraitLifeInFrames + 1);

    /// <summary>Few sizes, so that something that moves or grows is not rasterised over and over.</summary>
    private static int SideFor(in DrawRun call) =>
        (int)BitOperations.RoundUpToPowerOf2(Math.Clamp((uint)call.PicturePixels, SmallestSide, LargestSide / 2));

    private static Key KeyOf(in DrawRun call) => new(call.Picture!, new PixelSize(SideFor(call), SideFor(call)), IsGrey: false);

    private Key KeyOf(in UiQuad quad)
    {
        Vector2 pixels = Vector2.Round(quad.Rect.Size * _pixelsPerPoint);
        if (quad.Picture is ModelSprite)
        {
            pixels = new Vector2(MathF.Ceiling(pixels.Y / PortraitStep) * PortraitStep);
        }

        pixels = Vector2.Clamp(pixels, Vector2.One, new Vector2(LargestSide));
        return new Key(quad.Picture!, new PixelSize((int)pixels.X, (int)pixels.Y), quad is { Picture: ModelSprite, Grayscale: > 0.5f });
    }

    private (Texture2D Texture, bool IsBottomUp)? Find(in DrawRun call)
    {
        int side = SideFor(call);
        return call.Picture switch
        {
            SvgSprite sprite => (_textures.Get(sprite, sprite.Size * side / MathF.Max(sprite.Size.X, sprite.Size.Y)), false),
            TextLayout text => (_textures.Get(text, side / (MathF.Max(text.Size.X, text.Size.Y) + (2 * text.Margin))), false),
            _ => _entries.TryGetValue(KeyOf(call), out Entry? entry) ? (entry.Target.Texture, true) : null,
        };
    }

    private void Prepare(Key key, float grayscale)
    {
        if (!_entries.TryGetValue(key, out Entry? entry))
        {
            bool isSmooth = _isSmooth || key.Size.Width * key.Size.Height <= SmallPicture || key.Picture is ModelSprite;
            entry = _entries[key] = new Entry(new RenderTarget(key.Size, isSmooth));
            if (key.Picture is ModelSprite portrait)
            {
                portrait.Collect(_portraitList, key.Size.Height);
                Render(_portraitList, entry.Target, Color.Clear, key.IsGrey ? 1 : 0);
                entry.Target.KeepOnlyTexture();
            }
        }

        entry.Expiry = _frame + (key.Picture is Camera ? ViewLifeInFrames : PortraitLifeInFrames);
        if (key.Picture is Camera camera)
        {
            _viewList.Collect(camera, key.Size.Height);
            Prepare(_viewList);
            Render(_viewList, entry.Target, camera.Background, grayscale);
        }
    }

    private void Render(DrawList list, RenderTarget target, Color background, float grayscale)
    {
        _world.Draw(list, new Surface(target), background, ForWorld, grayscale);
        target.Resolve();
    }

    private void FreeUnused(int frames)
    {
        _frame += frames;
        foreach ((Key key, Entry entry) in _entries)
        {
            if (entry.Expiry < _frame)
            {
                entry.Target.Dispose();
                _entries.Remove(key);
            }
        }
    }

    private readonly record struct Key(object Picture, PixelSize Size, bool IsGrey);

    private sealed record Entry(RenderTarget Target)
    {
        public int Expiry { get; set; }
    }
}
