namespace Korvel.UI;

/// <summary>A way of moving the strip to a tab. A bar without one changes tabs at once.</summary>
public abstract class ATabViewAnimation : Component
{
    [Authored] protected TabViewList tabViewList = null!;

    public abstract void AnimateTabSelection(int tabIndex, Action? onComplete);
}
