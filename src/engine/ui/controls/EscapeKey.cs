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
            SceneObject? control = UiHitTest.NearestHandler<IPointerClickHandler>(items[i].Graphic.Owner);
            if (control?.Get<IPointerClickHandler>() is { IsCancel: true } cancel && IsReady(control, cancel)
                && Holds(control.GetInParents<Canvas>()?.Owner, topmost.Owner) && IsReached(control, items))
            {
                cancel.OnPointerClick(new PointerEvent { Position = control.RectTransform.ScreenRect.Center, Target = control });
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

    private static bool IsReady(SceneObject control, IPointerClickHandler cancel) =>
        control.Get<Control>()?.IsInteractable ?? (cancel.Interactable && CanvasGroup.AllowsInteraction(control));

    private static bool IsReached(SceneObject control, List<UiItem> items) =>
        Holds(control, UiHitTest.TopmostAt(control.RectTransform.ScreenRect.Center, items));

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
