using System.Diagnostics;
using System.Runtime;
using Raylib_cs;
using SkiaSharp;

namespace Plumfall.Desktop;

/// <summary>The game's window. It knows no clock: whoever opens it ticks the engine and asks for frames.</summary>
public sealed class GameWindow : IDisposable
{
    private const int UsualRefreshRate = 60;
    private const int PngEffort = 100;

    // The frame by which the rehearsal begins at the latest; the game is usually in the first of its pauses by then. Once that
    // pause has begun, which a scene built ahead and waiting for its load shows, the first part takes place at once, so as to end
    // within the pause, and the second part as the next pause begins, in a later scene. Both in the first pause outlasted it by
    // up to 150 ms on a slow computer, and the start waited for them. Where no pause came, the second part follows the first.
    private const int RehearsalFrame = 12;

    // By which the second part follows a first one in a pause, where no other pause comes: some seconds.
    private const int LastRehearsalFrames = 300;

    // Into the frame, after which a scene built ahead waits for the next: a busy level takes some 12 ms to draw without a graphics card.
    private static readonly TimeSpan BuildDeadline = TimeSpan.FromMilliseconds(3);

    private readonly WindowInput _input = new();
    private readonly FrameRenderer _renderer;
    private readonly Action _showWaitingFrame;
    private Task<byte[]>? _icon;
    private bool _isPumped;
    private long _framesDrawn;
    private int _rehearsedParts;
    private long _firstPartFrame;
    private Scene? _firstPartScene;
    private bool _isFirstPartInPause;
    private Scene? _waitingScene;

