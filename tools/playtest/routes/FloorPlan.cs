namespace Plumfall.Playtest;

/// <summary>Finds where the cat fits between the walls, ropes and lasers that stand at the moment.</summary>
internal static class FloorPlan
{
    private const float CellSize = 0.25f;

    private static readonly Vector3 BodyHeight = new(0, 0.5f, 0);
    private static readonly Vector3[] Sides = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ];

    /// <summary>The points of a fine grid that a cat of this radius can walk to from any of the starts.</summary>
    public static HashSet<Vector3> Reach(IEnumerable<Vector3> starts, float radius)
    {
        LayerMask barriers = LayerMask.Of("Wall", "Shield", "Laser");
        List<Collider> found = [];
        HashSet<Vector3> reached = [];
        Queue<Vector3> open = new(starts.Select(start => Vector3.Round(start.Flat() / CellSize) * CellSize));
        while (open.TryDequeue(out Vector3 point))
        {
            if (!reached.Contains(point) && Physics.OverlapSphere(point + BodyHeight, radius, barriers, found) == 0)
            {
                reached.Add(point);
                Array.ForEach(Sides, side => open.Enqueue(point + (side * CellSize)));
            }
        }

        return reached;
    }
}
