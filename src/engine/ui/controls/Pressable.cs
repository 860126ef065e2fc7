namespace Plumfall.Engine;

/// <summary>The colours of a control's target graphic; a state without one shows the normal colour.</summary>
public sealed record StateColors
{
    public Color Normal { get; init; } = Color.White;

    public Color? Pressed { get; init; }

    public Color? Disabled { get; init; }
}

/// <summary>A control that gives way under the pointer and acts on a click.</summary>
public abstract class Pressable : Control, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private const float PressSeconds = 0.04f;
    private const float ReleaseSeconds = 0.09f;
    private const string DefaultSound = "ui/click";

    /// <summary>The child that moves and scales while pressed.</summary>
    [Authored] private RectTransform? _face;
    [Authored] private Vector2 _pressOffset = new(0, -4);
    [Authored] private float _pressScale = 1;
    [Authored] private bool _dimsWhenDisabled = true;

    /// <summary>In place of the usual click.</summary>
    [Authored] private AudioClip? _sound;
    [Authored] private bool _silent;

    private float _depth;
    private Vector2 _restPosition;
    private Vector3 _restScale;

    public bool IsPressed { get; private set; }

    /// <summary>What the state colours are applied to; the object's own graphic unless set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public StateColors? Colors { get; set; }

    internal override bool IsDimmed => _dimsWhenDisabled && !Interactable && Colors?.Disabled == null;

    public void OnPointerDown(PointerEvent pointer) => IsPressed = IsInteractable;

    public void OnPointerUp(PointerEvent pointer) => IsPressed = false;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable)
        {
            (_silent ? null : _sound ?? AudioClip.Find(DefaultSound))?.Play();
            OnClicked();
        }
    }

    protected abstract void OnClicked();

    protected override void OnDisabled()
    {
        IsPressed = false;
        Sink(0);
    }

    protected override void OnLateFrame()
    {
        Sink(Maths.MoveTowards(_depth, IsPressed ? 1 : 0, Time.RealDelta / (IsPressed ? PressSeconds : ReleaseSeconds)));
        if (Colors != null && (TargetGraphic ?? Get<Graphic>()) is { } graphic)
        {
            graphic.Color = (!Interactable ? Colors.Disabled : IsPressed ? Colors.Pressed : null) ?? Colors.Normal;
        }
    }

    private void Sink(float depth)
    {
        if (_face == null || depth == _depth)
        {
            return;
        }

        if (_depth == 0)
        {
            (_restPosition, _restScale) = (_face.AnchoredPosition, _face.LocalScale);
        }

        _depth = depth;
        _face.AnchoredPosition = _restPosition + (_pressOffset * depth);
        _face.LocalScale = _restScale * float.Lerp(1, _pressScale, depth);
    }
}
