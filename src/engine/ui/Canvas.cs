namespace Plumfall.Engine;

/// <summary>
/// Shows the UI below it. Canvases are drawn by rising sorting order, then in the order they were enabled; one inside
/// another is a layer of its own, but still follows the canvas groups above it.
/// </summary>
[ShortForm(nameof(SortingOrder))]
public sealed class Canvas : Component
{
    private int? _sortingOrder;
    private int _inheritedOrder;
    private Canvas? _panel;
    private Canvas? _holder;
    private Canvas? _risenOver;
    private int _lift;

    /// <summary>Unless set, that of the canvas it lies in: it is then a layer of that canvas's panel, above what opened before it.</summary>
    public int SortingOrder
    {
        get => _sortingOrder ?? _inheritedOrder;
        set => _sortingOrder = value;
    }

    /// <summary>Whether, opened while other panels show above its order, it is drawn above them, and the rest of its panel with it.</summary>
    public bool ComesToFront { get; set; }

    /// <summary>Screen points for each UI unit. They are the same thing: the host scales the whole screen.</summary>
    public float ScaleFactor => 1;

    /// <summary>The canvas with an order of its own that this one is a layer of, or itself.</summary>
    internal Canvas Panel => _panel ?? this;

    /// <summary>
    /// How far a panel stands raised over the topmost of those that were open when it came to the front, while that stays open. A
    /// panel that lies in another, such as its blocker, rises with that one, so that it stays where its order puts it.
    /// </summary>
    internal int Lift => (_risenOver is { IsActiveAndEnabled: true } ? _lift : 0) + (_holder?.Lift ?? 0);

    internal int DrawOrder => SortingOrder + Panel.Lift;

    public override IEnumerable<string> FindProblems() =>
        Transform is RectTransform ? [] : ["a canvas needs a 'rect', such as 'rect: fill'"];

    protected override void OnEnabled()
    {
        Canvas? outer = Owner.Parent?.GetInParents<Canvas>();
        _inheritedOrder = outer?.SortingOrder ?? 0;
        _panel = _sortingOrder == null ? outer?.Panel : null;
        _holder = _sortingOrder == null ? null : outer?.Panel;
        RiseOver(null, 0);
        UiTree.Add(this);
    }

    internal void RiseOver(Canvas? other, int lift) => (_risenOver, _lift) = (other, lift);

    protected override void OnDisabled() => UiTree.Remove(this);
}
