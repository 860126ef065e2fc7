namespace Plumfall.Engine;

/// <summary>A component that sizes or places rectangles at the end of each frame while it is enabled.</summary>
public abstract class LayoutController : Component
{
    /// <summary>Tells whether anything had to change.</summary>
    internal abstract bool Apply();

    protected override void OnEnabled() => Runtime.System<LayoutSystem>().Controllers.Add(this);

    protected override void OnDisabled() => Runtime.System<LayoutSystem>().Controllers.Remove(this);
}

internal sealed class LayoutSystem() : EngineSystem(FramePhase.Layout)
{
    public List<LayoutController> Controllers { get; } = [];

    protected internal override void Update() => Layout.Settle(Controllers);
}
