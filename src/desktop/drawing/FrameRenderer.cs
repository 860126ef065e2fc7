using Raylib_cs;
using SkiaSharp;

namespace Plumfall.Desktop;

/// <summary>Draws one whole frame into the window.</summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly Engine.Color _surround = Theme.Colors["surround"];
    private readonly TextureCache _textures = new();
    private readonly DrawList _list = new();
    private readonly WorldRenderer _world;
    private readonly RenderedPictures _pictures;
    private readonly UiRenderer _ui;
    private readonly bool _isSmooth;
    private RenderTarget? _frame;

    public FrameRenderer(bool isSmooth)
    {
        _isSmooth = isSmooth;
        _world = new WorldRenderer(isSmooth);
        _pictures = new RenderedPictures(_world, _textures, isSmooth);
        _ui = new UiRenderer(_textures, _pictures.ForUi);
    }

    public void Draw(Viewport viewport)
    {
        if (_isSmooth)
        {
            DrawOffscreen(viewport).CopyToWindow();
        }
        else
        {
            Compose(viewport, target: null);
        }
    }

    /// <summary>Reads from a texture, because the pixels of a window that is covered or off the monitor are undefined.</summary>
    public unsafe SKBitmap Capture(Viewport viewport)
    {
        (int width, int height) = DrawOffscreen(viewport).Size;
        var bitmap = new SKBitmap(width, height, SKColorType.Rgb888x, SKAlphaType.Opaque);
        for (int row = 0; row < height; row++)
        {
            Gl.ReadPixels(0, height - 1 - row, width, 1, Gl.Rgba, Gl.UnsignedByte, (void*)bitmap.GetAddress(0, row));
        }

        Rlgl.DisableFramebuffer();
        return bitmap;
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

        Compose(viewport, _frame);
        _frame.Resolve();
        return _frame;
    }

    private void Compose(Viewport viewport, RenderTarget? target)
    {
        _textures.FreeUnused();
        _world.FreeUnused();
        bool isWorldHidden = _ui.Collect();
        _pictures.BeginFrame(_ui.Quads, viewport.PixelsPerPoint);
        var screen = new Surface(target, viewport.Left, viewport.Bottom, viewport.Width, viewport.Height);
        new Surface(target, 0, 0, viewport.Window.Width, viewport.Window.Height).Clear(_surround);
        if (!isWorldHidden)
        {
            DrawCameras(screen);
        }

        screen.Bind();
        _ui.Draw(new Rect(viewport.Left, viewport.Bottom, viewport.Width, viewport.Height));
    }

    private void DrawCameras(Surface screen)
    {
        List<Camera> cameras = Camera.OnScreen;
        int lastOpaque = cameras.FindLastIndex(static camera => camera.Background.A >= 1);
        for (int i = Math.Max(lastOpaque, 0); i < cameras.Count; i++)
        {
            _list.Collect(cameras[i], screen.Height);
            _pictures.Prepare(_list);
            _world.Draw(_list, screen, i == lastOpaque ? cameras[i].Background : null, _pictures.ForWorld);
        }
    }
}
