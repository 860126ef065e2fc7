namespace Plumfall.Engine;

/// <summary>
/// Moves a round, upright collider across the plane and along the static solids in its way. Leaving the deepest overlap
/// first means that it never meets the seam between two boxes, and short strides mean that it passes through nothing.
/// </summary>
internal sealed class WallSlider(List<Collider> colliders, LayerMatrix matrix, ContactTracker touches)
{
    private const int MostPushes = 12;
    private const float Settled = 1e-5f;

    /// <summary>How deep it may rest in a wedge that it cannot be pushed clear of.</summary>
    private const float Slack = 0.002f;

    /// <summary>Within this gap it still touches a wall.</summary>
    private const float Skin = 0.01f;

    /// <summary>It passes over, or under, what shares less of its height than this.</summary>
    private const float Clearance = 0.05f;

    /// <summary>It is tested as a column this tall, so that every push is level.</summary>
    private const float ColumnHeight = 50;

    private const float ShortestStride = 0.02f;

    private readonly List<Collider> _walls = [];
    private Volume _column;

    /// <summary>
    /// Keeps room for as many walls as there are colliders, as they are added: a late frame's longer move reaches more walls than
    /// any before it, and the list grew while the player steered.
    /// </summary>
    public void MakeRoom(int colliderCount) => _walls.EnsureCapacity(colliderCount);

    /// <summary>Gives where the collider's centre ends up, and takes from the velocity what the walls stopped.</summary>
    public Vector3 Move(Collider walker, Vector3 move, ref Vector3 velocity)
    {
        Vector3 position = walker.Volume.Center;
        _column = new Volume(position, Quaternion.Identity, Vector3.UnitY * ColumnHeight, walker.Volume.Radius);
        FindWalls(walker, move.Length());

        float squeeze = PushOut(ref position, ref velocity);
        int strides = (int)MathF.Ceiling(move.Length() / MathF.Max(_column.Radius / 2, ShortestStride));
        for (int i = 0; i < strides; i++)
        {
            Vector3 next = position + (move / strides);
            if (PushOut(ref next, ref velocity) > MathF.Max(squeeze + Settled, Slack))
            {
                velocity = Vector3.Zero;
                break;
            }

            position = next;
        }

        ReportTouches(walker, position);
        return position;
    }

    private void FindWalls(Collider walker, float way)
    {
        Bounds own = walker.Bounds;
        float margin = 2 * (way + _column.Radius);
        Bounds reach = own with { Size = own.Size + new Vector3(margin, -2 * Clearance, margin) };
        LayerMask partners = matrix.PartnersOf(walker);
        _walls.Clear();
        foreach (Collider collider in colliders)
        {
            if (partners.Contains(collider.Owner.Layer) && collider.IsStaticSolid && collider.Bounds.Intersects(reach))
            {
                _walls.Add(collider);
            }
        }
    }

    /// <summary>Gives the depth of the overlap that is left.</summary>
    private float PushOut(ref Vector3 position, ref Vector3 velocity)
    {
        Vector3 push = Vector3.Zero;
        for (int i = 0; i < MostPushes; i++)
        {
            Gap deepest = DeepestAt(position);
            if (deepest.Distance > -Settled)
            {
                return 0;
            }

            Vector3 normal = deepest.Normal.Flat().Normalized();
            push = normal * -deepest.Distance;
            position += push;
            velocity -= normal * MathF.Min(0, Vector3.Dot(velocity, normal));
        }

        // Two walls hand it back and forth, so it stays midway between them.
        position -= push / 2;
        return -DeepestAt(position).Distance;
    }

    private Gap DeepestAt(Vector3 position)
    {
        Gap deepest = default;
        foreach (Collider wall in _walls)
        {
            Gap gap = wall.Volume.GapTo(_column with { Center = position });
            deepest = gap.Distance < deepest.Distance ? gap : deepest;
        }

        return deepest;
    }

    private void ReportTouches(Collider walker, Vector3 position)
    {
        foreach (Collider wall in _walls)
        {
            if (wall.Volume.GapTo(_column with { Center = position }) is { Distance: < Skin } gap)
            {
                touches.Report(walker, wall, gap.Point, gap.Normal);
            }
        }
    }
}
