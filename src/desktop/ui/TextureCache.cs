using System.Collections.Concurrent;
using System.Diagnostics;
using Raylib_cs;
using SkiaSharp;

namespace Plumfall.Desktop;

/// <summary>
/// The textures of sprites and texts, with premultiplied alpha. A new one that is not urgent is painted on another thread and is
/// none until it is ready and frames have had the time to take it up. One that is not asked for is freed after a while.
/// </summary>
public sealed class TextureCache(PaintBudget budget) : IDisposable
{
    private const int TextLifeInFrames = 60;
    private const int SpriteLifeInFrames = 1200;
    private const int LongestSide = 4096;
    private const int BytesPerPixel = 4;
    private const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;

    // Pictures are painted two at a time, so that a screen's many do not crowd out the renderer's own threads, on threads of
    // their own: the C library keeps a heap for each thread that allocates, and the pool's many threads held 10 MB more of them.
    // A large picture is painted in bands side by side anyway.
    private const int Painters = 2;

    // What the world is about to wait for comes before the rest.
    private static readonly BlockingCollection<PaintJob> Soon = [];
    private static readonly BlockingCollection<PaintJob> Later = [];
    private static readonly Lazy<bool> PaintersStarted = new(StartPainters);

    private readonly Dictionary<Key, Entry> _entries = [];
    private readonly Dictionary<Key, Painting> _painting = [];
    private int _frame;

    public int Count => _entries.Count;

    /// <summary>What the textures take up, as the graphics card holds them.</summary>
    public long Bytes { get; private set; }

    public Texture2D? Get(SvgSprite sprite, Vector2 pixels, bool isGrey = false, bool isUrgent = false) =>
        Get(KeyOf(sprite, pixels, isGrey), SpriteLifeInFrames, isUrgent);

    /// <summary>The picture includes the text's margin.</summary>
    public Texture2D? Get(TextLayout text, Vector2 pixelsPerPoint, bool isUrgent = false) =>
        Get(new Key(text, pixelsPerPoint, IsGrey: false), TextLifeInFrames, isUrgent);

    /// <summary>The picture of a text if it is ready, kept for as long as it is asked for; it begins no painting.</summary>
    public Texture2D? Ready(TextLayout text, Vector2 pixelsPerPoint)
    {
        if (!_entries.TryGetValue(new Key(text, pixelsPerPoint, IsGrey: false), out Entry? entry))
        {
            return null;
        }

        entry.Expiry = _frame + TextLifeInFrames;
        return entry.Texture;
    }

    /// <summary>Keeps the picture of a sprite if it is ready, as if it were asked for; it begins no painting.</summary>
    public void Keep(SvgSprite sprite, Vector2 pixels, bool isGrey)
    {
        if (_entries.TryGetValue(KeyOf(sprite, pixels, isGrey), out Entry? entry))
        {
            entry.Expiry = _frame + SpriteLifeInFrames;
        }
    }

    /// <summary>Begins painting a sprite that is about to be asked for urgently, so that several are painted side by side.</summary>
    public void PaintAhead(SvgSprite sprite, Vector2 pixels) => PaintAhead(KeyOf(sprite, pixels, isGrey: false));

    /// <inheritdoc cref="PaintAhead(SvgSprite, Vector2)"/>
    public void PaintAhead(TextLayout text, Vector2 pixelsPerPoint) => PaintAhead(new Key(text, pixelsPerPoint, IsGrey: false));

    /// <summary>Call once a frame, before anything is drawn.</summary>
    public void FreeUnused()
    {
        _frame++;
        foreach ((Key key, Entry entry) in _entries)
        {
            if (entry.Expiry < _frame)
            {
                Free(entry.Texture);
                Bytes -= BytesOf(entry.Texture);
                _entries.Remove(key);
            }
        }

        // A picture that was asked for once, such as a text that changed again at once, is not kept when nothing asks for it.
        foreach ((Key key, Painting painting) in _painting)
        {
            if (painting.Expiry < _frame)
            {
                painting.Abandon();
                _painting.Remove(key);
            }
        }
    }

    /// <summary>Paints at once what is still waiting, for a frame that must have every picture. A failure is met where it is drawn.</summary>
    public void WaitForPainting()
    {
        foreach (Painting painting in _painting.Values)
        {
            painting.Job.Run();
            ((IAsyncResult)painting.Job.Painted).AsyncWaitHandle.WaitOne();
        }
    }

