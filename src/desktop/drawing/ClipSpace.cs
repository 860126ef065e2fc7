namespace Plumfall.Desktop;

/// <summary>The one place where the engine's left-handed world meets OpenGL.</summary>
internal static class ClipSpace
{
    /// <summary>Seen through these matrices, the front of one of the engine's triangles winds this way.</summary>
    public const int FrontFace = Gl.Clockwise;

    // The base library's depth runs from 0 to 1, OpenGL's from -1 to 1.
    private static readonly Matrix4x4 WidenDepth = Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);

    public static Matrix4x4 From(in ViewVolume view)
    {
        Matrix4x4.Invert(view.Facing(view.Position), out Matrix4x4 toView);
        Vector2 size = 2 * view.HalfSizeAt(view.Near);
        Matrix4x4 projection = view.IsOrthographic
            ? Matrix4x4.CreateOrthographicLeftHanded(size.X, size.Y, view.Near, view.Far)
            : Matrix4x4.CreatePerspectiveLeftHanded(size.X, size.Y, view.Near, view.Far);
        return toView * projection * WidenDepth;
    }
}
