namespace Korvel.Core;

/// <summary>Takes its object's components off the signal buses when the object is destroyed.</summary>
public sealed class SignalCleanupHook : Component
{
    public event Action? OnDestroyed;

    internal void Raise()
    {
        Action? handlers = OnDestroyed;
        OnDestroyed = null;
        handlers?.Invoke();
    }

    protected override void OnDestroying() => Raise();
}
