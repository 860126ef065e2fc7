namespace Korvel.UI;

/// <summary>Stretches a child of a <see cref="SafeArea"/> over the whole screen, once.</summary>
public class UnsafeArea : Component
{
    public Canvas? Canvas { get; private set; }

    protected virtual Rect ModifySafeArea(Rect safeArea) => safeArea;

    protected virtual void OnStart() { }

    protected override void OnFirstFrame()
    {
        Canvas = Owner.GetInParents<Canvas>();
        SafeAreaUtility.SetAnchorsToUnsafeArea(RectTransform, SafeAreaUtility.GetScreenSize(), ModifySafeArea(SafeAreaUtility.GetSafeArea()));
        OnStart();
    }
}
