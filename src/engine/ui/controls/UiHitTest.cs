namespace Plumfall.Engine;

/// <summary>Finds what a pointer at a screen point would reach.</summary>
public static class UiHitTest
{
    /// <summary>How far inside the edge a point beside the screen is looked at, so that a rectangle that ends there holds it.</summary>
    private const float EdgeInset = 0.5f;

    /// <summary>The object of the topmost graphic that takes the pointer there, with clips and canvas groups respected.</summary>
    public static SceneObject? TopmostAt(Vector2 screenPoint) => TopmostAt(screenPoint, UiTree.Collect());

    /// <summary>
    /// For asking about many points of one collected screen. A point beside the screen reaches only a graphic that takes the
    /// pointer there, and only where that graphic is the topmost at the nearest point of the edge: a banner or a button at the
    /// edge is not pressed from the bars.
    /// </summary>
    public static SceneObject? TopmostAt(Vector2 screenPoint, IReadOnlyList<UiItem> items)
    {
        var edge = new Vector2(EdgeInset);
        Vector2 inside = Vector2.Clamp(screenPoint, edge, new Vector2(Screen.Width, Screen.Height) - edge);
        bool isBeside = inside != screenPoint;
        for (int i = items.Count - 1; i >= 0; i--)
        {
            UiItem item = items[i];
            if (item.BlocksRaycasts && item.Graphic.RaycastTarget && item.Clip.Contains(inside)
                && item.Graphic.RectTransform.ContainsScreenPoint(inside))
            {
                return isBeside && !item.Graphic.TakesPointerBesideScreen ? null : item.Graphic.Owner;
            }
        }

        return null;
    }

    /// <summary>The object itself or its nearest ancestor that has an enabled handler of that kind.</summary>
    public static SceneObject? NearestHandler<T>(SceneObject? start) where T : class
    {
        for (SceneObject? candidate = start; candidate != null; candidate = candidate.Parent)
        {
            for (int i = 0; i < candidate.Components.Count; i++)
            {
                if (candidate.Components[i] is T and Component { IsActiveAndEnabled: true })
                {
                    return candidate;
                }
            }
        }

        return null;
    }
}
