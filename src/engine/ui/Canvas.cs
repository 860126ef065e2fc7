namespace Plumfall.Engine;

/// <summary>
/// Shows the UI below it. Canvases are drawn by rising sorting order, then in the order they were enabled; one inside
/// another is a layer of its own, but still follows the canvas groups above it.
/// </summary>
[ShortForm(nameof(SortingOrder))]
public sealed class Canvas : Component
{
    public int SortingOrder { get; set; }

    /// <summary>Screen points for each UI unit. They are the same thing: the host scales the whole screen.</summary>
    public float ScaleFactor => 1;

    public override IEnumerable<string> FindProblems() =>
        Transform is RectTransform ? [] : ["a canvas needs a 'rect', such as 'rect: fill'"];

    protected override void OnEnabled() => UiTree.Add(this);

    protected override void OnDisabled() => UiTree.Remove(this);
}
