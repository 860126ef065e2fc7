namespace Plumfall.Engine;

/// <summary>An invisible rectangle that takes the pointer: a blocker, or the touch zone of a pointer handler.</summary>
public sealed class HitArea : Graphic
{
    public HitArea() => RaycastTarget = true;

    protected override Color DefaultColor => Color.Clear;

    /// <summary>Makes the object's whole rectangle take the pointer, through its own graphic if it has one.</summary>
    public static void Ensure(SceneObject target) => (target.Get<Graphic>() ?? target.Add<HitArea>()).RaycastTarget = true;

    protected internal override void Draw(List<UiQuad> quads, UiQuad quad) { }
}
