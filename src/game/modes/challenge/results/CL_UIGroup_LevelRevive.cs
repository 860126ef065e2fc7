/*
 * Gives the player ten seconds to choose between going on and giving up. OnEnabled refills the
 * counter, OnFrame lowers it and gives up when it runs out, and SetCounter keeps the number and
 * the fill image in step with it. Revive, Retry and GiveUp each stop the count before raising
 * their event, so the clock cannot report a loss after a choice was made. Retry and GiveUp also
 * close the screen, while Revive only raises its event.
 */
using System.Globalization;
using Quenmoor.Game;
using Quenmoor.UI;

namespace Quenmoor.ChallengeLevels;

/// <summary>The screen after a lost challenge level: ten seconds to go on, or the level is given up.</summary>
public sealed class CL_UIGroup_LevelRevive : UIGroup
{
    public const int CagedPicture = 0;
    public const int ShockedPicture = 1;

    private const float MaxReviveTimeInSeconds = 10;
    private const float NoThanksButtonDelay = 3;

    [Authored] private SceneObject reviveButtonParent = null!;
    [Authored] private Button _reviveButton = null!;
    [Authored] private SceneObject retryButtonParent = null!;
    [Authored] private Button _retryButton = null!;
    [Authored] private SceneObject noThanksButtonParent = null!;
    [Authored] private Label _reviveCounterText = null!;
    [Authored] private Image _reviveCounterFillImage = null!;
    [Authored] private AudioSource _countdownSound = null!;
    [Authored] private List<Sprite> _sprCatIcons = [];
    [Authored] private Image _imgCat = null!;
    [Authored] private UIControl _uiCtrl_ImgCage = null!;

    private double _reviveCounter;
    /// <summary>
    /// The number last written to the label, kept so that the text is rebuilt only when the whole
    /// second changes and not in each frame.
    /// </summary>
    private int _shownSeconds;
    private bool _isCounting = true;

    public enum ButtonType { Revive, Retry }

    [Authored] public Button NoThanksButton { get; private set; } = null!;

    public void InitMode(ButtonType type)
    {
        reviveButtonParent.SetActive(type == ButtonType.Revive);
        retryButtonParent.SetActive(type == ButtonType.Retry);
    }

    /// <summary>
    /// The index must lie within _sprCatIcons. Only CagedPicture also shows the cage.
    /// </summary>
    public void SetCatImage(int index)
    {
        _imgCat.Sprite = _sprCatIcons[index];
        _uiCtrl_ImgCage.Owner.SetActive(index == CagedPicture);
    }

    public override void Show()
    {
        base.Show();
        noThanksButtonParent.SetActive(false);
        SetTicking(SettingsSystem.IsAudioOn);
    }

    public override void CloseNow()
    {
        base.CloseNow();
        // The countdown sound loops, so it has to be stopped rather than left to run out.
        SetTicking(false);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _reviveButton.OnClick.Add(Revive);
        _retryButton.OnClick.Add(Retry);
        NoThanksButton.OnClick.Add(GiveUp);
        noThanksButtonParent.SetActive(false);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        _isCounting = true;
        SetCounter(MaxReviveTimeInSeconds);
    }

    protected override void OnFrame()
    {
        if (!_isCounting)
        {
            return;
        }

        SetCounter(_reviveCounter - Time.Delta);
        // The time passed is worked out from the time left: at 6.5 seconds left, 3.5 have passed,
        // which is beyond the 3 that the button waits for.
        noThanksButtonParent.SetActive(Countdown.HasPassed(MaxReviveTimeInSeconds - _reviveCounter, NoThanksButtonDelay));
        if (Countdown.IsOver(_reviveCounter))
        {
            GiveUp();
        }
    }

    private void SetCounter(double seconds)
    {
        // A long frame may overshoot: 0.01 seconds left minus a frame of 0.02 gives 0, so neither
        // the fill nor the text goes below zero.
        _reviveCounter = Math.Max(seconds, 0);
        _reviveCounterFillImage.FillAmount = (float)(_reviveCounter / MaxReviveTimeInSeconds);
        // Rounding up shows 10 for 9.2 seconds left, and 0 only once the time is really over.
        int wholeSeconds = (int)Math.Ceiling(_reviveCounter);
        if (wholeSeconds != _shownSeconds)
        {
            _shownSeconds = wholeSeconds;
            _reviveCounterText.Text = wholeSeconds.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void SetTicking(bool isOn)
    {
        _countdownSound.Loop = isOn;
        if (isOn)
        {
            _countdownSound.Play();
        }
        else
        {
            _countdownSound.Stop();
        }
    }

    private void Revive()
    {
        _isCounting = false;
        ChallengeLevelEvents.OnReviveButtonClicked?.Invoke();
    }

    private void Retry()
    {
        _isCounting = false;
        ChallengeLevelEvents.OnRetryButtonClicked?.Invoke();
        CloseWithDefaultDelay();
    }

    /// <summary>
    /// Reached from the button as well as from the clock. Clearing the flag keeps later frames from
    /// giving up a second time.
    /// </summary>
    private void GiveUp()
    {
        _isCounting = false;
        ChallengeLevelEvents.OnLevelFail?.Invoke();
        CloseNow();
    }
}
