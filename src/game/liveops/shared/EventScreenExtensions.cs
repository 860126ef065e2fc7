namespace Quenmoor.LiveOps;

/// <summary>What the events' screens have in common. They stay active while hidden, so that they keep hearing their events.</summary>
public static class EventScreenExtensions
{
    public static void SetShown(this CanvasGroup group, bool isShown)
    {
        group.Alpha = isShown ? 1 : 0;
        group.SetTouchable(isShown);
    }

    public static void SetTouchable(this CanvasGroup group, bool isTouchable) => group.Interactable = group.BlocksRaycasts = isTouchable;

    public static void PlayAll(this List<TweenPlayer> animations) => animations.ForEach(animation => animation.Play());

    public static void RewindAll(this List<TweenPlayer> animations) => animations.ForEach(animation => animation.Rewind());
}
