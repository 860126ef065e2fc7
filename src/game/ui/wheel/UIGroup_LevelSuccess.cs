/*
 * Controls the buttons around the wheel. ResetButtons picks the visible ones from whether the
 * wheel can spin and whether a free spin is left. Spin asks WheelOfFortuneSystem for the prize; a
 * grant raises OnUnlock, which sets the wheel turning, and the wheel's OnFinished brings up the
 * next-level button. A failed grant raises OnUnlockFailed, which resets the buttons.
 */
using Quenmoor.UI;

namespace Quenmoor.Wheel;

public delegate void Deleg_OnStartNextLevel();

/// <summary>The result screen of earlier versions, with the prize wheel. The game flow no longer shows it.</summary>
public sealed class UIGroup_LevelSuccess : UIGroup
{
    [Authored] private WheelOfFortune _wheelOfFortune = null!;
    [Authored] private UIControl _uiCtrl_BtnSpin = null!;
    [Authored] private UIControl _uiCtrl_BtnFreeSpin = null!;
    [Authored] private UIControl _uiCtrl_BtnNoThanks = null!;
    [Authored] private UIControl _uiCtrl_BtnNextLevel = null!;
    [Authored] private float noThanksDelay = 2;
    private WheelOfFortuneSystem _system = null!;

    public event Deleg_OnStartNextLevel? Event_OnStartNextLevel;

    protected override void OnCreated()
    {
        base.OnCreated();
        _uiCtrl_BtnSpin.OnClick.Add(Spin);
        _uiCtrl_BtnFreeSpin.OnClick.Add(Spin);
        _uiCtrl_BtnNoThanks.OnClick.Add(StartNextLevel);
        _uiCtrl_BtnNextLevel.OnClick.Add(StartNextLevel);
        _wheelOfFortune.OnFinished += () => _uiCtrl_BtnNextLevel.SetState(UIControlState.Idle);
        _system = WheelOfFortuneSystem.Instance;
        _system.OnUnlockFailed += ResetButtons;
    }

    protected override void OnFirstFrame() => ResetButtons();

    /// <summary>
    /// The system's event would otherwise still hold this panel and call ResetButtons on it after
    /// it is destroyed.
    /// </summary>
    protected override void OnDestroying() => _system.OnUnlockFailed -= ResetButtons;

    private static void SetShown(UIControl control, bool isShown, float delay = 0) =>
        control.SetState(isShown ? UIControlState.Idle : UIControlState.Hidden, isShown ? delay : 0);

    private void ResetButtons()
    {
        bool canSpin = _wheelOfFortune.CanSpin;
        // A free spin shows the free button alone, a paid one shows the spin button and, after
        // noThanksDelay, the refusal, and no spin at all shows only the next-level button.
        bool isPaid = canSpin && !_system.HasFreeSpin;
        SetShown(_uiCtrl_BtnFreeSpin, canSpin && !isPaid);
        SetShown(_uiCtrl_BtnSpin, isPaid);
        SetShown(_uiCtrl_BtnNoThanks, isPaid, noThanksDelay);
        SetShown(_uiCtrl_BtnNextLevel, !canSpin);
    }

    private void Spin()
    {
        // The buttons are hidden before the request because it can fail within the call, and
        // ResetButtons must then have the last word.
        SetShown(_uiCtrl_BtnSpin, false);
        SetShown(_uiCtrl_BtnFreeSpin, false);
        SetShown(_uiCtrl_BtnNoThanks, false);
        _system.TryUnlockNextCosmetic();
    }

    private void StartNextLevel()
    {
        ResetButtons();
        Event_OnStartNextLevel?.Invoke();
    }
}
