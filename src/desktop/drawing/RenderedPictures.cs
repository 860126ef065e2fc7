using System.Diagnostics;
using Raylib_cs;
using Color = Plumfall.Engine.Color;

namespace Plumfall.Desktop;

/// <summary>
/// The textures that draw lists and UI quads ask for: cameras' pictures, drawn every frame, models' portraits, drawn once,
/// and the world's sprites and texts. Rendering happens before or after the frame, never in the middle of it.
/// </summary>
internal sealed class RenderedPictures : IDisposable
{
    private const int ViewLifeInFrames = 60;
    private const int PortraitLifeInFrames = 3600;
    private const int SmallestSide = 16;
    private const int LargestSide = 2048;
    private const int PortraitStep = 32;
    private const int NotDrawn = int.MinValue;

    // A view that waits a frame while a screen fills in does not ask for the portraits in it in that frame.
    private const int WantedLifeInFrames = 1;

    // Without a graphics card, smoothing is affordable for a picture up to this many pixels.
    private const int SmallPicture = 480 * 480;

    private readonly Dictionary<Key, Entry> _entries = [];
    private readonly List<Wanted> _missing = [];
    private readonly List<Entry> _unresolved = [];
    private readonly DrawList _viewList = new();
    private readonly DrawList _portraitList = new();
    private readonly WorldRenderer _world;
    private readonly TextureCache _textures;
    private readonly PaintBudget _budget;
    private readonly bool _isSmooth;
    private float _pixelsPerPoint;
    private int _frame;

    public RenderedPictures(WorldRenderer world, TextureCache textures, PaintBudget budget, bool isSmooth)
    {
        (_world, _textures, _budget, _isSmooth) = (world, textures, budget, isSmooth);
        ForWorld = Find;
    }

    public WorldPictureSource ForWorld { get; }

    public int Count => _entries.Count;

    public long Bytes => _entries.Values.Sum(entry => entry.Target.Bytes);

    /// <summary>
    /// Frees what has not been shown for a while, renders the cameras that this frame's UI shows, and begins the views and portraits
    /// that it lacks, as far as the frame's time goes. While a screen fills in, a
    /// view that was drawn in the last frame waits a frame, so that the pictures still to come have a frame without it: a view of
    /// the closet's size takes some 6 ms, a portrait as much, and the two together ran the frame past 16 ms. So it does in a frame
    /// whose own work was long. At 30 pictures a second for those few frames, its cat still moves smoothly. Views wait in the same
    /// frames, every other one, since two that took turns would leave no frame without one, and so no portrait would be begun.
    /// </summary>
    public void BeginFrame(List<UiQuad> quads, float pixelsPerPoint)
    {
        _pixelsPerPoint = pixelsPerPoint;
        FreeUnused(frames: 1);
        ResolvePortraits();
        foreach (UiQuad quad in quads)
        {
            if (quad.Picture is Camera camera && _entries.TryGetValue(KeyOf(quad), out Entry? entry)
                && !quad.Rect.Transformed(new Matrix4x4(quad.Transform)).Intersect(quad.Clip).IsEmpty
                && entry.DrawnFrame != _frame
                && !IsWaiting(entry.DrawnFrame, _frame, _budget.IsFillingIn, _budget.IsLateForViews))
            {
                long start = Stopwatch.GetTimestamp();
                entry.IsWhole = RenderView(camera, entry.Target, quad.Grayscale);
                entry.DrawnFrame = _frame;
                _budget.SpendOnViewsSince(start);
            }
        }

        WantMissing(quads);
        MakeMissing();
    }

    /// <summary>
    /// Makes the views and portraits that this frame or the last lacked, as far as its time goes. Backdrops and texts come first.
    /// One that is left is made in a later frame, as long as it is still wanted: a portrait inside a view is asked for only in the
    /// frames that redraw the view, and while a screen fills in those have no time for it, so that the frames between, which do,
    /// must remember it.
    /// </summary>
    public void EndFrame() => MakeMissing();

    public Texture2D? ForUi(in UiQuad quad) => Find(KeyOf(quad));

