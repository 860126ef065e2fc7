namespace Quenmoor.Walls;

/// <summary>Lets a level give a breakable wall by its length: it stacks as many columns as fit, before the wall is created.</summary>
[CreationOrder(-90)]
public sealed class BreakableWallBuilder : Component
{
    [Authored] private BreakableWall _wall = null!;

    // They take turns along the wall.
    [Authored] private List<Template> _columns = [];
    [Authored] private float _columnWidth;
    [Authored] private float _length;

    private int ColumnCount => (int)(_length / _columnWidth);

    public override IEnumerable<string> FindProblems() => _columns.Count > 0 && ColumnCount > 0 ? [] : ["it is too short for a column"];

    protected override void OnCreated()
    {
        for (int i = 0; i < ColumnCount; i++)
        {
            var place = new Vector3((((i + 0.5f) / ColumnCount) - 0.5f) * _length, 0, 0);
            SceneObject column = _columns[i % _columns.Count].Instantiate(Owner, null, made => made.Transform.LocalPosition = place);
            _wall.AddColumn(column.Get<BreakableWallColumn>()!);
        }
    }
}
