/*
 * Builds the panel's rows from the option containers and keeps their values current. List rebuilds
 * the whole list, and AddRow gives each row RefreshSoon to call when its option is used. That only
 * marks the view stale; OnLateFrame then has the rows read their values once, however many marks
 * came in.
 */
namespace Plumfall.Engine;

/// <summary>The open debug panel: a heading for each category and a row for each option.</summary>
internal sealed class DebugPanelView : Component
{
    private readonly List<DebugOptionRow> _rows = [];

    [Authored] private SceneObject _list = null!;
    [Authored] private Template _heading = null!;
    [Authored] private Template _actionRow = null!;
    [Authored] private Template _flagRow = null!;
    [Authored] private Template _inputRow = null!;
    [Authored] private Template _valueRow = null!;

    private bool _isStale;

    public void List(IEnumerable<object> containers)
    {
        _rows.Clear();
        foreach (SceneObject row in _list.Children)
        {
            row.SetActive(false);
            row.Destroy();
        }

        // OrderBy is stable, so within a category the order of the containers and of AllOf is
        // kept.
        IEnumerable<DebugOption> options = containers.SelectMany(DebugOption.AllOf)
            .OrderBy(option => option.Category, StringComparer.Ordinal);
        foreach (IGrouping<string, DebugOption> category in options.GroupBy(option => option.Category))
        {
            _heading.Instantiate<Label>(_list).Text = category.Key;
            _rows.AddRange(category.Select(AddRow));
        }
    }

    /// <summary>Not at once, because a container may announce a change before it has stored the value.</summary>
    public void RefreshSoon() => _isStale = true;

    public void Close() => DebugPanel.Instance.HideDebugPanel();

    protected override void OnLateFrame()
    {
        if (_isStale)
        {
            // Cleared before the rows read, so that a change announced by a getter is kept for
            // another refresh.
            _isStale = false;
            _rows.ForEach(row => row.ShowValue());
        }
    }

    private DebugOptionRow AddRow(DebugOption option)
    {
        // The order decides: a bool that cannot be edited gets the value row, not a toggle.
        Template template = option switch
        {
            { IsAction: true } => _actionRow,
            { IsEditable: false } => _valueRow,
            { IsFlag: true } => _flagRow,
            _ => _inputRow,
        };
        DebugOptionRow row = template.Instantiate<DebugOptionRow>(_list);
        row.Bind(option, RefreshSoon);
        return row;
    }
}
