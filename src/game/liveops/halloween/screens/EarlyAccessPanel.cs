/*
 * Shows the offer with a countdown to the event. Show starts the countdown routine and the
 * animations, and Hide stops both; the routine counts its own copy of the remaining time.
 */
using System.Collections;
using Quenmoor.HalloweenSystem.Scripts;
using Quenmoor.LiveOps;

namespace _Game.HalloweenSystem.Scripts.UI;

/// <summary>Offers to start the event before its time, for a rewarded video.</summary>
public sealed class EarlyAccessPanel : Component
{
    [Authored] private Label countdownText = null!;
    [Authored] private CanvasGroup canvasGroup = null!;
    [Authored] private List<TweenPlayer> openAnimations = [];

    private RoutineHandle? _countdownRoutine;

    public void Show()
    {
        StartCountdown();
        canvasGroup.SetShown(true);
        PlayOpeningAnimations();
    }

    public void Hide()
    {
        canvasGroup.SetShown(false);
        _countdownRoutine?.Stop();
        StopOpeningAnimations();
    }

    public void StartCountdown()
    {
        // Stops the previous countdown, or two would write to the label in turn.
        _countdownRoutine?.Stop();
        _countdownRoutine = StartRoutine(CountDown(HalloweenController.Instance.RemainingEarlyAccessTime));
    }

    /// <summary>
    /// Seconds appear only in the last minute: 90 seconds still use the longer form, 59 the short
    /// one.
    /// </summary>
    public void UpdateTimerText(TimeSpan leftTime) =>
        countdownText.Text = leftTime.TotalMinutes < 1 ? CountdownText.Seconds(leftTime) : CountdownText.DaysHoursMinutes(leftTime);

    public void PlayOpeningAnimations() => openAnimations.PlayAll();

    public void StopOpeningAnimations() => openAnimations.RewindAll();

    private IEnumerator CountDown(TimeSpan leftTime)
    {
        // The remaining time is read once and lowered by a second per wait. If it starts at zero
        // or below, the label is left untouched.
        for (; leftTime > TimeSpan.Zero; leftTime -= TimeSpan.FromSeconds(1))
        {
            UpdateTimerText(leftTime);
            yield return Wait.Seconds(1);
        }
    }
}
