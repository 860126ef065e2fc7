/*
 * Holds a square depth texture and the framebuffer that fills it. Begin must come before the
 * light's drawing; the texture is then read by the scene's shaders.
 */
using Raylib_cs;

namespace Plumfall.Desktop;

/// <summary>The depths that the light sees.</summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    private readonly uint _framebuffer = Rlgl.LoadFramebuffer();
    private readonly int _side;

    public ShadowMap(int side)
    {
        _side = side;
        Texture = Rlgl.LoadTextureDepth(side, side, false);
        Rlgl.EnableTexture(Texture);
        Gl.TexParameter(Gl.Texture2D, Gl.TextureMinFilter, Gl.Linear);
        Gl.TexParameter(Gl.Texture2D, Gl.TextureMagFilter, Gl.Linear);
        // Sampling yields the result of a depth comparison rather than the depth, so the linear
        // filter blends lit with shadowed.
        Gl.TexParameter(Gl.Texture2D, Gl.TextureCompareMode, Gl.CompareToTexture);
        Gl.SetWrap(Gl.ClampToEdge);
        Rlgl.FramebufferAttach(_framebuffer, Texture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.EnableFramebuffer(_framebuffer);
        // There is no colour attachment, so colour reads and writes are switched off for this
        // framebuffer.
        Gl.DrawBuffer(0);
        Gl.ReadBuffer(0);
    }

    public uint Texture { get; }

    /// <summary>Clears the map and directs drawing into it.</summary>
    public void Begin()
    {
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.Viewport(0, 0, _side, _side);
        Gl.Clear(Gl.DepthBufferBit);
    }

    // The library frees the depth texture with its framebuffer.
    public void Dispose() => Rlgl.UnloadFramebuffer(_framebuffer);
}
