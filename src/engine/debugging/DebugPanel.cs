using System.ComponentModel;

namespace Plumfall.Engine;

/// <summary>
/// The testers' overlay. It lists the public properties and argument-less methods of the option containers handed to it, by
/// their <see cref="CategoryAttribute"/> and <see cref="DisplayNameAttribute"/>. It starts with the first container; F1 or three
/// taps in the upper left corner then open it.
/// </summary>
public sealed class DebugPanel() : EngineSystem(FramePhase.Routines)
{
    private const string ViewTemplate = "templates/debug/panel";
    private const int TapsToOpen = 3;
    private const double LongestTapGap = 0.5;
    private const float CornerSize = 60;

    private static readonly Rect Corner = new(0, Screen.Height - CornerSize, CornerSize, CornerSize);

    private readonly List<object> _containers = [];
    private DebugPanelView? _view;
    private bool _hasStarted;
    private int _taps;
    private double _lastTapTime;

    public static DebugPanel Instance => Runtime.System<DebugPanel>();

    public static bool IsInitialized => Instance._hasStarted;

    /// <summary>Whether the key and the corner taps are heeded.</summary>
    public bool IsTriggerEnabled { get; set; } = true;

    public bool IsVisible => _view.IsAlive();

    /// <summary>A container that is an <see cref="INotifyPropertyChanged"/> has its values read again when it says so.</summary>
    public void AddOptionContainer(object container)
    {
        _hasStarted |= DebugPanelSettings.Instance.IsEnabled;
        if (!_containers.Contains(container))
        {
            _containers.Add(container);
            (container as INotifyPropertyChanged)?.PropertyChanged += OnOptionChanged;
            _view.OrNull()?.List(_containers);
        }
    }

    public void ShowDebugPanel()
    {
        if (IsVisible || !DebugPanelSettings.Instance.IsEnabled)
        {
            return;
        }

        Template template = Template.Find(ViewTemplate) ?? throw new ContentException($"content/{ViewTemplate}.yaml is missing.");
        _view = template.Instantiate<DebugPanelView>();
        _view.Owner.KeepAcrossLoads();
        _view.List(_containers);
    }

    public void HideDebugPanel()
    {
        _view.OrNull()?.Owner.Destroy();
        _view = null;
    }

    protected internal override void Update()
    {
        if (!_hasStarted || !IsTriggerEnabled)
        {
            return;
        }

        bool isShortcut = DebugPanelSettings.Instance.IsShortcutEnabled && Input.WasKeyPressed(Key.F1);
        if (isShortcut && IsVisible)
        {
            HideDebugPanel();
        }
        else if (isShortcut || CompletesCornerTaps())
        {
            ShowDebugPanel();
        }
    }

    private bool CompletesCornerTaps()
    {
        if (!Input.WasPressedThisFrame || DebugPanelSettings.Instance.TriggerMode == DebugPanelTrigger.Off)
        {
            return false;
        }

        int earlierTaps = Time.RealElapsed - _lastTapTime <= LongestTapGap ? _taps : 0;
        (_taps, _lastTapTime) = (Corner.Contains(Input.PointerPosition) ? earlierTaps + 1 : 0, Time.RealElapsed);
        return _taps == TapsToOpen;
    }

    private void OnOptionChanged(object? container, PropertyChangedEventArgs change) => _view.OrNull()?.RefreshSoon();
}
