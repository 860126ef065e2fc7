namespace Plumfall.Engine;

public enum ChildAlignment { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>
/// Places the active children of a UI object. A child is touched only when its place changes, so that it can be animated
/// in between.
/// </summary>
public abstract class LayoutGroup : LayoutController
{
    private const int AlignmentsInARow = 3;

    private static readonly Vector2 TopLeft = new(0, 1);

    private readonly List<RectTransform> _children = [];
    private readonly List<Placement> _placements = [];
    private bool _hasChanged;

    public Padding Padding { get; set; }

    public ChildAlignment Alignment { get; set; } = ChildAlignment.Center;

    /// <summary>The size that holds the children and the padding exactly.</summary>
    public Vector2 PreferredSize => Measure(GatherChildren()) + Padding.Total;

    private protected Vector2 Room => RectTransform.Size - Padding.Total;

    /// <summary>The share of the spare room that lies left of and above the children.</summary>
    private protected Vector2 Bias => new Vector2((int)Alignment % AlignmentsInARow, (int)Alignment / AlignmentsInARow) / 2;

    internal override bool Apply()
    {
        _hasChanged = false;
        List<RectTransform> children = GatherChildren();
        if (children.Count != _placements.Count)
        {
            _placements.Clear();
        }

        Arrange(children);
        return _hasChanged;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        _placements.Clear();
    }

    private protected abstract Vector2 Measure(List<RectTransform> children);

    /// <summary>Calls <see cref="Place"/> for each child in order.</summary>
    private protected abstract void Arrange(List<RectTransform> children);

    /// <summary>The corner is the child's upper left one, measured right and down from that of the room inside the padding.</summary>
    private protected void Place(int index, Vector2 corner, Vector2 size)
    {
        RectTransform child = _children[index];
        corner += new Vector2(Padding.Left, Padding.Top);
        var placement = new Placement(child, new Vector2(corner.X, -corner.Y) + (size * (child.Pivot - TopLeft)), size);
        if (index == _placements.Count)
        {
            _placements.Add(default);
        }

        if (_placements[index] != placement)
        {
            _placements[index] = placement;
            (child.AnchorMin, child.AnchorMax) = (TopLeft, TopLeft);
            (child.AnchoredPosition, child.SizeDelta) = (placement.Position, size);
            _hasChanged = true;
        }
    }

    private List<RectTransform> GatherChildren()
    {
        _children.Clear();
        for (int i = 0; i < Owner.Children.Count; i++)
        {
            if (Owner.Children[i] is { IsActive: true, Transform: RectTransform rect } child
                && child.Get<LayoutElement>() is not { Enabled: true, IgnoreLayout: true })
            {
                _children.Add(rect);
            }
        }

        return _children;
    }

    private readonly record struct Placement(RectTransform Child, Vector2 Position, Vector2 Size);
}
