using Raylib_cs;
using SkiaSharp;

namespace Plumfall.Desktop;

/// <summary>Draws one whole frame into the window.</summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly Engine.Color _surround = Theme.Colors["surround"];
    private readonly TextureCache _textures = new();
    private readonly UiRenderer _ui;
    private readonly bool _isSmooth;
    private RenderTarget? _frame;

    public FrameRenderer(bool isSmooth)
    {
        _isSmooth = isSmooth;
        _ui = new UiRenderer(_textures, (in _) => null);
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
        Rlgl.DisableFramebuffer();
        target?.Bind();
        Rlgl.Viewport(0, 0, viewport.Window.Width, viewport.Window.Height);
        Raylib.ClearBackground(Raylib.ColorFromNormalized(_surround.ToVector()));
        _textures.FreeUnused();
        _ui.Collect();
        _ui.Draw(new Rect(viewport.Left, viewport.Bottom, viewport.Width, viewport.Height));
    }
}
