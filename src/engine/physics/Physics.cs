namespace Plumfall.Engine;

/// <summary>What a ray or a swept sphere met: the point and normal on the collider's surface, and the way travelled.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);

/// <summary>Asks where the enabled colliders are, triggers included. The answers follow the transforms at once.</summary>
public static class Physics
{
    public const float Gravity = 9.81f;

    // Stands in for an endless ray, whose bounds would not be numbers.
    private const float LongestCast = 10000;

    private static List<Collider> Colliders => PhysicsWorld.Current.Colliders;

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance, LayerMask mask) =>
        Raycast(ray.Origin, ray.Direction, out hit, maxDistance, mask);

    /// <summary>Finds the nearest collider along a ray, except those that hold its origin.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, LayerMask mask)
    {
        hit = default;
        direction = direction.Normalized();
        float reach = MathF.Min(maxDistance, LongestCast);
        Bounds path = Bounds.Between(origin, origin + (direction * reach)).Grown(Volume.Tolerance);
        foreach (Collider collider in Colliders)
        {
            if (IsNear(collider, path, mask) && collider.Volume.Cast(origin, 0, direction, reach) is { Distance: > 0 } gap)
            {
                reach = gap.Distance;
                hit = new RaycastHit(collider, gap.Point, gap.Normal, gap.Distance);
            }
        }

        return hit.Collider != null;
    }

    /// <summary>
    /// Fills the list with everything that a moving sphere touches, nearest first, and gives the count. What it overlaps
    /// at the start counts, at distance 0, only if it moves further in. The seams of a wall made of several boxes are not hit.
    /// </summary>
    public static int SphereCastAll(Vector3 origin, float radius, Vector3 direction, float distance, LayerMask mask, List<RaycastHit> hits)
    {
        hits.Clear();
        direction = direction.Normalized();
        float reach = MathF.Min(distance, LongestCast);
        Bounds path = Bounds.Between(origin, origin + (direction * reach)).Grown(radius + Volume.Tolerance);
        foreach (Collider collider in Colliders)
        {
            if (IsNear(collider, path, mask)
                && collider.Volume.Cast(origin, radius, direction, reach) is { } gap
                && !Seams.HidesFromSphere(collider, gap.Point, origin + (direction * gap.Distance)))
            {
                InsertByDistance(hits, new RaycastHit(collider, gap.Point, gap.Normal, gap.Distance));
            }
        }

        return hits.Count;
    }

    /// <summary>Fills the list with the colliders that reach into a sphere, and gives the count.</summary>
    public static int OverlapSphere(Vector3 center, float radius, LayerMask mask, List<Collider> found)
    {
        found.Clear();
        foreach (Collider collider in Colliders)
        {
            if (mask.Contains(collider.Owner.Layer) && collider.Volume.GapTo(center).Distance <= radius)
            {
                found.Add(collider);
            }
        }

        return found.Count;
    }

    private static bool IsNear(Collider collider, in Bounds area, LayerMask mask) =>
        mask.Contains(collider.Owner.Layer) && collider.Bounds.Intersects(area);

    private static void InsertByDistance(List<RaycastHit> hits, RaycastHit hit)
    {
        int index = hits.Count;
        while (index > 0 && hits[index - 1].Distance > hit.Distance)
        {
            index--;
        }

        hits.Insert(index, hit);
    }
}
