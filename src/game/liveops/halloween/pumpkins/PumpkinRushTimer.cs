/*
 * Switches between a countdown while a booster runs and a button that offers a new one for a
 * video. Init ties it to the booster, whose events swap the two, while the event's own notices
 * decide whether it is visible at all. OnLateFrame copies the time left into the label.
 */
using Quenmoor.Ads;
using Quenmoor.HalloweenSystem.Scripts;
using Quenmoor.LiveOps;
using Quenmoor.Persistence;

namespace _Game.HalloweenSystem.Scripts.UI;

/// <summary>Shows what is left of the booster and then offers another. It stays hidden until the player's first booster.</summary>
public sealed class PumpkinRushTimer : Component
{
    [Authored] private Button _rewardButton = null!;
    [Authored] private Label _timerText = null!;
    [Authored] private CanvasGroup _canvasGroup = null!;

    private PumpkinBooster? _pumpkinBooster;
    private bool _isBound;
    /// <summary>
    /// No real time is -1, so the first value is written even when it is 0.
    /// </summary>
    private int _shownSeconds = -1;

    private static HalloweenController Halloween => HalloweenController.Instance;

    public void Init(PumpkinBooster booster)
    {
        _pumpkinBooster = booster;
        booster.PumpkinBoosterActivated += HandleBoosterActivated;
        // The timer stays visible when a booster ends; only the button returns, to offer the next
        // one.
        booster.PumpkinBoosterDeActivated += () => _rewardButton.Owner.SetActive(true);
    }

    public void SetTimerText(float leftTime)
    {
        // The fraction is cut off, so 59.9 and 59.2 both count as 59 and the label is rewritten
        // once a second rather than on every frame.
        if ((int)leftTime != _shownSeconds)
        {
            _shownSeconds = (int)leftTime;
            _timerText.Text = CountdownText.MinutesSeconds(TimeSpan.FromSeconds(_shownSeconds));
        }
    }

    public void SetVisibility(bool isVisible) => _canvasGroup.SetShown(isVisible);

    public void OnRewardButtonClicked() =>
        AdsHelper.ShowRewardedVideo(AdsHelper.AdPlacement_DoublePumpkinRv, Halloween.StartPumpkinBooster);

    protected override void OnFirstFrame()
    {
        HalloweenEvents.OnHalloweenInitialized += HandleHalloweenInitialized;
        HalloweenEvents.OnHalloweenEventFinish += Hide;

        // The session's first notice is already past, and a resumed booster must not run unseen until the next one.
        HandleHalloweenInitialized();
    }

    protected override void OnLateFrame()
    {
        if (_pumpkinBooster is { IsBoosterActive: true })
        {
            SetTimerText(_pumpkinBooster.BoosterTimer);
        }
    }

    private void HandleBoosterActivated()
    {
        // A booster can resume before the event is under way. The timer then stays hidden, and
        // HandleHalloweenInitialized shows it later.
        if (!Halloween.IsSystemActiveAndStarted)
        {
            return;
        }

        _rewardButton.Owner.SetActive(false);
        SetVisibility(true);
        // Remembers that the player has had a booster, which lets the offer appear later with none
        // running.
        SaveGameSystem.Data.isPumpkinBoosterEnabled = true;
    }

    private void HandleHalloweenInitialized()
    {
        if (!Halloween.IsSystemActiveAndStarted)
        {
            return;
        }

        BindOnce();
        // Shown if a booster has ever been started or runs now, but not once there are no
        // milestones left to collect for.
        SetVisibility((SaveGameSystem.Data.isPumpkinBoosterEnabled || Halloween.IsBoosterActive) && !Halloween.AreAllMilestonesCompleted);
        _rewardButton.Owner.SetActive(!Halloween.IsBoosterActive);
    }

    /// <summary>
    /// The notice of initialization can come more than once. Without the guard, one tap would ask
    /// for several videos.
    /// </summary>
    private void BindOnce()
    {
        if (_isBound)
        {
            return;
        }

        _isBound = true;
        _rewardButton.OnClick.Add(OnRewardButtonClicked);
        HalloweenEvents.OnHalloweenEventCompleted += Hide;
        HalloweenEvents.OnEventEndedButRewardsCollectable += Hide;
        HalloweenEvents.OnSpecialOfferPurchase += Hide;
    }

    private void Hide() => SetVisibility(false);
}
