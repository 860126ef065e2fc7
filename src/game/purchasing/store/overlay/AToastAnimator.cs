namespace Korvel.Purchasing;

/// <summary>Keeps a toast on the screen for a time and then takes it away.</summary>
public abstract class AToastAnimator : Component
{
    public abstract void Animate(float displayTime, Action? onComplete);
}
