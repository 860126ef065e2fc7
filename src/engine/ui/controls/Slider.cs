namespace Plumfall.Engine;

/// <summary>A value between two bounds, shown from left to right. With <c>interactable: false</c> it is a progress bar.</summary>
public class Slider : Control, IPointerDownHandler, IDragHandler
{
    [Authored] private float _value;
    [Authored] private float _minValue;
    [Authored] private float _maxValue = 1;

    /// <summary>Stretched over the value's share of its parent.</summary>
    [Authored] private RectTransform? _fill;

    /// <summary>Cut off at the value's share, instead of being stretched.</summary>
    [Authored] private Image? _fillImage;

    /// <summary>Moved along its parent.</summary>
    [Authored] private RectTransform? _handle;

    /// <summary>Raised inside the call that changes the value, whether the pointer or code made it.</summary>
    [Authored] public Callback<float> OnValueChanged { get; private set; } = new();

    public bool WholeNumbers { get; set; }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public float MinValue
    {
        get => _minValue;
        set => (_minValue, Value) = (value, _value);
    }

    public float MaxValue
    {
        get => _maxValue;
        set => (_maxValue, Value) = (value, _value);
    }

    public float NormalizedValue
    {
        get => Maths.InverseLerp(_minValue, _maxValue, _value);
        set => Value = Maths.Lerp(_minValue, _maxValue, value);
    }

    public void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    public void OnDragPossible(PointerEvent pointer) => pointer.UseDragThreshold = false;

    public void OnDrag(PointerEvent pointer)
    {
        if (IsInteractable)
        {
            RectTransform track = (_handle ?? _fill)?.Parent as RectTransform ?? RectTransform;
            NormalizedValue = Maths.InverseLerp(track.Rect.Min.X, track.Rect.Max.X, track.ScreenToLocal(pointer.Position).X);
        }
    }

    protected override void OnCreated()
    {
        // A mere bar lets the pointer through to the list or the button that it lies on.
        if (Interactable)
        {
            base.OnCreated();
        }

        Set(_value, notify: false);
    }

    private void Set(float value, bool notify)
    {
        float previous = _value;
        value = float.IsNaN(value) ? _minValue : WholeNumbers ? MathF.Round(value) : value;
        _value = MathF.Max(_minValue, MathF.Min(value, _maxValue));
        Show(NormalizedValue);
        if (notify && _value != previous)
        {
            OnValueChanged.Invoke(_value);
        }
    }

    private void Show(float share)
    {
        _fillImage?.FillAmount = share;
        _fill?.AnchorMax = _fill.AnchorMax with { X = share };
        _fill?.Owner.SetActive(share > 0);
        _handle?.AnchorMin = _handle.AnchorMin with { X = share };
        _handle?.AnchorMax = _handle.AnchorMax with { X = share };
    }
}