    public void Dispose()
    {
        WaitForPainting();
        _frame += SpriteLifeInFrames;
        foreach (Painting painting in _painting.Values)
        {
            painting.Expiry = _frame - 1;
        }

        FreeUnused();
    }

    private static long BytesOf(Texture2D texture) => (long)texture.Width * texture.Height * BytesPerPixel;

    private static SKBitmap Paint(Key key) => Paint(NewBitmap(key), key);

    private static SKBitmap NewBitmap(Key key) =>
        key.Picture is SvgSprite
            ? Rasterizer.NewBitmap((int)key.Scale.X, (int)key.Scale.Y)
            : Rasterizer.NewBitmap((TextLayout)key.Picture, key.Scale);

    private static SKBitmap Paint(SKBitmap bitmap, Key key)
    {
        try
        {
            if (key.Picture is SvgSprite sprite)
            {
                Rasterizer.Paint(bitmap, sprite, key.IsGrey);
            }
            else
            {
                Rasterizer.Paint(bitmap, (TextLayout)key.Picture, key.Scale);
            }

            return bitmap;
        }
        catch
        {
            bitmap.Dispose();
            throw;
        }
    }

    private static unsafe Texture2D NewTexture(SKBitmap bitmap, bool isFilled)
    {
        var texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(isFilled ? (void*)bitmap.GetPixels() : null, bitmap.Width, bitmap.Height, Format, 1),
            Width = bitmap.Width,
            Height = bitmap.Height,
            Mipmaps = 1,
            Format = Format,
        };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private static void Free(Texture2D texture)
    {
        Raylib.UnloadTexture(texture);
        NativeHeap.NoteFreed(BytesOf(texture));
    }

    /// <summary>A picture painted on another thread is let go into that thread's heap, which is handed back with the renderer's.</summary>
    private static void Release(SKBitmap bitmap)
    {
        NativeHeap.NoteFreed(bitmap.ByteCount);
        bitmap.Dispose();
    }

    private static Key KeyOf(SvgSprite sprite, Vector2 pixels, bool isGrey) =>
        new(sprite, Vector2.Clamp(Vector2.Round(pixels), Vector2.One, new Vector2(LongestSide)), isGrey);

    private static bool StartPainters()
    {
        for (int i = 0; i < Painters; i++)
        {
            new Thread(PaintAll) { IsBackground = true, Name = "Picture painter" }.Start();
        }

        return true;
    }

    private static void PaintAll()
    {
        BlockingCollection<PaintJob>[] queues = [Soon, Later];
        while (true)
        {
            BlockingCollection<PaintJob>.TakeFromAny(queues, out PaintJob? job);
            job!.Run();
        }
    }

    /// <summary>
    /// A sprite or a text that is not urgent is painted in the background and taken up in frames that have the time: painting one
    /// in the frame took from a millisecond to 16 ms, and a frame that opened a screen had no time left for it. An urgent one is
    /// painted at once, or finished at once if it is already being painted.
    /// </summary>
    private Texture2D? Get(Key key, int life, bool isUrgent)
    {
        if (!_entries.TryGetValue(key, out Entry? entry))
        {
            if (Take(key, isUrgent) is not { } texture)
            {
                budget.IsFrameIncomplete = true;
                return null;
            }

            entry = _entries[key] = new Entry(texture);
            Bytes += BytesOf(texture);
        }

        entry.Expiry = _frame + life;
        return entry.Texture;
    }

    private Texture2D? Take(Key key, bool isUrgent)
    {
        if (!_painting.TryGetValue(key, out Painting? painting))
        {
            if (!isUrgent)
            {
                _painting[key] = new Painting(PaintSoon(key, Later)) { Expiry = _frame + TextLifeInFrames };
                return null;
            }

            long start = Stopwatch.GetTimestamp();
            using SKBitmap bitmap = Paint(key);
            Texture2D texture = NewTexture(bitmap, isFilled: true);
            budget.SpendSince(start);
            FrameProfile.End(key.Picture is SvgSprite ? "sprites painted (in what drew them)" : "texts painted (in what drew them)", start);
            return texture;
        }

        painting.Expiry = _frame + TextLifeInFrames;
        if (isUrgent)
        {
            // Still waiting behind others, it is painted here rather than waited for.
            long start = Stopwatch.GetTimestamp();
            painting.Job.Run();
            FrameProfile.End("pictures painted ahead waited for (in what drew them)", start);
        }

        while (isUrgent || (painting.Job.Painted.IsCompleted && (painting.IsCostlyToBegin ? budget.HasTimeForRendering : budget.HasTime)))
        {
            long start = Stopwatch.GetTimestamp();
            bool isDone = painting.TakeUpBand();
            budget.SpendSince(start);
            FrameProfile.End("painted pictures taken up (in what drew them)", start);
            if (isDone)
            {
                _painting.Remove(key);
                return painting.Texture;
            }
        }

        return null;
    }

