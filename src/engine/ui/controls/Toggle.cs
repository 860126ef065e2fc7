namespace Plumfall.Engine;

/// <summary>A switch or a tick box; in a <see cref="ToggleGroup"/>, a radio button.</summary>
public class Toggle : Pressable
{
    [Authored] private bool _isOn;

    /// <summary>Active only while the toggle is on.</summary>
    [Authored] private SceneObject? _onView;

    /// <summary>Active only while the toggle is off.</summary>
    [Authored] private SceneObject? _offView;

    /// <summary>Raised inside the call that changes the value, whether a click or code made it.</summary>
    [Authored] public Callback<bool> OnValueChanged { get; private set; } = new();

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            field?.Members.Add(this);
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool isOn) => Set(isOn, notify: false);

    protected override void OnCreated()
    {
        base.OnCreated();
        Show();
    }

    protected override void OnDestroying() => Group = null;

    protected override void OnClicked()
    {
        if (!_isOn || Group is not { AllowSwitchOff: false })
        {
            IsOn = !_isOn;
        }
    }

    private void Set(bool isOn, bool notify)
    {
        if (isOn == _isOn)
        {
            return;
        }

        _isOn = isOn;
        Show();
        if (isOn && Group != null)
        {
            Group.Members.FindAll(other => other != this).ForEach(other => other.Set(false, notify));
        }

        if (notify)
        {
            OnValueChanged.Invoke(isOn);
        }
    }

    private void Show()
    {
        _onView?.SetActive(_isOn);
        _offView?.SetActive(!_isOn);
    }
}
