namespace Plumfall.Engine;

/// <summary>Maps where navigation agents can walk, from the static solids of some layers. The map follows when those change.</summary>
[ShortForm(nameof(Obstacles))]
public sealed class NavigationArea : Component
{
    /// <summary>The free ground that is mapped around the outermost obstacles.</summary>
    private const float Margin = 1;

    private NavigationGrid? _grid;
    private Bounds _mapped;
    private int _fingerprint;

    public LayerMask Obstacles { get; set; }

    /// <summary>How far an agent's middle keeps from obstacles.</summary>
    public float Clearance { get; set; } = 0.3f;

    public float CellSize { get; set; } = 0.2f;

    /// <summary>Fills the list with the corners of the way, at height 0; where there is none, of the way to the nearest spot.</summary>
    public void FindPath(Vector3 from, Vector3 to, List<Vector3> corners) => CurrentGrid().FindPath(from, to, corners);

    public override IEnumerable<string> FindProblems() =>
        Obstacles != 0 && CellSize > 0 && Clearance >= CellSize ? [] : ["it needs 'obstacles', and a clearance of at least one cell"];

    private bool IsObstacle(Collider collider) => Obstacles.Contains(collider.Owner.Layer) && collider.IsStaticSolid;

    private NavigationGrid CurrentGrid()
    {
        Bounds? extent = null;
        var fingerprint = new HashCode();
        foreach (Collider collider in PhysicsWorld.Current.Colliders)
        {
            if (IsObstacle(collider))
            {
                extent = extent?.Including(collider.Bounds) ?? collider.Bounds;
                fingerprint.Add(collider.Bounds);
            }
        }

        int current = fingerprint.ToHashCode();
        if (_grid == null || current != _fingerprint)
        {
            _fingerprint = current;
            _grid = Map((extent ?? default).Grown(Margin + Clearance));
        }

        return _grid;
    }

    private NavigationGrid Map(Bounds area)
    {
        NavigationGrid grid = _grid != null && area == _mapped ? _grid : new NavigationGrid(area, CellSize);
        _mapped = area;
        grid.Clear();
        foreach (Collider collider in PhysicsWorld.Current.Colliders)
        {
            if (IsObstacle(collider))
            {
                grid.Block(collider, Clearance);
            }
        }

        return grid;
    }
}
