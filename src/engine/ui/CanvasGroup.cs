namespace Plumfall.Engine;

/// <summary>Fades a piece of UI and switches its input as a whole. At opacity 0 the objects stay active and still take input.</summary>
[ShortForm(nameof(Alpha))]
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1;

    /// <summary>Whether the controls below react.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the pointer hits the graphics below instead of passing through them.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParents { get; set; }

    /// <summary>Whether every group that applies to the object is interactable.</summary>
    public static bool AllowsInteraction(SceneObject target) => GroupState.Of(target).Interactable;
}

/// <summary>The combined effect of the canvas groups above an object.</summary>
internal readonly record struct GroupState(float Alpha, bool Interactable, bool BlocksRaycasts)
{
    private static GroupState Neutral => new(1, true, true);

    public static GroupState Of(SceneObject? target) => target == null ? Neutral : Of(target.Parent).Under(target.Get<CanvasGroup>());

    public GroupState Under(CanvasGroup? group)
    {
        if (group is not { Enabled: true })
        {
            return this;
        }

        GroupState above = group.IgnoreParents ? Neutral : this;
        return new GroupState(
            above.Alpha * Maths.Clamp01(group.Alpha),
            above.Interactable && group.Interactable,
            above.BlocksRaycasts && group.BlocksRaycasts);
    }
}
