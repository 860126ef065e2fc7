/*
 * Shows the way into the event with a countdown, and a finished text once the time has run out.
 * Show reads the remaining time and starts the routine that lowers it each second, while Hide
 * stops that routine and gives up the button's place in the column.
 */
using System.Collections;
using _Game.HalloweenSystem.Scripts;
using Quenmoor.HalloweenSystem.Scripts;
using Quenmoor.LiveOps;

namespace _Game.Scripts.UI;

/// <summary>The event's button among those of a level's entrance, with the time that is left.</summary>
public sealed class HalloweenMenuButton : Component
{
    [Authored] private CanvasGroup canvasGroup = null!;
    [Authored] private Label countDownTimerText = null!;
    [Authored] private SceneObject finishedTextParent = null!;
    [Authored] private SceneObject timerParent = null!;
    [Authored] private Button button = null!;
    [Authored] private RectTransform buttonOnboardingRectTransform = null!;

    /// <summary>Lets the column close the gap while the button is hidden.</summary>
    [Authored] private LayoutElement _placeInColumn = null!;

    private TimeSpan _leftTime;
    private RoutineHandle? _countDownTimerRoutine;

    private static HalloweenController Halloween => HalloweenController.Instance;

    public Button GetButton() => button;

    public RectTransform GetButtonOnboardingRectTransform() => buttonOnboardingRectTransform;

    public void Show()
    {
        // SetShown stops the old countdown, so it must come before the new one is started. The
        // time is then read afresh, because the routine starts from the stored value.
        SetShown(true);
        SetLeftTime();
        _countDownTimerRoutine = StartRoutine(CountDown());
        if (Halloween.ShouldStartOnboarding)
        {
            StartButtonOnboarding();
        }
    }

    public void Hide() => SetShown(false);

    /// <summary>
    /// During early access the countdown runs to the end of that period, otherwise to the end of
    /// the event.
    /// </summary>
    public void SetLeftTime() => _leftTime = Halloween.IsSystemInEarlyAccess ? Halloween.RemainingEarlyAccessTime : Halloween.RemainingTime;

    public void UpdateTimer() => countDownTimerText.Text = CountdownText.Short(_leftTime);

    public void StartButtonOnboarding() => HalloweenUIManager.Instance.StartHalloweenMenuButtonOnboarding();

    private void SetShown(bool isShown)
    {
        canvasGroup.SetShown(isShown);
        _placeInColumn.IgnoreLayout = !isShown;
        // Stopped in both directions: hiding ends the countdown, and showing again must not leave
        // two of them lowering the same time.
        _countDownTimerRoutine?.Stop();
    }

    private IEnumerator CountDown()
    {
        for (; _leftTime > TimeSpan.Zero; _leftTime -= TimeSpan.FromSeconds(1))
        {
            UpdateTimer();
            yield return Wait.Seconds(1);
        }

        // Reached only when the time has run out, at once if there was none left. A countdown
        // stopped by Hide does not get here.
        finishedTextParent.SetActive(true);
        timerParent.SetActive(false);
    }
}
