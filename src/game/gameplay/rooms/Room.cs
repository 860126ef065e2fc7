namespace Quenmoor.Rooms;

/// <summary>Builds a level's floor, walls and marked things from its map, before anything else in the level is created.</summary>
[CreationOrder(-100)]
public sealed class Room : Component, IBuiltAhead
{
    /// <summary>A wall one cell in size, centred on its cell; its boxes and colliders are lengthened to fit.</summary>
    [Authored] private Template _wall = null!;

    /// <summary>Like a wall; it goes round the outside of the map, behind the exit. A room that leads on to another has none.</summary>
    [Authored] private Template? _fence;

    /// <summary>A quad whose picture covers <see cref="_floorTileSize"/> units and repeats.</summary>
    [Authored] private Template _floor = null!;
    [Authored] private float _floorTileSize = 2;
    [Authored] private SceneObject _wallRoot = null!;

    /// <summary>What stands on a cell with that mark. A mark without a template is plain floor.</summary>
    [Authored] private Dictionary<char, Template?> _legend = [];

    /// <summary>Built with the level, so that its load only wakes them.</summary>
    private readonly List<(SceneObject Piece, SceneObject Parent)> _pieces = [];

    [Authored] public RoomMap Map { get; private set; } = null!;

    /// <summary>Named at the row of the map, which a level gives its room.</summary>
    public override IEnumerable<string> FindProblems() =>
        Map.FindMark(mark => mark is RoomMap.Wall or RoomMap.Floor or RoomMap.Outside || _legend.ContainsKey(mark)) is (int row, char mark)
            ? throw Map.PlaceOfRow(row).Error($"the map's mark '{mark}' is not in the room's legend ({string.Join(' ', _legend.Keys)})")
            : [];

    public IEnumerable<SceneObject> OnBuilt()
    {
        foreach (Rect area in Map.FloorAreas)
        {
            yield return Place(_floor, Owner, area, floor => LayFloor(floor.Get<Quad>()!, area));
        }

        foreach (Rect area in Map.WallAreas)
        {
            yield return Place(_wall, _wallRoot, area, wall => Lengthen(wall, area));
        }

        foreach (Rect side in _fence == null ? [] : FenceSides())
        {
            yield return Place(_fence!, Owner, side, fence => Lengthen(fence, side));
        }

        foreach ((char mark, Vector3 position) in Map.Cells)
        {
            if (_legend.GetValueOrDefault(mark) is { } template)
            {
                yield return Keep(template.Build(), Owner, thing => thing.Transform.LocalPosition += position);
            }
        }
    }

    protected override void OnCreated()
    {
        // One at a time, in the order they were built, as if each were made here.
        foreach ((SceneObject piece, SceneObject parent) in _pieces)
        {
            piece.SetParent(parent, keepWorldPose: false);
        }

        _pieces.Clear();
    }

    private SceneObject Place(Template template, SceneObject parent, Rect area, Action<SceneObject> fit) =>
        Keep(template.Build(), parent, piece =>
        {
            piece.Transform.LocalPosition += new Vector3(area.Center.X, 0, area.Center.Y);
            fit(piece);
        });

    private SceneObject Keep(SceneObject piece, SceneObject parent, Action<SceneObject> fit)
    {
        fit(piece);
        _pieces.Add((piece, parent));
        return piece;
    }

    private static void Lengthen(SceneObject piece, Rect area)
    {
        var extra = new Vector3(area.Width, 0, area.Height);
        piece.GetAllInChildren<Box>().ForEach(box => box.Size += extra);
        piece.GetAllInChildren<BoxCollider>().ForEach(collider => collider.Size += extra);
    }

    private void LayFloor(Quad floor, Rect area)
    {
        floor.Size = new Vector3(area.Width, 1, area.Height);
        floor.TextureScale = area.Size / _floorTileSize;
        floor.TextureOffset = (area.Min + new Vector2(0.5f)) / _floorTileSize;
    }

    private Rect[] FenceSides()
    {
        var half = new Vector2(Map.Width + 1, Map.Depth + 1) / 2;
        return
        [
            new(-half.X, half.Y, 2 * half.X, 0),
            new(-half.X, -half.Y, 2 * half.X, 0),
            new(half.X, -half.Y, 0, 2 * half.Y),
            new(-half.X, -half.Y, 0, 2 * half.Y),
        ];
    }
}