    /// <summary>Keeps the views and portraits that a panel over the whole screen hides, without drawing or making any.</summary>
    public void Keep(List<UiQuad> covered)
    {
        foreach (UiQuad quad in covered)
        {
            if (quad.Picture is Camera or ModelSprite && KeyOf(quad) is var key && _entries.TryGetValue(key, out Entry? entry))
            {
                entry.Expiry = ExpiryOf(key);
            }
        }
    }

    /// <summary>
    /// Begins painting the sprites and texts that a draw list shows and that are not ready, side by side and while the shadows are
    /// drawn, since the world then waits for each: one after another, the five of the kitten's room took its first frame some 5 ms.
    /// </summary>
    public void PaintAhead(DrawList list)
    {
        foreach (ref readonly DrawRun call in list.Calls)
        {
            switch (call.Picture)
            {
                case SvgSprite sprite:
                    _textures.PaintAhead(sprite, PixelsFor(call, sprite.Size));
                    break;
                case TextLayout text:
                    _textures.PaintAhead(text, PixelsFor(call, SizeOf(text)) / SizeOf(text));
                    break;
            }
        }
    }

    /// <summary>Whether a view that is on the screen shows its last picture again in this frame rather than being redrawn.</summary>
    /// <param name="drawnFrame">The frame that last drew it, or <see cref="int.MinValue"/> for one that has only its buffers.</param>
    internal static bool IsWaiting(int drawnFrame, int frame, bool isFillingIn, bool isLateForViews)
    {
        bool wasDrawnLast = drawnFrame == frame - 1;
        bool isFillingInFrame = drawnFrame != NotDrawn && (wasDrawnLast || frame % 2 == 1);
        return (isFillingIn && isFillingInFrame) || (isLateForViews && wasDrawnLast);
    }

    public void Dispose()
    {
        _unresolved.Clear();
        FreeUnused(PortraitLifeInFrames + 1);
    }

    /// <summary>Few sizes, so that something that moves or grows is not rasterised over and over.</summary>
    private static int SideFor(in DrawRun call) =>
        (int)BitOperations.RoundUpToPowerOf2(Math.Clamp((uint)call.PicturePixels, SmallestSide, LargestSide / 2));

    /// <summary>A power of two both ways, because a software renderer compiles its shaders anew for a texture of another kind.</summary>
    private static Vector2 PixelsFor(in DrawRun call, Vector2 shape)
    {
        Vector2 pixels = Vector2.Max(shape / MathF.Max(shape.X, shape.Y) * SideFor(call), Vector2.One);
        return new Vector2(BitOperations.RoundUpToPowerOf2((uint)pixels.X), BitOperations.RoundUpToPowerOf2((uint)pixels.Y));
    }

    private static Vector2 SizeOf(TextLayout text) => text.Size + new Vector2(2 * text.Margin);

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

    /// <summary>The world waits for its pictures: a missing floor would show, and a portrait is rendered only once.</summary>
    private (Texture2D Texture, bool IsBottomUp)? Find(in DrawRun call)
    {
        Texture2D? texture = call.Picture switch
        {
            SvgSprite sprite => _textures.Get(sprite, PixelsFor(call, sprite.Size), isUrgent: true),
            TextLayout text => _textures.Get(text, PixelsFor(call, SizeOf(text)) / SizeOf(text), isUrgent: true),
            _ => Find(KeyOf(call)),
        };
        return texture == null ? null : (texture.Value, call.Picture is ModelSprite);
    }

    private Texture2D? Find(Key key)
    {
        if (_entries.TryGetValue(key, out Entry? entry))
        {
            entry.Expiry = ExpiryOf(key);
            bool isDrawn = entry.DrawnFrame != NotDrawn;
            _budget.IsFrameIncomplete |= !isDrawn || !entry.IsWhole;
            return isDrawn ? entry.Target.Texture : null;
        }

        _budget.IsFrameIncomplete = true;
        Want(key);
        return null;
    }

