namespace Plumfall.Engine;

/// <summary>What an eye sees. View space has x to the right, y up and z ahead.</summary>
/// <param name="HalfSize">Half the picture's width and height in world units; in perspective, one unit ahead.</param>
public readonly record struct ViewVolume(
    Vector3 Position, Quaternion Rotation, Vector2 HalfSize, bool IsOrthographic, float Near, float Far)
{
    public Vector3 Forward => Rotation.Rotate(Vector3.UnitZ);

    public Vector3 ToView(Vector3 worldPoint) => Quaternion.Conjugate(Rotation).Rotate(worldPoint - Position);

    public Vector3 ToWorld(Vector3 viewPoint) => Position + Rotation.Rotate(viewPoint);

    public Vector2 HalfSizeAt(float depth) => IsOrthographic ? HalfSize : HalfSize * depth;

    /// <summary>The pose at a point whose x and y run along the picture's.</summary>
    public Matrix4x4 Facing(Vector3 point) => Matrix4x4.CreateFromQuaternion(Rotation) with { Translation = point };

    /// <summary>Whether any of a sphere may be in view.</summary>
    public bool Touches(Vector3 center, float radius)
    {
        Vector3 point = ToView(center);
        Vector2 reach = HalfSizeAt(point.Z + radius) + new Vector2(radius);
        return point.Z + radius > Near && point.Z - radius < Far && MathF.Abs(point.X) < reach.X && MathF.Abs(point.Y) < reach.Y;
    }
}
