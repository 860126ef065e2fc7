/*
 * Takes its size and visibility from TabViewList, and publishes the visibility to observers.
 */
using Korvel.Core;

namespace Korvel.UI;

/// <summary>The page of one tab.</summary>
public sealed class TabView : Component
{
    private readonly Observable<bool> _isVisible = new();

    [Authored] private CanvasGroup canvasGroup = null!;

    public IObservable<bool> IsVisible => _isVisible;

    public void ApplyTabSize(Vector2 size) => RectTransform.Size = size;

    public void SetVisible(bool isVisible)
    {
        _isVisible.Set(isVisible);
        // The object itself stays active; only its alpha and input are switched.
        UIUtility.SetActive(canvasGroup, isVisible);
    }
}
