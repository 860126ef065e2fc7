namespace Plumfall.Engine;

/// <summary>Escape taps the way out of the topmost panel, as the pointer would, where it has one and a tap could reach it.</summary>
internal static class EscapeKey
{
    public static void Press()
    {
        List<UiItem> items = UiTree.Collect();
        if (TopmostPanel(items) is not { } topmost)
        {
            return;
        }

        for (int i = items.Count - 1; i >= 0; i--)
        {
            if (items[i].Graphic.Owner.GetInParents<Button>() is { IsCancel: true, IsInteractable: true } button
                && Holds(button.Owner.GetInParents<Canvas>()?.Owner, topmost.Owner) && IsReached(button, items))
            {
                var click = new PointerEvent { Position = button.RectTransform.ScreenRect.Center, Target = button.Owner };
                button.OnPointerClick(click);
                return;
            }
        }
    }

    /// <summary>
    /// The canvas of the topmost thing that takes the pointer. What outside services draw counts only where it lies over the middle of
    /// the screen, so that a banner leaves the panels alone and a full-screen ad does not.
    /// </summary>
    private static Canvas? TopmostPanel(List<UiItem> items)
    {
        for (int i = items.Count - 1; i >= 0; i--)
        {
            UiItem item = items[i];
            if (!item.BlocksRaycasts || !item.Graphic.RaycastTarget || item.Graphic.RectTransform.ScreenRect.Intersect(item.Clip).IsEmpty)
            {
                continue;
            }

            Canvas? canvas = item.Graphic.Owner.GetInParents<Canvas>();
            if (canvas?.DrawOrder <= UiTree.FrontmostPanelOrder || item.Graphic.RectTransform.ContainsScreenPoint(Screen.Bounds.Center))
            {
                return canvas;
            }
        }

        return null;
    }

    private static bool IsReached(Button button, List<UiItem> items) =>
        Holds(button.Owner, UiHitTest.TopmostAt(button.RectTransform.ScreenRect.Center, items));

    private static bool Holds(SceneObject? outer, SceneObject? inner)
    {
        for (SceneObject? step = inner; step != null && outer != null; step = step.Parent)
        {
            if (step == outer)
            {
                return true;
            }
        }

        return false;
    }
}
