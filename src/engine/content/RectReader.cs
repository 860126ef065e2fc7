/*
 * Sets the layout of a RectTransform from a content node. Apply takes either an anchor alone or a
 * map of keys, and both forms pass through SetAnchors. Anchors are set before the margin, which
 * depends on whether they coincide on each axis.
 */
namespace Plumfall.Engine;

/// <summary>Reads the 'rect' of a UI object.</summary>
internal static class RectReader
{
    /// <summary>The lower left and upper right anchor of each preset.</summary>
    private static readonly Dictionary<string, Vector4> Presets = new()
    {
        ["center"] = new(0.5f, 0.5f, 0.5f, 0.5f),
        ["top"] = new(0.5f, 1, 0.5f, 1),
        ["bottom"] = new(0.5f, 0, 0.5f, 0),
        ["left"] = new(0, 0.5f, 0, 0.5f),
        ["right"] = new(1, 0.5f, 1, 0.5f),
        ["top-left"] = new(0, 1, 0, 1),
        ["top-right"] = new(1, 1, 1, 1),
        ["bottom-left"] = new(0, 0, 0, 0),
        ["bottom-right"] = new(1, 0, 1, 0),
        ["fill"] = new(0, 0, 1, 1),
        ["fill-top"] = new(0, 1, 1, 1),
        ["fill-bottom"] = new(0, 0, 1, 0),
        ["fill-left"] = new(0, 0, 0, 1),
        ["fill-right"] = new(1, 0, 1, 1),
        ["fill-middle"] = new(0, 0.5f, 1, 0.5f),
    };

    public static void Apply(ContentNode node, RectTransform rect)
    {
        // A bare value changes the anchors only and leaves pivot, size and position as they were.
        if (node.Map == null)
        {
            SetAnchors(node, rect);
            return;
        }

        node.AllowOnly("anchor", "at", "size", "pivot", "margin");
        SetAnchors(node["anchor"], rect);
        rect.Pivot = node["pivot"]?.As<Vector2>() ?? rect.Pivot;
        // A missing size or position becomes zero, while a missing anchor or pivot keeps its
        // present value.
        rect.SizeDelta = node["size"]?.As<Vector2>() ?? default;
        rect.AnchoredPosition = node["at"]?.As<Vector2>() ?? default;
        if (node["margin"]?.As<Vector4>() is { } margin)
        {
            // On a stretched axis the margin says it all; a size inherited from a template must not add to it.
            rect.SizeDelta = Vector2.ConditionalSelect(Vector2.Equals(rect.AnchorMin, rect.AnchorMax), rect.SizeDelta, Vector2.Zero);
            // The order is left, top, right, bottom: [10, 20, 30, 40] adds (10, 40) to OffsetMin
            // and takes (30, 20) from OffsetMax.
            rect.SetOffsets(rect.OffsetMin + new Vector2(margin.X, margin.W), rect.OffsetMax - new Vector2(margin.Z, margin.Y));
        }
    }

    private static void SetAnchors(ContentNode? node, RectTransform rect)
    {
        if (node == null)
        {
            return;
        }

        // A list gives the two corners in turn, as the presets do: [0, 1, 1, 1] sets AnchorMin to
        // (0, 1) and AnchorMax to (1, 1), the same as "fill-top".
        Vector4 anchors = node.List != null ? node.As<Vector4>()
            : Presets.TryGetValue(node.Text, out Vector4 preset) ? preset
            : throw node.Unknown("anchor", node.Text, Presets.Keys);
        rect.AnchorMin = new Vector2(anchors.X, anchors.Y);
        rect.AnchorMax = new Vector2(anchors.Z, anchors.W);
    }
}
