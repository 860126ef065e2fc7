using Raylib_cs;
using SkiaSharp;

namespace Plumfall.Desktop;

/// <summary>Draws one whole frame into the window.</summary>
internal sealed class FrameRenderer : IDisposable
{
    private const int RehearsalSide = 32;
    private const string RehearsalModel = "models/rehearsal";

    private static readonly List<Camera> NoCameras = [];

    private readonly Engine.Color _surround = Theme.Colors["surround"];
    private readonly PaintBudget _budget = new();
    private readonly DrawList _list = new();
    private readonly TextureCache _textures;
    private readonly WorldRenderer _world;
    private readonly RenderedPictures _pictures;
    private readonly UiRenderer _ui;
    private readonly bool _isSmooth;
    private RenderTarget? _frame;

    public FrameRenderer(bool isSmooth)
    {
        _isSmooth = isSmooth;
        _textures = new TextureCache(_budget);
        _world = new WorldRenderer(isSmooth);
        _pictures = new RenderedPictures(_world, _textures, _budget, isSmooth);
        _ui = new UiRenderer(_textures, _pictures.ForUi);
    }

    public int TextureCount => _textures.Count + _pictures.Count;

    public int MeshCount => _world.MeshCount;

    /// <summary>Pictures, cameras' views and portraits, and the frame itself.</summary>
    public long TextureBytes => _textures.Bytes + _pictures.Bytes + (_frame?.Bytes ?? 0);

    public long MeshBytes => _world.MeshBytes;

    /// <inheritdoc cref="PaintBudget.IncompleteFrames"/>
    public int IncompleteFrames => _budget.IncompleteFrames;

    /// <inheritdoc cref="UiRenderer.Blanks"/>
    public int Blanks => _ui.Blanks;

    /// <inheritdoc cref="UiRenderer.Lapses"/>
    public int Lapses => _ui.Lapses;

    /// <param name="beforeWindow">
    /// Called once, just before the frame first draws into the window: the last frame can be shown until then, while the
    /// renderer works on this one.
    /// </param>
    public void Draw(Viewport viewport, Action beforeWindow)
    {
        if (_isSmooth)
        {
            RenderTarget frame = DrawOffscreen(viewport);
            beforeWindow();
            frame.CopyToWindow();
        }
        else
        {
            Compose(viewport, target: null, beforeWindow);
        }
    }

    /// <summary>
    /// A frame with all its pictures. It is read from a texture, because the pixels of a window that is covered or off the monitor
    /// are undefined.
    /// </summary>
    public unsafe SKBitmap Capture(Viewport viewport)
    {
        DrawOffscreen(viewport);
        while (_budget.IsFrameIncomplete)
        {
            _textures.WaitForPainting();
            DrawOffscreen(viewport);
        }

        (int width, int height) = viewport.Window;
        var bitmap = new SKBitmap(width, height, SKColorType.Rgb888x, SKAlphaType.Opaque);
        for (int row = 0; row < height; row++)
        {
            Gl.ReadPixels(0, height - 1 - row, width, 1, Gl.Rgba, Gl.UnsignedByte, (void*)bitmap.GetAddress(0, row));
        }

        Rlgl.DisableFramebuffer();
        return bitmap;
    }

    /// <summary>
    /// Draws once in every way, unseen, so that the driver does not stop a later frame to compile a shader. It comes in two parts,
    /// for two moments at which the game waits: the first, a smooth picture, compiles most of the shaders, which takes a
    /// software renderer some 300 ms; the second draws the rest.
    /// </summary>
    public void Rehearse(bool isFirstPart)
    {
        new ModelSprite(Template.Find(RehearsalModel)!).Collect(_list, RehearsalSide);
        // A software renderer resolves a smooth picture whose sides are not powers of two, such as a camera's view in a screen,
        // with shaders of their own; compiling them took the closet's first frame about 30 ms.
        (bool IsSmooth, int Side)[] targets = isFirstPart ? [(true, RehearsalSide)] : [(true, RehearsalSide + 1), (false, RehearsalSide)];
        foreach ((bool isSmooth, int side) in targets)
        {
            using var target = new RenderTarget(new PixelSize(side, side), isSmooth);
            _world.Draw(_list, new Surface(target), Engine.Color.Clear, _pictures.ForWorld);
            target.Resolve();
        }

        if (!isFirstPart)
        {
            _world.Draw(_list, new Surface(null, 0, 0, RehearsalSide, RehearsalSide), Engine.Color.Clear, _pictures.ForWorld);
        }
    }

    public void Dispose()
    {
        _frame?.Dispose();
        _pictures.Dispose();
        _world.Dispose();
        _textures.Dispose();
    }

    private RenderTarget DrawOffscreen(Viewport viewport)
    {
        if (_frame?.Size != viewport.Window)
        {
            _frame?.Dispose();
            _frame = new RenderTarget(viewport.Window, _isSmooth);
        }

        Compose(viewport, _frame, beforeWindow: null);
        long start = FrameProfile.Begin();
        _frame.Resolve();
        FrameProfile.End("resolved", start);
        return _frame;
    }

    /// <param name="beforeWindow">Called before the first drawing into the window, if the target is the window.</param>
    private void Compose(Viewport viewport, RenderTarget? target, Action? beforeWindow)
    {
        _budget.BeginFrame();
        long start = FrameProfile.Begin();
        _textures.FreeUnused();
        _world.FreeUnused();
        start = FrameProfile.Next("freeing", start);
        bool isWorldHidden = _ui.Collect();
        _ui.KeepCovered();
        _pictures.Keep(_ui.Covered);
        start = FrameProfile.Next("ui collected", start);
        _pictures.BeginFrame(_ui.Quads, viewport.PixelsPerPoint);
        start = FrameProfile.Next("views redrawn", start);
        var whole = new Surface(target, 0, 0, viewport.Window.Width, viewport.Window.Height);
        var screen = new Surface(target, viewport.Left, viewport.Bottom, viewport.Width, viewport.Height);
        DrawCameras(isWorldHidden ? NoCameras : Camera.OnScreen, whole, screen, beforeWindow);

        start = FrameProfile.Next("world drawn", start);
        screen.Bind();
        _ui.Draw(new Rect(viewport.Left, viewport.Bottom, viewport.Width, viewport.Height));
        start = FrameProfile.Next("ui drawn", start);
        _pictures.EndFrame();
        start = FrameProfile.Next("views and portraits made", start);
        if (_budget.HasTimeForRendering)
        {
            NativeHeap.GiveBackFreedMemory();
        }

        FrameProfile.Next("freed memory given back", start);
        screen.Bind();
    }

    /// <summary>
    /// Each camera's shadows go before the picture that reads them. The first shadows are drawn before the frame touches the
    /// target, so that a software renderer draws them while it still shows the last frame.
    /// </summary>
    private void DrawCameras(List<Camera> cameras, Surface whole, Surface screen, Action? beforeWindow)
    {
        int lastOpaque = cameras.FindLastIndex(static camera => camera.Background.A >= 1);
        int first = Math.Max(lastOpaque, 0);
        for (int i = first; i < cameras.Count; i++)
        {
            _list.Collect(cameras[i], screen.Height);
            _pictures.PaintAhead(_list);
            _world.DrawShadows(_list);
            if (i == first)
            {
                beforeWindow?.Invoke();
                whole.Clear(_surround);
            }

            _world.DrawScene(_list, screen, i == lastOpaque ? cameras[i].Background : null, _pictures.ForWorld);
        }

        if (first >= cameras.Count)
        {
            beforeWindow?.Invoke();
            whole.Clear(_surround);
        }
    }
}
