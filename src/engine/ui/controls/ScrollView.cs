/*
 * Turns drags, wheel steps and requests from code into changes of the content's anchored position.
 * Range holds the positions at which the content covers the viewport; a drag may partly pass its
 * bounds, the wheel may not. OnLateFrame measures the velocity during a drag, otherwise lets Coast
 * use it up and spring the content back, and then reports a move against _lastPosition. MoveTo
 * keeps a locked axis still.
 */
namespace Plumfall.Engine;

/// <summary>Moves its content by dragging, with inertia, and by the wheel. A <see cref="RectMask"/> on the viewport clips it.</summary>
public sealed class ScrollView : Component, IDragHandler, IScrollHandler
{
    private const float WheelStep = 70;
    private const float SpeedLeftAfterASecond = 0.1f;
    private const float VelocitySmoothing = 20;
    private const float SpringRate = 16;
    private const float OverdragShare = 0.35f;
    private const float RestSpeed = 4;
    private const float RestDistance = 0.1f;

    [Authored] private RectTransform? _viewport;
    private bool _isDragging;
    private Vector2 _grabOffset;
    private Vector2 _lastPosition;

    [Authored] public RectTransform Content { get; set; } = null!;

    /// <summary>The view's own rectangle, unless content names another.</summary>
    public RectTransform Viewport => _viewport ?? RectTransform;

    public bool IsDragging => _isDragging;

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Raised with the normalised position in each frame in which the content has moved, whoever moved it.</summary>
    [Authored] public Callback<Vector2> OnValueChanged { get; private set; } = new();

    /// <summary>Points a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>(0, 0) shows the content's lower left corner and (1, 1) its upper right one.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            Rect range = Range;
            Vector2 position = Content.AnchoredPosition;
            // Position runs against share on both axes: the range's maximum gives 0 and its
            // minimum 1.
            return new Vector2(
                Maths.InverseLerp(range.Max.X, range.Min.X, position.X),
                1 - Maths.InverseLerp(range.Min.Y, range.Max.Y, position.Y));
        }

        set
        {
            // The range depends on the content's size, which layouts otherwise settle only later
            // in the frame.
            Layout.Rebuild(Content.Owner);
            Rect range = Range;
            MoveTo(range.Max - (range.Size * value));
            StopMovement();
        }
    }

    /// <summary>1 at the top and 0 at the bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>The anchored positions at which the content covers the viewport. Content that is too small rests by its pivot.</summary>
    private Rect Range
    {
        get
        {
            // A parent scaled to zero has no inverse; the range then shrinks to the present
            // position and clamping moves nothing.
            if (!Matrix4x4.Invert(Content.Parent!.ToWorld, out Matrix4x4 toParent))
            {
                return new Rect(Content.AnchoredPosition, Vector2.Zero);
            }

            Rect view = Viewport == Content.Parent ? Viewport.Rect : Viewport.Rect.Transformed(Viewport.ToWorld * toParent);
            var size = Vector2.Max(Content.Size, view.Size);
            // The anchor's place in the parent, which turns a position there into an anchored one.
            // With a view from 0 to 100, content height 300, pivot 1 and anchor 100, y runs from 0
            // (top shown) to 200 (bottom shown).
            Vector2 anchor = Content.LocalPosition.AsVector2() - Content.AnchoredPosition;
            Vector2 highest = view.Min + (size * Content.Pivot) - anchor;
            return Rect.Between(highest - (size - view.Size), highest);
        }
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnDragPossible(PointerEvent pointer) => StopMovement();

    public void OnBeginDrag(PointerEvent pointer)
    {
        _isDragging = IsActiveAndEnabled;
        // Taking the delta off gives the point before this movement, so the drag's first stretch
        // is not lost.
        _grabOffset = Content.AnchoredPosition - ToContentSpace(pointer.Position - pointer.Delta);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (_isDragging)
        {
            Vector2 wanted = ToContentSpace(pointer.Position) + _grabOffset;
            // Past the range 100 points show as 35. The wanted position comes from the grab, not
            // the present position, so this resistance does not add up over events.
            MoveTo(Vector2.Lerp(Clamp(wanted), wanted, OverdragShare));
        }
    }

    public void OnEndDrag(PointerEvent pointer) => _isDragging = false;

    public void OnScroll(PointerEvent pointer)
    {
        StopMovement();
        MoveTo(Clamp(Content.AnchoredPosition + ((Vertical ? -Vector2.UnitY : Vector2.UnitX) * pointer.ScrollDelta * WheelStep)));
    }

    protected override void OnCreated() => HitArea.Ensure(Owner);

    protected override void OnEnabled() => _lastPosition = Content.AnchoredPosition;

    protected override void OnDisabled() => (_isDragging, Velocity) = (false, Vector2.Zero);

    protected override void OnLateFrame()
    {
        float seconds = Time.RealDelta;
        if (!_isDragging)
        {
            Coast(seconds);
        }
        else if (seconds > 0)
        {
            Vector2 latest = (Content.AnchoredPosition - _lastPosition) / seconds;
            // A longer frame weighs more: 0.02 s gives 0.4, and from 0.05 s on the latest velocity
            // replaces the old one.
            Velocity = Vector2.Lerp(Velocity, latest, Maths.Clamp01(seconds * VelocitySmoothing));
        }

        if (Content.AnchoredPosition != _lastPosition)
        {
            _lastPosition = Content.AnchoredPosition;
            OnValueChanged.Invoke(NormalizedPosition);
        }
    }

    /// <summary>
    /// Runs in each frame without a drag, even at zero velocity, so content that a resize left out
    /// of range is drawn back too.
    /// </summary>
    private void Coast(float seconds)
    {
        Velocity = Velocity.Length() < RestSpeed ? Vector2.Zero : Velocity * MathF.Pow(SpeedLeftAfterASecond, seconds);
        Vector2 position = Content.AnchoredPosition + (Velocity * seconds);
        Vector2 inside = Clamp(position);
        Vector2 excess = (position - inside) * Axes;
        if (excess != Vector2.Zero)
        {
            // After 0.05 s about 45 % of the excess is left. Decay alone would not reach the edge,
            // hence the snap below RestDistance.
            float remaining = MathF.Exp(-SpringRate * seconds);
            Velocity *= remaining * remaining;
            position = excess.Length() < RestDistance ? inside : inside + (excess * remaining);
        }

        MoveTo(position);
    }

    private Vector2 Clamp(Vector2 position)
    {
        Rect range = Range;
        return Vector2.Clamp(position, range.Min, range.Max);
    }

    private void MoveTo(Vector2 position) =>
        Content.AnchoredPosition = (position * Axes) + (Content.AnchoredPosition * (Vector2.One - Axes));

    /// <summary>
    /// The result is in the space of the content's parent, which does not move with the content.
    /// </summary>
    private Vector2 ToContentSpace(Vector2 screenPoint) => Content.Parent!.ToLocalPoint(new Vector3(screenPoint, 0)).AsVector2();
}
