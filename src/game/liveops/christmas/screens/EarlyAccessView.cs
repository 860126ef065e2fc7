/*
 * Shows the time left until the event starts and offers a rewarded video to start it at once. Each
 * Show restarts the countdown from the controller's remaining time. The video's callback stores
 * the unlock and then announces it, which closes the surrounding popup.
 */
using Quenmoor.Ads;
using Quenmoor.ChristmasSystem;
using Quenmoor.Persistence;

namespace Quenmoor.UI.Christmas;

/// <summary>Counts down to the event's start, and offers to start at once for a video.</summary>
public sealed class EarlyAccessView : Component
{
    [Authored] private Button unlockButton = null!;
    [Authored] private Label countDownTimerText = null!;

    private RoutineHandle? _countDownTimerRoutine;

    public bool IsOpenedAutomatically { get; private set; }

    public void Show(ChristmasController controller, bool isShowingAutomatically)
    {
        IsOpenedAutomatically = isShowingAutomatically;
        Owner.SetActive(true);
        _countDownTimerRoutine?.Stop();
        _countDownTimerRoutine = StartRoutine(ChristmasCountdown.Run(countDownTimerText, controller.GetEarlyAccessRemainingTime()));
    }

    public void Hide() => Owner.SetActive(false);

    public void OnUnlockButtonClicked() => AdsHelper.ShowRewardedVideo(AdsHelper.AdPlacement_ChristmasEarlyAccessUnlock, Unlock);

    protected override void OnCreated() => unlockButton.OnClick.Add(OnUnlockButtonClicked);

    /// <summary>
    /// Hide only switches the object off, and the countdown is stopped from here.
    /// </summary>
    protected override void OnDisabled() => _countDownTimerRoutine?.Stop();

    private static void Unlock()
    {
        SaveGameSystem.Data.isChristmasEarlyAccessUnlocked = true;
        SaveGameSystem.Save();
        // Raised after saving, so that listeners asking about early access find the unlock already
        // stored.
        ChristmasEvents.RaiseEarlyAccessUnlock();
    }
}
