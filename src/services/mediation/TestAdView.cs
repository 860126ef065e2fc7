/*
 * Pins a flat coloured block, which stands for the ad, to a corner, an edge or the middle of its
 * parent, then shows or hides it.
 */
namespace Plumfall.Services.Mediation;

/// <summary>A banner or MREC test ad on the screen.</summary>
public sealed class TestAdView : Component
{
    [Authored] private Image _background = null!;

    public void Present(bool isVisible, AdViewPosition position, Color background)
    {
        RectTransform frame = _background.RectTransform;
        // One point serves as anchor and pivot, so at a zero offset the block lies flush with its
        // parent: TopLeft gives (0, 1), with y running upwards.
        Vector2 anchor = AnchorOf(position);
        (frame.AnchorMin, frame.AnchorMax, frame.Pivot) = (anchor, anchor, anchor);
        frame.AnchoredPosition = Vector2.Zero;
        _background.Color = background;
        Owner.SetActive(isVisible);
    }

    private static Vector2 AnchorOf(AdViewPosition position) => position switch
    {
        AdViewPosition.TopLeft => new(0, 1),
        AdViewPosition.TopCenter => new(0.5f, 1),
        AdViewPosition.TopRight => new(1, 1),
        AdViewPosition.CenterLeft => new(0, 0.5f),
        AdViewPosition.CenterRight => new(1, 0.5f),
        AdViewPosition.BottomLeft => new(0, 0),
        AdViewPosition.BottomCenter => new(0.5f, 0),
        AdViewPosition.BottomRight => new(1, 0),
        _ => new(0.5f, 0.5f),
    };
}
