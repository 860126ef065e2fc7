namespace Korvel.UI;

/// <summary>The strip of a tab bar's views. Author it filling its viewport, with its pivot on the left edge.</summary>
public sealed class TabViewList : Component
{
    [Authored] private HorizontalLayout layoutGroup = null!;
    [Authored] private Vector2 runtimeAnchorMin;
    [Authored] private Vector2 runtimeAnchorMax = Vector2.UnitY;
    [Authored] private TabView[] tabViews = [];

    private float _contentSize;

    public static float GetTabSize(Vector2 size) => size.X;

    public void Initialize(float defaultPosition)
    {
        Vector2 size = RectTransform.Size;
        _contentSize = GetTabSize(size) + layoutGroup.Spacing;
        foreach (TabView view in tabViews)
        {
            view.ApplyTabSize(size);
        }

        RectTransform.AnchorMin = runtimeAnchorMin;
        RectTransform.AnchorMax = runtimeAnchorMax;
        RectTransform.SizeDelta = new Vector2(size.X, 0);
        SetContentPosition(defaultPosition);
    }

    /// <summary>Between two whole positions both neighbours are visible.</summary>
    public void SetContentPosition(float position)
    {
        SetAnchoredPosition(-position * _contentSize);
        for (int i = 0; i < tabViews.Length; i++)
        {
            tabViews[i].SetVisible(MathF.Abs(i - position) < 1);
        }
    }

    public void SetAnchoredPosition(float x) => RectTransform.AnchoredPosition = RectTransform.AnchoredPosition with { X = x };
}
