namespace Plumfall.Engine;

/// <summary>The base of the UI's controls. A control takes the pointer on its whole rectangle.</summary>
public abstract class Control : Component
{
    /// <summary>The control's own switch. While it is off the control still keeps the pointer from what lies under it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether it reacts now, which the canvas groups above it have a say in too.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Owner);

    /// <summary>Whether it and everything below it is drawn in grey.</summary>
    internal virtual bool IsDimmed => false;

    public override IEnumerable<string> FindProblems() => Transform is RectTransform ? [] : ["it needs a 'rect', or a parent with one"];

    protected override void OnCreated() => HitArea.Ensure(Owner);
}
