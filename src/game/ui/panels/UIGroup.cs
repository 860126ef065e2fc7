/*
 * Runs a panel's opening and closing around the active state of its object. Show activates the
 * object, and OnEnabled then starts the intro block on the pointer. A delayed close raises the
 * blocker again, lets the active controls play their outros and deactivates the object once the
 * delay is over. Both delayed calls are kept in fields so that a later step can cancel them, and
 * OnDisabled cancels the two together, so neither fires into a panel that has been closed.
 */
namespace Quenmoor.UI;

public delegate void Deleg_UIGroup(UIGroup group);

/// <summary>A panel: shown by activating it, closed after its controls' outro, and deaf to the pointer while it animates.</summary>
public class UIGroup : Component
{
    private readonly List<UIControl> _controls = [];

    [Authored] private float _introRaycastBlockTime = 0.3f;
    [Authored] private float _closeDelay = 0.3f;
    [Authored] private List<UIControl> _initialUIControls = [];
    [Authored] private Graphic? _imgRaycastBlocker;

    private DelayedCall? _introBlockerCall;
    private DelayedCall? _closeCall;
    private bool _isInClosingProcess;

    public event Deleg_UIGroup? Event_OnShow;

    public event Deleg_UIGroup? Event_OnClose;

    /// <summary>Whether it keeps its blocker on while it is open, as a shield between it and what lies below.</summary>
    protected virtual bool KeepsBlockerOn => false;

    /// <summary>
    /// A blocker that covers the opening and the closing lies over the panel's controls, or taps would reach them then; one that
    /// stays on lies under them, or they could never be tapped.
    /// </summary>
    public override IEnumerable<string> FindProblems()
    {
        // Without two distinct canvases there is no order to compare, so nothing is reported.
        Canvas? panel = Owner.GetInParents<Canvas>();
        if (_imgRaycastBlocker?.Owner.GetInParents<Canvas>() is not { } blocker || panel == null || blocker == panel)
        {
            return [];
        }

        // Equal orders count as under. With KeepsBlockerOn false, a blocker at 5 over a panel at 3
        // passes, while 3 and 3 is reported.
        bool isOver = blocker.SortingOrder > panel.SortingOrder;
        if (isOver != KeepsBlockerOn)
        {
            return [];
        }

        string orders = $"the canvas of its blocker is at {blocker.SortingOrder} and the panel's at {panel.SortingOrder}";
        return [KeepsBlockerOn
            ? $"{orders}: its blocker stays on while it is open, so it belongs under the panel, or the panel's controls could not be tapped"
            : $"{orders}: its blocker covers the opening and closing, so it belongs over the panel, or taps would reach the panel's controls then"];
    }

    public virtual void Show()
    {
        Owner.SetActive(true);
        Event_OnShow?.Invoke(this);
    }

    public void CloseWithDefaultDelay()
    {
        if (!Owner.IsActive)
        {
            return;
        }

        // Goes first because a delay of zero or less closes at once: controls beneath the panel
        // are then inactive in the hierarchy, and the filter below skips them.
        InitCloseProcess(_closeDelay);
        foreach (UIControl control in _controls.Where(control => control.Owner.IsActiveInHierarchy))
        {
            control.DoOutroWithDefaultDelay();
        }
    }

    public virtual void CloseNow()
    {
        _isInClosingProcess = false;
        // A panel that is already inactive raises no second Event_OnClose.
        if (Owner.IsActive)
        {
            Owner.SetActive(false);
            Event_OnClose?.Invoke(this);
        }
    }

    public void OnBtnCloseClick(UIControl? control) => OnBtnCloseClick();

    public void OnBtnCloseClick()
    {
        // A click during the outro would otherwise restart the delay, since InitCloseProcess
        // cancels the pending close and schedules a new one.
        if (!_isInClosingProcess)
        {
            CloseWithDefaultDelay();
        }
    }

    public void SetRaycastBlockerActivation(bool isActive)
    {
        // A pending intro call would otherwise switch the blocker off in the middle of a close
        // that had just raised it.
        StopIntroRaycastBlockerProcess();
        _imgRaycastBlocker?.RaycastTarget = isActive;
    }

    public void StopDelayedEvents()
    {
        StopIntroRaycastBlockerProcess();
        StopCloseProcess();
    }

    public void InitIntroRaycastBlocker()
    {
        // A time of zero or less switches the blocker off straight away and schedules nothing.
        SetRaycastBlockerActivation(_introRaycastBlockTime > 0);
        if (_introRaycastBlockTime > 0)
        {
            _introBlockerCall = CallAfter(_introRaycastBlockTime, () => SetRaycastBlockerActivation(false));
        }
    }

    public void StopIntroRaycastBlockerProcess() => _introBlockerCall?.Cancel();

    public void StopCloseProcess() => _closeCall?.Cancel();

    public void InitCloseProcess(float delay)
    {
        SetRaycastBlockerActivation(true);
        StopCloseProcess();
        if (delay <= 0)
        {
            CloseNow();
            return;
        }

        _isInClosingProcess = true;
        _closeCall = CallAfter(delay, CloseNow);
    }

    protected override void OnCreated()
    {
        SetRaycastBlockerActivation(true);
        _controls.AddRange(_initialUIControls);
    }

    protected override void OnEnabled()
    {
        StopDelayedEvents();
        InitIntroRaycastBlocker();
    }

    protected override void OnDisabled()
    {
        StopDelayedEvents();
        _isInClosingProcess = false;
        // Leaves the blocker raised while closed, so the next opening starts covered until
        // OnEnabled sets it anew.
        SetRaycastBlockerActivation(true);
    }
}
