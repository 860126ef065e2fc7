namespace Korvel.UI;

/// <summary>Stretches a child of a <see cref="SafeArea"/> over the whole screen, once.</summary>
public class UnsafeArea : Component
{
    // Its own, unless another is named.
    [Authored] private RectTransform? rectTransform;

    public Canvas? Canvas { get; private set; }

    protected virtual Rect ModifySafeArea(Rect safeArea) => safeArea;

    protected virtual void OnStart() { }

    protected override void OnFirstFrame()
    {
        Canvas = Owner.GetInParents<Canvas>();
        Rect safeArea = ModifySafeArea(SafeAreaUtility.GetSafeArea());
        SafeAreaUtility.SetAnchorsToUnsafeArea(rectTransform ?? RectTransform, SafeAreaUtility.GetScreenSize(), safeArea);
        OnStart();
    }
}
