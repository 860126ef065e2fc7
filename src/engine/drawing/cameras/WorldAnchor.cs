namespace Plumfall.Engine;

/// <summary>Keeps a UI object over a point of the world.</summary>
[ShortForm(nameof(Target))]
public sealed class WorldAnchor : Component
{
    public Transform? Target { get; set; }

    /// <summary>Added to the target's position, in world units.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>Added on the screen, in points.</summary>
    public Vector2 ScreenOffset { get; set; }

    /// <summary>None stands for the main camera.</summary>
    public Camera? Camera { get; set; }

    public override IEnumerable<string> FindProblems() => Transform is RectTransform ? [] : ["it needs a 'rect', or a parent with one"];

    protected override void OnEnabled() => OnLateFrame();

    protected override void OnLateFrame()
    {
        if (Target.IsAlive() && (Camera.OrNull() ?? Camera.Main) is { } camera)
        {
            Transform.Position = new Vector3(camera.WorldToScreen(Target.Position + Offset) + ScreenOffset, 0);
        }
    }
}
