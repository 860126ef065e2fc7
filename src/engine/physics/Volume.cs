using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Plumfall.Engine;

/// <summary>How two things lie to each other: the gap (negative in an overlap), a point on the one asked and its outward normal.</summary>
internal readonly record struct Gap(float Distance, Vector3 Point, Vector3 Normal);

/// <summary>
/// The space that a collider takes up: all points within a radius of a box, whose half size is the core. A box has no
/// radius, a sphere no core, and a capsule's core is a line.
/// </summary>
internal readonly record struct Volume(Vector3 Center, Quaternion Rotation, Vector3 Core, float Radius) : ISupportMappable
{
    public const float Tolerance = 1e-4f;

    private const int MostCastSteps = 32;
    private const float Parallel = 0.99999f;

    /// <summary>Half the size of the upright box around it.</summary>
    public Vector3 Extents
    {
        get
        {
            Vector3 x = Vector3.Abs(Rotation.Rotate(Vector3.UnitX)) * Core.X;
            Vector3 y = Vector3.Abs(Rotation.Rotate(Vector3.UnitY)) * Core.Y;
            Vector3 z = Vector3.Abs(Rotation.Rotate(Vector3.UnitZ)) * Core.Z;
            return x + y + z + new Vector3(Radius);
        }
    }

    /// <summary>How far its outermost point lies from the world's origin in a direction.</summary>
    public float ReachAlong(Vector3 direction) =>
        Vector3.Dot(Center, direction) + Vector3.Dot(Core, Vector3.Abs(Quaternion.Conjugate(Rotation).Rotate(direction))) + Radius;

    public Gap GapTo(Vector3 point)
    {
        Vector3 local = Quaternion.Conjugate(Rotation).Rotate(point - Center);
        Vector3 outside = local - Vector3.Clamp(local, -Core, Core);
        float distance = outside.Length();
        (distance, Vector3 normal) = distance > Tolerance ? (distance, outside / distance) : NearestFace(local);
        normal = Rotation.Rotate(normal);
        return new Gap(distance - Radius, point - (normal * (distance - Radius)), normal);
    }

    public Gap GapTo(in Volume other)
    {
        if (!IsExactAgainst(other))
        {
            NarrowPhase.Collision(
                this, other, Rotation, other.Rotation, Center, other.Center, out JVector point, out _, out JVector normal, out float depth);
            return new Gap(-depth, point, normal);
        }

        // Swelling this volume by the other one leaves only the other's centre to test.
        Gap gap = (this with { Core = Core + other.Core, Radius = Radius + other.Radius }).GapTo(other.Center);
        return gap with { Point = GapTo(other.Center).Point };
    }

    public bool Overlaps(in Volume other) =>
        IsExactAgainst(other) ? GapTo(other).Distance < 0
        : other.IsExactAgainst(this) ? other.GapTo(this).Distance < 0
        : NarrowPhase.Overlap(this, other, Rotation, other.Rotation, Center, other.Center);

    /// <summary>Where a moving sphere first touches it; the distance is the way travelled. One that is leaving does not hit.</summary>
    public Gap? Cast(Vector3 origin, float radius, Vector3 direction, float reach)
    {
        // The distance to a convex volume is a convex function of the way, so Newton's method never steps past the hit.
        float way = 0;
        for (int step = 0; step < MostCastSteps && way <= reach; step++)
        {
            Gap gap = GapTo(origin + (direction * way));
            float approach = -Vector3.Dot(gap.Normal, direction);
            bool isTouching = gap.Distance - radius <= Tolerance;
            if (isTouching && (way > 0 || approach > Tolerance))
            {
                return gap with { Distance = way };
            }

            if (approach <= Tolerance)
            {
                break;
            }

            way += (gap.Distance - radius) / approach;
        }

        return null;
    }

    public void SupportMap(in JVector direction, out JVector result) =>
        result = Vector3.CopySign(Core, direction) + (Radius > 0 ? Vector3.Normalize(direction) * Radius : Vector3.Zero);

    public void GetCenter(out JVector point) => point = JVector.Zero;

    /// <summary>True for a sphere, and for a capsule that stands the way this volume does.</summary>
    private bool IsExactAgainst(in Volume other) =>
        other.Core is { X: 0, Z: 0 }
        && (other.Core.Y == 0 || MathF.Abs(Vector3.Dot(Rotation.Rotate(Vector3.UnitY), other.Rotation.Rotate(Vector3.UnitY))) > Parallel);

    private (float Distance, Vector3 Normal) NearestFace(Vector3 local)
    {
        Vector3 beyond = Vector3.Abs(local) - Core;
        int axis = beyond.X >= beyond.Y && beyond.X >= beyond.Z ? 0 : beyond.Z >= beyond.Y ? 2 : 1;
        return (beyond[axis], Vector3.Zero.WithElement(axis, MathF.CopySign(1, local[axis])));
    }
}
