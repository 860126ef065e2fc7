namespace Korvel.UI;

/// <summary>Canvas-group switches and coordinate conversions.</summary>
public static class UIUtility
{
    public static void SetActive(CanvasGroup? canvasGroup, bool active)
    {
        SetVisible(canvasGroup, active);
        canvasGroup?.Interactable = active;
        canvasGroup?.BlocksRaycasts = active;
    }

    public static void SetVisible(CanvasGroup? canvasGroup, bool isVisible) => canvasGroup?.Alpha = isVisible ? 1 : 0;

    public static RectTransform? RectTransform(Transform transform) => transform as RectTransform;

    /// <summary>Every canvas lies on the screen, so a position on one is a screen point already.</summary>
    public static Vector2 GetScreenPosition(Canvas canvas, Transform transform) => transform.Position.AsVector2();

    public static Vector2 GetLocalPositionInParent(Canvas canvas, RectTransform rect, Vector2 screenPosition) =>
        rect.ScreenToLocal(screenPosition);

    public static void GetMinMaxScreenPositions(Canvas canvas, RectTransform rect, Vector2 screenPosition, out Vector2 min, out Vector2 max)
    {
        Vector2 size = rect.Size * canvas.ScaleFactor;
        min = screenPosition - (size * rect.Pivot);
        max = min + size;
    }

    /// <summary>The move that brings a rectangle back onto the screen.</summary>
    public static Vector2 GetClampingToScreenPositionOffset(Canvas canvas, Rect safeArea, Vector2 min, Vector2 max)
    {
        static float Along(float min, float max, float farEdge) => min < 0 ? -min : MathF.Min(farEdge - max, 0);
        return new Vector2(Along(min.X, max.X, safeArea.Max.X), Along(min.Y, max.Y, safeArea.Max.Y));
    }

    public static Vector2 ScreenToLocalCoordinates(Canvas canvas, Vector2 screenCoordinates) => screenCoordinates / canvas.ScaleFactor;

    /// <summary>From the canvas's middle; without a camera the main one is used.</summary>
    public static Vector2 WorldToCanvasPosition(Canvas canvas, Camera? camera, Vector3 worldPosition)
    {
        Vector2 viewportPoint = ((camera ?? Camera.Main)?.WorldToScreen(worldPosition) ?? default) / Screen.Bounds.Size;
        return (viewportPoint - new Vector2(0.5f)) * canvas.RectTransform.Size;
    }
}
