namespace Quenmoor.UI;

/// <summary>Makes an object in the world react when a pointer ray picks it.</summary>
public sealed class RaycastReceiver : Component
{
    [Authored] public Callback raycastHit = new();

    public void HandleRaycastHit() => raycastHit.Invoke();
}
