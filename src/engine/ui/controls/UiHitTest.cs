namespace Plumfall.Engine;

/// <summary>Finds what a pointer at a screen point would reach.</summary>
public static class UiHitTest
{
    /// <summary>The object of the topmost graphic that takes the pointer there, with clips and canvas groups respected.</summary>
    public static SceneObject? TopmostAt(Vector2 screenPoint) => TopmostAt(screenPoint, UiTree.Collect());

    /// <summary>For asking about many points of one collected screen.</summary>
    public static SceneObject? TopmostAt(Vector2 screenPoint, IReadOnlyList<UiItem> items)
    {
        for (int i = items.Count - 1; i >= 0; i--)
        {
            UiItem item = items[i];
            if (item.BlocksRaycasts && item.Graphic.RaycastTarget && item.Clip.Contains(screenPoint)
                && item.Graphic.RectTransform.ContainsScreenPoint(screenPoint))
            {
                return item.Graphic.Owner;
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
