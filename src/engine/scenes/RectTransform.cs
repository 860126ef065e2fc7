namespace Plumfall.Engine;

/// <summary>
/// The rectangle of a UI object, anchored in its parent's. A UI object without a UI parent is anchored in the screen,
/// so the world position of any UI object is a screen point (y up). It is valid while the object is inactive too.
/// </summary>
public sealed class RectTransform : Transform
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 _anchorMin = Middle;
    private Vector2 _anchorMax = Middle;
    private Vector2 _pivot = Middle;
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta;

    internal RectTransform(SceneObject owner) : base(owner) { }

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Change(ref _anchoredPosition, value);
    }

    /// <summary>How much larger the rectangle is than the span of its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(ref _sizeDelta, value);
    }

    public Vector2 Size
    {
        get => _anchorMin == _anchorMax ? _sizeDelta : AnchorSpan + _sizeDelta;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The lower left corner's offset from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - (_sizeDelta * _pivot);
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner's offset from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + (_sizeDelta * (Vector2.One - _pivot));
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle in the object's own space, whose origin is the pivot.</summary>
    public Rect Rect
    {
        get
        {
            Vector2 size = Size;
            return new Rect(-size * _pivot, size);
        }
    }

    /// <summary>The upright bounds on the screen.</summary>
    public Rect ScreenRect => Rect.Transformed(ToWorld);

    public override Vector3 LocalPosition
    {
        get => new(AnchorPoint + _anchoredPosition, 0);
        set => AnchoredPosition = value.AsVector2() - AnchorPoint;
    }

    private Rect ParentRect => Parent is RectTransform parent ? parent.Rect : Screen.Bounds;

    private Vector2 AnchorSpan => ParentRect.Size * (_anchorMax - _anchorMin);

    private Vector2 AnchorPoint
    {
        get
        {
            Rect parent = ParentRect;
            return parent.Min + (parent.Size * (_anchorMin + ((_anchorMax - _anchorMin) * _pivot)));
        }
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + (_sizeDelta * _pivot);
    }

    public Vector2 ScreenToLocal(Vector2 screenPoint) => ToLocalPoint(new Vector3(screenPoint, 0)).AsVector2();

    public bool ContainsScreenPoint(Vector2 screenPoint) =>
        Matrix4x4.Invert(ToWorld, out Matrix4x4 toLocal) && Rect.Contains(Vector2.Transform(screenPoint, toLocal));
}