    private void MakeMissing()
    {
        int kept = 0;
        for (int i = 0; i < _missing.Count; i++)
        {
            Wanted wanted = _missing[i];
            if (_budget.HasTimeForRendering)
            {
                long start = Stopwatch.GetTimestamp();
                Create(wanted.Key);
                _budget.SpendSince(start);
                FrameProfile.End(wanted.Key.Picture is Camera ? "views made (in views and portraits made)" : "portraits made (in views and portraits made)", start);
            }
            else if (wanted.Frame >= _frame - WantedLifeInFrames)
            {
                _missing[kept++] = wanted;
            }
        }

        _missing.RemoveRange(kept, _missing.Count - kept);
    }

    /// <summary>
    /// Notes the views and portraits of the UI that are not made yet, so that they are begun at the start of the frame, whose time
    /// the sprites and texts have not used yet. Made only at its end, the portrait of an offer's side button came some 40 frames
    /// after the button, which showed a plain square meanwhile.
    /// </summary>
    private void WantMissing(List<UiQuad> quads)
    {
        foreach (UiQuad quad in quads)
        {
            if (quad is { Picture: Camera or ModelSprite, Fill: > 0, Rect.IsEmpty: false } && !_entries.ContainsKey(KeyOf(quad))
                && !quad.Rect.Transformed(new Matrix4x4(quad.Transform)).Intersect(quad.Clip).IsEmpty)
            {
                Want(KeyOf(quad));
            }
        }
    }

    /// <summary>Notes that this frame asks for a picture that is not made yet.</summary>
    private void Want(Key key)
    {
        for (int i = 0; i < _missing.Count; i++)
        {
            if (_missing[i].Key == key)
            {
                _missing[i] = new Wanted(key, _frame);
                return;
            }
        }

        _missing.Add(new Wanted(key, _frame));
    }

    /// <summary>
    /// A view only gets its buffers here, and is first drawn at the start of the next frame like any view on the screen: making the
    /// buffers of a smooth view the closet's size took some 8 ms, and drawing it as much again. A portrait is drawn here and
    /// smoothed at the start of the next frame, once the driver has drawn it: smoothing it at once waited some 4 ms for that.
    /// </summary>
    private void Create(Key key)
    {
        bool isSmooth = _isSmooth || key.Picture is ModelSprite || key.Size.Width * key.Size.Height <= SmallPicture;
        var target = new RenderTarget(key.Size, isSmooth);
        var entry = _entries[key] = new Entry(target) { Expiry = ExpiryOf(key) };
        if (key.Picture is Camera)
        {
            return;
        }

        ((ModelSprite)key.Picture).Collect(_portraitList, key.Size.Height);
        _world.Draw(_portraitList, new Surface(target), Color.Clear, ForWorld, key.IsGrey ? 1 : 0);
        _unresolved.Add(entry);
    }

    private void ResolvePortraits()
    {
        foreach (Entry entry in _unresolved)
        {
            entry.Target.Resolve();
            entry.Target.KeepOnlyTexture();
            entry.DrawnFrame = _frame;
        }

        _unresolved.Clear();
    }

    private int ExpiryOf(Key key) => _frame + (key.Picture is Camera ? ViewLifeInFrames : PortraitLifeInFrames);

    /// <summary>Says whether the view has every picture that it shows; one that lacks some stays incomplete until it is redrawn.</summary>
    private bool RenderView(Camera camera, RenderTarget target, float grayscale)
    {
        bool wasIncomplete = _budget.IsFrameIncomplete;
        _budget.IsFrameIncomplete = false;
        _viewList.Collect(camera, target.Size.Height);
        Render(_viewList, target, camera.Background, grayscale);
        bool isWhole = !_budget.IsFrameIncomplete;
        _budget.IsFrameIncomplete |= wasIncomplete;
        return isWhole;
    }

    private void Render(DrawList list, RenderTarget target, Color background, float grayscale)
    {
        PaintAhead(list);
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

    /// <summary>A picture that is still to be made, and the last frame that asked for it.</summary>
    private readonly record struct Wanted(Key Key, int Frame);

    private sealed record Entry(RenderTarget Target)
    {
        public int Expiry { get; set; }

        public int DrawnFrame { get; set; } = NotDrawn;

        /// <summary>Whether its picture lacks nothing: a view drawn before the portraits in it were made does.</summary>
        public bool IsWhole { get; set; } = true;
    }
}