    private void PaintAhead(Key key)
    {
        if (!_entries.ContainsKey(key) && !_painting.ContainsKey(key))
        {
            _painting[key] = new Painting(PaintSoon(key, Soon)) { Expiry = _frame + TextLifeInFrames };
        }
    }

    private static PaintJob PaintSoon(Key key, BlockingCollection<PaintJob> queue)
    {
        _ = PaintersStarted.Value;
        var job = new PaintJob(key);
        queue.Add(job);
        return job;
    }

    private readonly record struct Key(object Picture, Vector2 Scale, bool IsGrey);

    private sealed class Entry(Texture2D texture)
    {
        public Texture2D Texture => texture;

        public int Expiry { get; set; }
    }

    /// <summary>
    /// A picture to be painted by whichever thread comes to it first: a painter, or the game's own if it cannot wait. Its bitmap is
    /// made on the game's thread, in the heap that the renderer's memory is handed back from, rather than in a painter's.
    /// </summary>
    private sealed class PaintJob(Key key)
    {
        private readonly SKBitmap _bitmap = NewBitmap(key);
        private readonly TaskCompletionSource<SKBitmap> _painted = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private int _isTaken;

        public Task<SKBitmap> Painted => _painted.Task;

        /// <summary>Paints the picture unless another thread has begun it.</summary>
        public void Run()
        {
            if (!Claim())
            {
                return;
            }

            try
            {
                _painted.SetResult(Paint(_bitmap, key));
            }
            catch (Exception exception)
            {
                _painted.SetException(exception);
            }
        }

        public SKBitmap Bitmap => _bitmap;

        /// <summary>Whether this call is the one that takes the picture, which no other thread then paints.</summary>
        public bool Claim() => Interlocked.Exchange(ref _isTaken, 1) == 0;
    }

    /// <summary>
    /// A picture painted in the background, and then copied into its texture a band at a time: the renderer without a graphics
    /// card took some 5 ms to take up a whole backdrop, most of it in touching the memory that it had just set aside.
    /// </summary>
    private sealed class Painting(PaintJob job)
    {
        private const int BytesPerBand = 256 << 10;

        private Texture2D? _texture;
        private int _rows;

        public PaintJob Job => job;

        public int Expiry { get; set; }

        public Texture2D Texture => _texture!.Value;

        /// <summary>
        /// Whether its texture is yet to be made and is large. Setting aside the memory for a backdrop took 2 to 5 ms, so it is
        /// begun only early in a frame, as a portrait is.
        /// </summary>
        public bool IsCostlyToBegin => _texture == null && job.Painted.IsCompletedSuccessfully && job.Painted.Result.ByteCount > BytesPerBand;

        /// <summary>Whether the texture is complete. The painter's failure is thrown here, in the frame that draws the picture.</summary>
        public unsafe bool TakeUpBand()
        {
            SKBitmap bitmap = job.Painted.GetAwaiter().GetResult();
            _texture ??= NewTexture(bitmap, isFilled: false);
            int rows = Math.Min(bitmap.Height - _rows, Math.Max(1, BytesPerBand / bitmap.RowBytes));
            Rlgl.UpdateTexture(Texture.Id, 0, _rows, bitmap.Width, rows, Format, (byte*)bitmap.GetPixels() + ((long)_rows * bitmap.RowBytes));
            _rows += rows;
            if (_rows < bitmap.Height)
            {
                return false;
            }

            Release(bitmap);
            return true;
        }

        public void Abandon()
        {
            if (_texture is { } texture)
            {
                Free(texture);
            }

            // One still waiting is not painted at all.
            if (job.Claim())
            {
                Release(job.Bitmap);
                return;
            }

            if (job.Painted.IsCompletedSuccessfully)
            {
                Release(job.Painted.Result);
                return;
            }

            job.Painted.ContinueWith(
                static painted => painted.Result.Dispose(), CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);
        }
    }
}
