namespace Korvel.UI;

/// <summary>An animation that a list starts on its items; the index lets them take turns.</summary>
public abstract class AAnimation : Component
{
    public abstract void StartAnimation(int offsetIndex);

    public abstract void StopAnimation();
}
