namespace Quenmoor.Events;

/// <summary>Announces the camera that draws the UI, once everything in the scene has had the chance to listen.</summary>
public sealed class UICamera : Component
{
    [Authored] private Camera uiCamera = null!;

    protected override void OnFirstFrame() => UIEvents.RaiseUICameraEnable(uiCamera);
}
