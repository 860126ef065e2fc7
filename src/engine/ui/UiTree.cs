namespace Plumfall.Engine;

/// <summary>An active graphic with what the canvas groups and masks above it make of it.</summary>
public readonly record struct UiItem(Graphic Graphic, float Alpha, Rect Clip, bool BlocksRaycasts, bool Interactable)
{
    private const float Faint = 0.004f;

    /// <summary>Whether it belongs to a control that is greyed out.</summary>
    public bool IsDimmed { get; init; }

    public bool IsVisible => Alpha * Graphic.Alpha > Faint && !Graphic.RectTransform.ScreenRect.Intersect(Clip).IsEmpty;

    /// <summary>Whether nothing that is drawn before it can be seen.</summary>
    public bool CoversScreen =>
        Graphic.IsSolid && Alpha * Graphic.Alpha > 1 - Faint
        && Graphic.RectTransform.ScreenRect.Intersect(Clip) is { Width: > Screen.Width - 1, Height: > Screen.Height - 1 };
}

/// <summary>Walks the active canvases, for drawing and for the hit test.</summary>
public static class UiTree
{
    /// <summary>The purchase overlay, and what outside services draw, stay above any panel that comes to the front.</summary>
    public const int FrontmostPanelOrder = 999;

    /// <summary>The active graphics from the lowest to the topmost. The list is reused by the next call.</summary>
    public static List<UiItem> Collect()
    {
        State state = Runtime.System<State>();
        state.Items.Clear();
        state.SortCanvases();
        foreach (Canvas canvas in state.Canvases)
        {
            Visit(canvas.Owner, GroupState.Of(canvas.Owner.Parent), Screen.Bounds, isDimmed: false, state.Items);
        }

        return state.Items;
    }

    /// <summary>Fills the list with what there is to draw, and says whether it hides the world completely.</summary>
    /// <param name="covered">If given, filled with what a panel over the whole screen hides, which shows again once it goes.</param>
    public static bool Draw(List<UiQuad> quads, List<UiQuad>? covered = null)
    {
        quads.Clear();
        covered?.Clear();
        List<UiItem> items = Collect();
        int cover = items.FindLastIndex(static item => item.CoversScreen);
        for (int i = covered == null ? Math.Max(cover, 0) : 0; i < items.Count; i++)
        {
            (Graphic graphic, float alpha, Rect clip, _, _) = items[i];
            if (alpha * graphic.Alpha > 0)
            {
                ref readonly Matrix4x4 m = ref graphic.Transform.ToWorld;
                var transform = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
                var quad = new UiQuad(transform, graphic.RectTransform.Rect, graphic.Color.WithAlpha(alpha * graphic.Alpha), clip);
                graphic.Draw(i < cover ? covered! : quads, quad with { Grayscale = items[i].IsDimmed ? 1 : 0 });
            }
        }

        return cover >= 0;
    }

    internal static void Add(Canvas canvas)
    {
        Runtime.System<State>().Canvases.Add(canvas);
        if (canvas.ComesToFront)
        {
            BringToFront(canvas);
        }
    }

    internal static void Remove(Canvas canvas) => Runtime.System<State>().Canvases.Remove(canvas);

    /// <summary>Raises the canvas's panel just over every other panel that shows something, as a panel opened later should be.</summary>
    private static void BringToFront(Canvas canvas)
    {
        Canvas panel = canvas.Panel;
        panel.RiseOver(null, 0);

        // One that opens inside something hidden, such as a page kept at opacity 0, has not been opened to the player.
        if (canvas.SortingOrder > FrontmostPanelOrder || GroupState.Of(canvas.Owner.Parent).Alpha <= 0)
        {
            return;
        }

        State state = Runtime.System<State>();
        Canvas? top = null;
        foreach (Canvas other in state.Canvases)
        {
            // Neither a canvas that holds the panel nor one inside it, which rises with it.
            bool isApart = !panel.Owner.IsWithin(other.Owner) && other.Owner.Parent?.IsWithin(panel.Owner) != true;
            if (other.Panel != panel && other.DrawOrder <= FrontmostPanelOrder && other.DrawOrder > canvas.SortingOrder
                && other.DrawOrder >= (top?.DrawOrder ?? int.MinValue) && isApart && state.IsShowing(other))
            {
                top = other;
            }
        }

        if (top != null)
        {
            panel.RiseOver(top, top.DrawOrder + 1 - canvas.SortingOrder);
        }
    }

    /// <remarks>
    /// Each object's components are looked through by their classes here rather than asked for one class at a time: asking, for
    /// each of the some thousand objects of a screen, took a frame of the kitten's room or the closet some 0.5 ms.
    /// </remarks>
    private static void Visit(SceneObject target, GroupState groups, Rect clip, bool isDimmed, List<UiItem> items)
    {
        (CanvasGroup? group, Control? control, RectMask? mask) = (null, null, null);
        foreach (Component component in target.ComponentSpan)
        {
            switch (component)
            {
                case CanvasGroup found:
                    group ??= found;
                    break;
                case Control found:
                    control ??= found;
                    break;
                case RectMask found:
                    mask ??= found;
                    break;
            }
        }

        groups = groups.Under(group);
        isDimmed |= control is { IsDimmed: true };
        for (int i = 0; i < target.Components.Count; i++)
        {
            if (target.Components[i] is Graphic { IsActiveAndEnabled: true } graphic)
            {
                items.Add(new UiItem(graphic, groups.Alpha, clip, groups.BlocksRaycasts, groups.Interactable) { IsDimmed = isDimmed });
            }
        }

        if (mask is { Enabled: true })
        {
            clip = clip.Intersect(target.RectTransform.ScreenRect);
        }

        for (int i = 0; i < target.Children.Count; i++)
        {
            if (target.Children[i] is { IsActive: true, Transform: RectTransform } child && !HasCanvas(child))
            {
                Visit(child, groups, clip, isDimmed, items);
            }
        }
    }

    private static bool HasCanvas(SceneObject target)
    {
        foreach (Component component in target.ComponentSpan)
        {
            if (component is Canvas)
            {
                return true;
            }
        }

        return false;
    }

    private sealed class State() : EngineSystem(FramePhase.Layout)
    {
        public List<Canvas> Canvases { get; } = [];

        public List<UiItem> Items { get; } = [];

        private List<UiItem> Scratch { get; } = [];

        /// <summary>Whether anything of the canvas itself, not of the canvases inside it, can be seen.</summary>
        public bool IsShowing(Canvas canvas)
        {
            Scratch.Clear();
            Visit(canvas.Owner, GroupState.Of(canvas.Owner.Parent), Screen.Bounds, isDimmed: false, Scratch);
            return Scratch.Exists(static item => item.IsVisible);
        }

        public void SortCanvases() => Canvases.SortStably(static canvas => canvas.DrawOrder);
    }
}
