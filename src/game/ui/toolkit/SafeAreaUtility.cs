namespace Korvel.UI;

/// <summary>Fits rectangles to the part of the screen that the device leaves free.</summary>
public static class SafeAreaUtility
{
    public static Vector2 GetScreenSize() => Screen.Bounds.Size;

    public static Rect GetSafeArea() => Screen.SafeArea;

    public static void GetSafeAreaAnchors(Vector2 screenSize, Rect safeArea, out Vector2 anchorMin, out Vector2 anchorMax) =>
        (anchorMin, anchorMax) = (safeArea.Min / screenSize, safeArea.Max / screenSize);

    public static void SetAnchorsToSafeArea(RectTransform rect, Vector2 screenSize, Rect safeArea)
    {
        GetSafeAreaAnchors(screenSize, safeArea, out Vector2 min, out Vector2 max);
        SetAnchors(rect, min, max);
    }

    /// <summary>Makes a child of a rectangle that was fitted to the safe area cover the whole screen.</summary>
    public static void SetAnchorsToUnsafeArea(RectTransform rect, Vector2 screenSize, Rect safeArea) =>
        SetAnchors(rect, -safeArea.Min / safeArea.Size, (screenSize - safeArea.Min) / safeArea.Size);

    public static Rect ModifySafeAreaWithAdBanner(ref Rect safeArea, bool isNoAdsUnlocked, float adBannerHeight)
    {
        if (!isNoAdsUnlocked)
        {
            safeArea = Rect.Between(safeArea.Min with { Y = MathF.Max(safeArea.Min.Y, adBannerHeight) }, safeArea.Max);
        }

        return safeArea;
    }

    private static void SetAnchors(RectTransform rect, Vector2 min, Vector2 max)
    {
        rect.SizeDelta = Vector2.Zero;
        rect.AnchorMin = min;
        rect.AnchorMax = max;
    }
}
