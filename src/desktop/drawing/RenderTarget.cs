/*
 * Owns a texture and the framebuffers that draw into it. Drawing goes to _drawn: for a smooth
 * target that is a separate multisampled framebuffer, otherwise it is _resolved, which writes the
 * texture directly. The order is Bind, draw, Resolve, and then the texture can be read or
 * CopyToWindow called. KeepOnlyTexture ends drawing for good, since it deletes both framebuffers,
 * while the texture lasts until Dispose.
 */
using Raylib_cs;

namespace Plumfall.Desktop;

/// <summary>A texture to draw into, with a depth buffer and, if smooth, a multisampled buffer in front of it.</summary>
internal sealed unsafe class RenderTarget : IDisposable
{
    private const int SmoothSamples = 4;
    private const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;
    private const int BytesPerPixel = 4;

    private readonly List<uint> _renderbuffers = [];
    private readonly uint _resolved;
    private readonly uint _drawn;
    private long _bufferBytes;

    public RenderTarget(PixelSize size, bool isSmooth)
    {
        Size = size;
        uint id = Rlgl.LoadTexture(null, size.Width, size.Height, Format, 1);
        Texture = new Texture2D { Id = id, Width = size.Width, Height = size.Height, Mipmaps = 1, Format = Format };
        Raylib.SetTextureFilter(Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(Texture, TextureWrap.Clamp);
        _resolved = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(_resolved, id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        _drawn = isSmooth ? Rlgl.LoadFramebuffer() : _resolved;
        Bind();
        // Attach works on the framebuffer that Bind has just bound. Zero samples give ordinary
        // storage, which matches the single-sampled texture.
        Attach(Gl.DepthAttachment, Gl.Depth24, isSmooth ? SmoothSamples : 0);
        if (isSmooth)
        {
            Attach(Gl.ColorAttachment, Gl.Rgba8, SmoothSamples);
        }
    }

    public PixelSize Size { get; }

    public Texture2D Texture { get; }

    /// <summary>The texture and the buffers in front of it.</summary>
    public long Bytes => ((long)Size.Width * Size.Height * BytesPerPixel) + _bufferBytes;

    public void Bind() => Rlgl.EnableFramebuffer(_drawn);

    /// <summary>Brings what was drawn into <see cref="Texture"/>, and leaves that bound for reading.</summary>
    public void Resolve()
    {
        if (_drawn != _resolved)
        {
            Copy(_drawn, _resolved);
        }

        Rlgl.EnableFramebuffer(_resolved);
    }

    /// <summary>
    /// Reads _resolved, so a smooth target has to be resolved first.
    /// </summary>
    public void CopyToWindow() => Copy(_resolved, 0);

    public void Dispose()
    {
        // Runs first so that the buffers are reported once and Bytes then counts the texture
        // alone.
        KeepOnlyTexture();
        NativeHeap.NoteFreed(Bytes);
        Rlgl.UnloadTexture(Texture.Id);
    }

    /// <summary>Frees the buffers, for a picture that is finished.</summary>
    public void KeepOnlyTexture()
    {
        // An empty list means the buffers are gone already, which makes a second call, or Dispose
        // after this, harmless.
        if (_renderbuffers.Count == 0)
        {
            return;
        }

        Rlgl.DisableFramebuffer();
        // Both names are equal when the target is not smooth; OpenGL ignores a name that no longer
        // exists.
        uint* framebuffers = stackalloc uint[] { _resolved, _drawn };
        Gl.DeleteFramebuffers(2, framebuffers);
        foreach (uint renderbuffer in _renderbuffers)
        {
            Gl.DeleteRenderbuffers(1, &renderbuffer);
        }

        NativeHeap.NoteFreed(_bufferBytes);
        _bufferBytes = 0;

        _renderbuffers.Clear();
    }

    private void Copy(uint from, uint to)
    {
        Rlgl.BindFramebuffer(Gl.ReadFramebuffer, from);
        Rlgl.BindFramebuffer(Gl.DrawFramebuffer, to);
        // The two rectangles are the same size, as a blit from a multisampled buffer requires.
        Gl.BlitFramebuffer(0, 0, Size.Width, Size.Height, 0, 0, Size.Width, Size.Height, Gl.ColorBufferBit, Gl.Nearest);
        Rlgl.EnableFramebuffer(to);
    }

    private void Attach(int attachment, int format, int samples)
    {
        uint renderbuffer;
        Gl.GenRenderbuffers(1, &renderbuffer);
        Gl.BindRenderbuffer(Gl.Renderbuffer, renderbuffer);
        Gl.RenderbufferStorage(Gl.Renderbuffer, samples, format, Size.Width, Size.Height);
        Gl.FramebufferRenderbuffer(Gl.Framebuffer, attachment, Gl.Renderbuffer, renderbuffer);
        _renderbuffers.Add(renderbuffer);
        // A smooth 100 by 50 target adds 100 * 50 * 4 * 4 = 80000 bytes for depth and as many for
        // colour; without smoothing, depth adds 20000.
        _bufferBytes += (long)Size.Width * Size.Height * BytesPerPixel * Math.Max(samples, 1);
    }
}
