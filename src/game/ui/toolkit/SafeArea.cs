namespace Korvel.UI;

/// <summary>Fits its rectangle to the safe area, once.</summary>
public class SafeArea : Component
{
    [Authored] public Canvas? Canvas { get; private set; }

    protected virtual Rect ModifySafeArea(Rect safeArea) => safeArea;

    protected virtual void OnStart() { }

    protected override void OnFirstFrame()
    {
        if (Canvas == null)
        {
            Canvas = Owner.GetInParents<Canvas>();
            DebugLog.Warning($"Canvas field not set, please ensure you assign it on '{Name}'");
        }

        SafeAreaUtility.SetAnchorsToSafeArea(RectTransform, SafeAreaUtility.GetScreenSize(), ModifySafeArea(SafeAreaUtility.GetSafeArea()));
        OnStart();
    }
}
