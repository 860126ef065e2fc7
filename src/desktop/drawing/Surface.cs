using Raylib_cs;
using Color = Plumfall.Engine.Color;

namespace Plumfall.Desktop;

/// <summary>Where a picture is drawn: a rectangle of pixels in a target, or without one in the window.</summary>
internal readonly record struct Surface(RenderTarget? Target, int Left, int Bottom, int Width, int Height)
{
    public Surface(RenderTarget target) : this(target, 0, 0, target.Size.Width, target.Size.Height) { }

    public void Bind()
    {
        Rlgl.DisableFramebuffer();
        Target?.Bind();
        Rlgl.Viewport(Left, Bottom, Width, Height);
    }

    /// <summary>Clears the depths, and the colours too if one is given.</summary>
    public unsafe void Clear(Color? color)
    {
        Bind();
        Color fill = color ?? Color.Clear;
        Raylib_cs.Color bytes = Raylib.ColorFromNormalized(new Vector4(new Vector3(fill.R, fill.G, fill.B) * fill.A, fill.A));
        Rlgl.ClearColor(bytes.R, bytes.G, bytes.B, bytes.A);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(Left, Bottom, Width, Height);
        Gl.Clear(Gl.DepthBufferBit | (color == null ? 0 : Gl.ColorBufferBit));
        Rlgl.DisableScissorTest();
    }
}
