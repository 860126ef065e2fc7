/*
 * Drives a panel element's state, animation and pointer input. SetState updates the canvas group,
 * tells listeners and fires the trigger that leads from the last animated state to the new one.
 * DoInro activates the control and DoOutro deactivates it; in between, SetState only remembers the
 * state for the next activation. Enabling and disabling the component run the same activation
 * steps. Delayed requests share one rule: a new one cancels those still pending.
 */
namespace Quenmoor.UI;

public enum UIControlState { Idle, Hidden, Pressed, Disabled }

/// <summary>
/// Has no Pressed, as a control cannot start out pressed.
/// </summary>
public enum UIControlInitialState { Idle, Hidden, Disabled }

public delegate void Deleg_UIControl(UIControl control);

/// <summary>An animated, optionally clickable element of a panel. Each change of its state fires a trigger on its animator.</summary>
public class UIControl : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    [Authored]
    [Animates(
        "Intro", "Outro", "Idle", "HiddenToIdle", "PressedToIdle", "DisabledToIdle",
        "Press", "Disable", "Hide", "IdleToHidden", "InstantHide")]
    private Animator _animator = null!;

    [Authored] private CanvasGroup _canvasGroup = null!;
    [Authored] private bool _isClickable;
    [Authored] private UIControlInitialState _initialStateOnActivate;
    [Authored] private bool _doIntroOnActivate = true;
    [Authored] private float _introDelayOnActivate;
    [Authored] private float _outroDefaultDelay;
    [Authored] private bool _isCancel;

    private UIControlState _stateForNextActivate;
    /// <summary>
    /// The state last animated, which lags behind CurrentState while a delay is pending.
    /// </summary>
    private UIControlState oldState = UIControlState.Hidden;
    private string? _lastTrigger;
    private bool _isAlreadyDeactivated;
    /// <summary>
    /// Set as soon as the outro is triggered, not when its animation ends.
    /// </summary>
    private bool _isAlreadyInAFinishedOutro;
    private DelayedCall? _delayedIntro;
    private DelayedCall? _delayedOutro;
    private DelayedCall? _delayedStateSet;

    public event Deleg_UIControl? Event_OnClick;

    public event Action<UIControlState>? StateChanged;

    public UIControlState CurrentState { get; private set; } = UIControlState.Hidden;

    /// <inheritdoc/>
    public bool IsCancel => _isCancel;

    public bool Interactable
    {
        get => _isClickable;
        set => _isClickable = value;
    }

    /// <summary>Lets content bind operations to the click; they run after <see cref="Event_OnClick"/>.</summary>
    [Authored] public Callback OnClick { get; private set; } = new();

    /// <summary>With a delay, in real seconds, the state changes now and its animation follows later.</summary>
    public void SetState(UIControlState state, float delay = 0)
    {
        // Pressed must stay interactive too, or the release could not reach the control.
        SetInteractivity(state is UIControlState.Idle or UIControlState.Pressed);
        CurrentState = state;
        StateChanged?.Invoke(state);
        if (_isAlreadyDeactivated)
        {
            RememberWhileDeactivated(state, delay);
            return;
        }

        // Also cancels a pending intro or outro, so a state set in the meantime replaces it.
        StopAllDelayedTasks();
        if (delay > 0)
        {
            // The second call has no delay: it raises StateChanged again and picks the trigger
            // from oldState, which is untouched until then.
            _delayedStateSet = CallAfterRealTime(delay, () => SetState(state));
            return;
        }

        // Uses oldState, because CurrentState already holds the new state.
        string trigger = TriggerBetween(oldState, state);
        oldState = state;
        PlayTrigger(trigger);
    }

    public void DoInro(float delay = 0)
    {
        if (delay > 0)
        {
            // Until the delay is over nothing else changes; the callback then runs this method
            // without a delay.
            StopAllDelayedTasks();
            _delayedIntro = CallAfterRealTime(delay, () => DoInro());
            return;
        }

        // Restores the state and fires its trigger before Intro is set.
        InitActivation();
        _animator.SetTrigger("Intro");
        _isAlreadyInAFinishedOutro = false;
    }

    public void DoOutro(float delay = 0)
    {
        // A repeated outro does nothing, so the remembered state and the animation are left alone.
        if (_isAlreadyInAFinishedOutro)
        {
            return;
        }

        if (delay > 0)
        {
            StopAllDelayedTasks();
            _delayedOutro = CallAfterRealTime(delay, () => DoOutro());
            return;
        }

        InitDeactivation();
        _animator.SetTrigger("Outro");
        _isAlreadyInAFinishedOutro = true;
    }

    public void DoOutroWithDefaultDelay() => DoOutro(_outroDefaultDelay);

    /// <summary>
    /// Changes only the look and the input; CurrentState and oldState stay as they are.
    /// </summary>
    public void InstantHide()
    {
        PlayTrigger("InstantHide");
        SetInteractivity(false);
    }

    public void InitActivation()
    {
        StopAllDelayedTasks();
        // The first activation uses the authored state, a later one the state remembered at
        // deactivation.
        UIControlState state = _isAlreadyDeactivated ? _stateForNextActivate : ToState(_initialStateOnActivate);
        // Must be cleared before SetState, which would otherwise only remember the state instead
        // of animating it.
        _isAlreadyDeactivated = false;
        SetState(state);
    }

    public void InitDeactivation()
    {
        StopAllDelayedTasks();
        if (!_isAlreadyInAFinishedOutro)
        {
            // After an outro this has already been done, hence the check above.
            CorrectAndSetStateForNextActivation(CurrentState);
            SetInteractivity(false);
            _isAlreadyDeactivated = true;
        }
    }

    /// <summary>
    /// A press cannot last through deactivation, because the release is ignored then; Pressed
    /// therefore comes back as Idle.
    /// </summary>
    public void CorrectAndSetStateForNextActivation(UIControlState state) =>
        _stateForNextActivate = state == UIControlState.Pressed ? UIControlState.Idle : state;

    /// <summary>
    /// Does not look at CurrentState, so press and release test it themselves.
    /// </summary>
    public bool IsPointerEventAllowed() => _isClickable && !_isAlreadyDeactivated && !_isAlreadyInAFinishedOutro;

    public void StopAllDelayedTasks()
    {
        TryStopDelayedIntroProcess();
        TryStopDelayedOutroProcess();
        TryStopDelayedStateSetProcess();
    }

    public void TryStopDelayedIntroProcess() => _delayedIntro?.Cancel();

    public void TryStopDelayedOutroProcess() => _delayedOutro?.Cancel();

    public void TryStopDelayedStateSetProcess() => _delayedStateSet?.Cancel();

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (IsPointerEventAllowed() && CurrentState == UIControlState.Idle)
        {
            SetState(UIControlState.Pressed);
        }
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        // A control that was disabled or hidden during the press is not turned back to Idle by the
        // release.
        if (IsPointerEventAllowed() && CurrentState == UIControlState.Pressed)
        {
            SetState(UIControlState.Idle);
        }
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsPointerEventAllowed())
        {
            Event_OnClick?.Invoke(this);
            OnClick.Invoke();
        }
    }

    /// <summary>
    /// Sets the property directly, so no event or trigger fires; oldState stays Hidden, and the
    /// first activation animates from there.
    /// </summary>
    protected override void OnCreated() => CurrentState = ToState(_initialStateOnActivate);

    protected override void OnEnabled()
    {
        if (_doIntroOnActivate)
        {
            DoInro(_introDelayOnActivate);
        }
        else
        {
            InitActivation();
        }
    }

    protected override void OnDisabled()
    {
        // Remembers the state for the next time the component is enabled, unless an outro has
        // already done so.
        InitDeactivation();
        InstantHide();
    }

    private static UIControlState ToState(UIControlInitialState initialState) => initialState switch
    {
        UIControlInitialState.Idle => UIControlState.Idle,
        UIControlInitialState.Hidden => UIControlState.Hidden,
        UIControlInitialState.Disabled => UIControlState.Disabled,
        _ => throw new ArgumentOutOfRangeException(nameof(initialState)),
    };

    /// <summary>
    /// The exact pairs come before the general arms: Idle to Hidden gives IdleToHidden, but
    /// Disabled to Hidden gives Hide. Idle to Idle falls through to Idle.
    /// </summary>
    private static string TriggerBetween(UIControlState from, UIControlState to) => (from, to) switch
    {
        (UIControlState.Hidden, UIControlState.Idle) => "HiddenToIdle",
        (UIControlState.Pressed, UIControlState.Idle) => "PressedToIdle",
        (UIControlState.Disabled, UIControlState.Idle) => "DisabledToIdle",
        (UIControlState.Idle, UIControlState.Hidden) => "IdleToHidden",
        (_, UIControlState.Hidden) => "Hide",
        (_, UIControlState.Pressed) => "Press",
        (_, UIControlState.Disabled) => "Disable",
        _ => "Idle",
    };

    private void RememberWhileDeactivated(UIControlState state, float delay)
    {
        if (delay > 0)
        {
            DebugLog.Error(
                "It's not possible to request a DELAYED task for a deactivated UIControl. The task will be considered as a normal one.",
                this);
        }

        // Makes the next activation animate out of Hidden: a remembered Idle then plays
        // HiddenToIdle.
        oldState = UIControlState.Hidden;
        CorrectAndSetStateForNextActivation(state);
    }

    private void PlayTrigger(string trigger)
    {
        if (_lastTrigger != null)
        {
            // Clears the previous trigger, so that one the animator has not used yet cannot fire
            // after the new one. Intro and Outro are set directly and are not tracked here.
            _animator.ResetTrigger(_lastTrigger);
        }

        _animator.SetTrigger(trigger);
        _lastTrigger = trigger;
    }

    private void SetInteractivity(bool isOn)
    {
        _canvasGroup.Interactable = isOn;
        _canvasGroup.BlocksRaycasts = isOn;
    }
}
