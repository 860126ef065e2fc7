using System.Runtime.InteropServices;

namespace Plumfall.Engine;

/// <summary>The stages of a camera's picture, in the order in which they are drawn.</summary>
public enum DrawPass
{
    Solid,

    /// <summary>Solid, but large and mostly hidden, so cheaper to draw afterwards.</summary>
    Ground,

    /// <summary>Translucent and lying flat: drawn from the lowest to the highest.</summary>
    Decal,
    Translucent,

    /// <summary>Solid shapes of a model that fades: only the nearest surface is drawn.</summary>
    Faded,
}

/// <summary>One use of a mesh, laid out as the shader reads it.</summary>
[StructLayout(LayoutKind.Sequential)]
public record struct DrawInstance()
{
    public Matrix4x4 ToWorld = Matrix4x4.Identity;
    public Color Color = Color.White;

    /// <summary>Scales the vertices, which are then pushed out along their normals by <see cref="Rounding"/>.</summary>
    public Vector3 Core = Vector3.One;
    public float Rounding;

    public Vector2 TextureScale = Vector2.One;
    public Vector2 TextureOffset;

    public float Glow;

    /// <summary>1 covers what lies behind, 0 adds light to it.</summary>
    public float Coverage = 1;

    public readonly Vector3 Place(in MeshVertex vertex) =>
        Vector3.Transform((vertex.Position * Core) + (vertex.Normal * Rounding), ToWorld);
}

/// <summary>One thing for a camera to draw.</summary>
public record struct DrawItem
{
    public Mesh Mesh;
    public DrawInstance Instance;

    /// <summary>A <see cref="Sprite"/>, a <see cref="TextLayout"/> or none.</summary>
    public object? Picture;
    public DrawPass Pass;
    public bool CastsShadow;
    public int SortingOrder;

    internal readonly Vector3 Center => Vector3.Transform(Mesh.Center * Instance.Core, Instance.ToWorld);

    /// <summary>Half the size of its bounds along the axes of the space that the matrix leads to from the mesh's own.</summary>
    internal readonly Vector3 HalfSizeIn(in Matrix4x4 space)
    {
        Vector3 half = (Mesh.HalfSize * Instance.Core) + new Vector3(Instance.Rounding);
        return ((Vector4.Abs(space.X) * half.X) + (Vector4.Abs(space.Y) * half.Y) + (Vector4.Abs(space.Z) * half.Z)).AsVector3();
    }
}

/// <summary>A run of instances that the host draws in one call.</summary>
/// <param name="PicturePixels">How many pixels the longer side of the picture covers, at most.</param>
public readonly record struct DrawRun(
    Mesh Mesh, object? Picture, DrawPass Pass, bool CastsShadow, int Start, int Count, float PicturePixels)
{
    /// <summary>Whether the picture is a pattern rather than a single sprite or text.</summary>
    public bool RepeatsPicture => Mesh != ShapeMeshes.Card;
}
