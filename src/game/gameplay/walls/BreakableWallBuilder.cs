namespace Quenmoor.Walls;

/// <summary>Lets a level give a breakable wall by its length: it stacks as many columns as fit, as the wall is built.</summary>
[CreationOrder(-90)]
public sealed class BreakableWallBuilder : Component, IBuiltAhead
{
    [Authored] private BreakableWall _wall = null!;

    // They take turns along the wall.
    [Authored] private List<Template> _columns = [];
    [Authored] private float _columnWidth;
    [Authored] private float _length;

    /// <summary>Built with the level, so that its load only wakes them.</summary>
    private readonly List<SceneObject> _built = [];

    private int ColumnCount => (int)(_length / _columnWidth);

    public override IEnumerable<string> FindProblems() => _columns.Count > 0 && ColumnCount > 0 ? [] : ["it is too short for a column"];

    public IEnumerable<SceneObject> OnBuilt()
    {
        for (int i = 0; i < ColumnCount; i++)
        {
            SceneObject column = _columns[i % _columns.Count].Build();
            column.Transform.LocalPosition = new Vector3((((i + 0.5f) / ColumnCount) - 0.5f) * _length, 0, 0);
            _wall.AddColumn(column.Get<BreakableWallColumn>()!);
            _built.Add(column);
            yield return column;
        }
    }

    protected override void OnCreated()
    {
        // One at a time, in the order they were built, as if each were made here.
        _built.ForEach(column => column.SetParent(Owner, keepWorldPose: false));
        _built.Clear();
    }
}
