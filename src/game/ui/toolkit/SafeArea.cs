/*
 * Anchors a rectangle to the safe area in the first frame; derived classes can alter the area
 * beforehand and add work in OnStart.
 */
namespace Korvel.UI;

/// <summary>Fits its rectangle to the safe area, once.</summary>
public class SafeArea : Component
{
    // Its own, unless another is named.
    [Authored] private RectTransform? rectTransform;

    [Authored] public Canvas? Canvas { get; private set; }

    protected virtual Rect ModifySafeArea(Rect safeArea) => safeArea;

    protected virtual void OnStart() { }

    protected override void OnFirstFrame()
    {
        if (Canvas == null)
        {
            // The fitting does not use the canvas; the lookup fills it for OnStart and other
            // readers.
            Canvas = Owner.GetInParents<Canvas>();
            DebugLog.Warning($"Canvas field not set, please ensure you assign it on '{Name}'");
        }

        Rect safeArea = ModifySafeArea(SafeAreaUtility.GetSafeArea());
        SafeAreaUtility.SetAnchorsToSafeArea(rectTransform ?? RectTransform, SafeAreaUtility.GetScreenSize(), safeArea);
        OnStart();
    }
}