    private GameWindow(LaunchOptions options, Task<byte[]>? icon)
    {
        _icon = icon;
        HasGraphicsCard = !Gl.IsSoftwareRenderer();
        if (!HasGraphicsCard)
        {
            NativeHeap.KeepFreedMemory();
        }

        _renderer = new FrameRenderer(isSmooth: HasGraphicsCard || options.IsSmoothingForced);
        _showWaitingFrame = ShowWaitingFrame;
        RefreshRate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()) is > 0 and int rate ? rate : UsualRefreshRate;
    }

    public bool HasGraphicsCard { get; }

    public int RefreshRate { get; }

    /// <summary>Whether the last frame drawn is not on screen yet: see <see cref="ShowWaitingFrame"/>.</summary>
    public bool IsFrameWaiting { get; private set; }

    /// <summary>Told, when a frame is shown, the scene that was loaded last when it was drawn.</summary>
    public Action<Scene?>? FrameShown { get; set; }

    public bool IsCloseRequested => Raylib.WindowShouldClose();

    public bool IsMinimised => Raylib.IsWindowMinimized();

    /// <summary>The window's size as the system counts it, which is what it opens at; none while it is minimised.</summary>
    public PixelSize? Size => IsMinimised ? null : new PixelSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>How many pictures the graphics card holds for the game.</summary>
    public int TextureCount => _renderer.TextureCount;

    public int MeshCount => _renderer.MeshCount;

    /// <summary>The memory that textures take up, as far as the game knows it: a driver may keep more.</summary>
    public long TextureBytes => _renderer.TextureBytes;

    public long MeshBytes => _renderer.MeshBytes;

    /// <summary>
    /// How many frames in a row, up to the last one drawn, have shown the screen without some of its pictures, such as a sprite still
    /// being painted or a portrait not yet made, in the UI or in a camera's view.
    /// </summary>
    public int IncompleteFrames => _renderer.IncompleteFrames;

    /// <summary>How many texts that changed the last frame drawn left blank, rather than showing what they replace.</summary>
    public int Blanks => _renderer.Blanks;

    /// <summary>
    /// How many texts, views and portraits the last frame drawn left out that were on the screen, or under a panel over it, in the
    /// frame before and had been drawn: a screen shown again without pictures that it had.
    /// </summary>
    public int Lapses => _renderer.Lapses;

    public Viewport Viewport => Viewport.Fit(new PixelSize(Math.Max(1, Raylib.GetRenderWidth()), Math.Max(1, Raylib.GetRenderHeight())));

    /// <summary>
    /// Opens the window, once the engine has been started. Without a display or OpenGL 3.3 the process ends with a plain message.
    /// </summary>
    /// <param name="waitsForDisplay">Whether <see cref="Draw"/> waits for the monitor's next refresh.</param>
    /// <param name="remembered">The size the window last closed at, which it takes again unless the options name a size.</param>
    /// <param name="whileOpening">Work to begin on another thread once sprites are read ahead, such as building the first scene.</param>
    public static GameWindow Open(LaunchOptions options, bool waitsForDisplay = true, PixelSize? remembered = null, Action? whileOpening = null)
    {
        Warmup.Start(typeof(GameWindow).Assembly);
        SvgSprite.Loaded += SvgPictures.ReadAhead;
        whileOpening?.Invoke();
        Runtime.BuildTime = HasTimeToBuild;

        // A full collection that stops the game took 110 ms of a frame; in the background it costs a few.
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;

        // A macOS window has no icon of its own, and is the only one whose size is not counted in pixels.
        Task<byte[]>? icon = OperatingSystem.IsMacOS() ? null : WindowIcon.StartPainting();
        ConfigFlags density = OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0;
        ConfigFlags pacing = waitsForDisplay ? ConfigFlags.VSyncHint : 0;
        NativeLog.Install();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow | ConfigFlags.AlwaysRunWindow | density | pacing);
        PixelSize size = options.Size ?? remembered ?? new PixelSize(Screen.Width, Screen.Height);
        Raylib.InitWindow(size.Width, size.Height, Application.ProductName);
        Raylib.SetExitKey(KeyboardKey.Null);
        if (options.Size == null)
        {
            FitMonitor(remembered);
        }

        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.PollInputEvents();
        DebugLog.Info(FormattableString.Invariant($"The window opens at {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}."));
        return new GameWindow(options, icon);
    }

    /// <summary>Hands mouse, keyboard, focus and minimising to the engine. A host that makes up its own input does not call it.</summary>
    public void PumpInput()
    {
        _isPumped = true;
        _input.Pump(Viewport);
    }

    /// <summary>Draws the game as it stands, and shows the frame before it if that still waits.</summary>
    public void Draw()
    {
        // The window must answer the system even when nobody wants its input.
        if (!_isPumped)
        {
            Raylib.PollInputEvents();
        }

        // The first frame is on screen by the second.
        if (_framesDrawn == 1)
        {
            Warmup.Hurry();
        }

        _framesDrawn++;
        Scene? drawn = Scenes.Loaded is [.., Scene last] ? last : null;
        Rehearse(drawn);
        _renderer.Draw(Viewport, _showWaitingFrame);
        NativeHeap.LookAtGrowth();

        // Hands the frame to the driver without waiting for it to be drawn.
        Gl.Flush();
        IsFrameWaiting = true;
        _waitingScene = drawn;
        if (_icon is { IsCompleted: true })
        {
            WindowIcon.Show(_icon.GetAwaiter().GetResult());
            _icon = null;
        }
    }

    /// <summary>
    /// Shows the frame that <see cref="Draw"/> drew last, once the driver has drawn it. Unless this is called, the next
    /// <see cref="Draw"/> shows it, as soon as that has done what it can without the window, which is quicker where frames
    /// come back to back.
    /// </summary>
    public void ShowWaitingFrame()
    {
        if (!IsFrameWaiting)
        {
            return;
        }

        IsFrameWaiting = false;
        long start = FrameProfile.Begin();
        Raylib.SwapScreenBuffer();
        FrameProfile.End("swapped", start);
        FrameShown?.Invoke(_waitingScene);
    }

    private static bool HasTimeToBuild() => Stopwatch.GetElapsedTime(Runtime.FrameStarted) < BuildDeadline;

    /// <summary>In two parts, each once, at moments at which the game waits anyway.</summary>
    private void Rehearse(Scene? drawn)
    {
        bool isFirstPart = _rehearsedParts == 0;
        bool isDue = isFirstPart
            ? _framesDrawn >= RehearsalFrame || Scenes.IsAwaitingLoad
            : _rehearsedParts == 1 && (!_isFirstPartInPause || (Scenes.IsAwaitingLoad && drawn != _firstPartScene) || _framesDrawn >= _firstPartFrame + LastRehearsalFrames);
        if (!isDue)
        {
            return;
        }

        long rehearsal = FrameProfile.Begin();
        _renderer.Rehearse(isFirstPart);
        if (isFirstPart)
        {
            (_firstPartFrame, _firstPartScene, _isFirstPartInPause) = (_framesDrawn, drawn, Scenes.IsAwaitingLoad);
        }
        else
        {
            Warmup.Rehearse();
        }

        _rehearsedParts++;
        FrameProfile.End("rehearsed", rehearsal);
    }

    /// <summary>Draws the game as it stands into a PNG file of the window's size.</summary>
    public void Screenshot(string path)
    {
        Viewport viewport = Viewport;
        using SKBitmap bitmap = _renderer.Capture(viewport);
        using SKData png = bitmap.Encode(SKEncodedImageFormat.Png, PngEffort);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.AsSpan());
    }

    public void BringToFront()
    {
        if (IsMinimised)
        {
            Raylib.RestoreWindow();
        }

        Raylib.SetWindowFocused();
    }

    public void Dispose()
    {
        SvgSprite.Loaded -= SvgPictures.ReadAhead;
        _renderer.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>Centres the window on its monitor, at the size that <see cref="WindowSize.Fit"/> gives it there.</summary>
    private static void FitMonitor(PixelSize? remembered)
    {
        int monitor = Raylib.GetCurrentMonitor();
        var room = new PixelSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        PixelSize fitted = WindowSize.Fit(remembered, room);
        Vector2 corner = Raylib.GetMonitorPosition(monitor) + (new Vector2(room.Width - fitted.Width, room.Height - fitted.Height) / 2);
        Raylib.SetWindowMinSize(WindowSize.Smallest.Width, WindowSize.Smallest.Height);
        Raylib.SetWindowSize(fitted.Width, fitted.Height);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
    }
}
