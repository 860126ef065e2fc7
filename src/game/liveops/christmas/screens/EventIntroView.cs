using Quenmoor.ChristmasSystem;

namespace Quenmoor.UI.Christmas;

/// <summary>Invites the player into the running event, with the time that is left.</summary>
public sealed class EventIntroView : Component
{
    [Authored] private Label countDownTimerText = null!;

    private RoutineHandle? _countDownTimerRoutine;

    public void Show()
    {
        Owner.SetActive(true);
        _countDownTimerRoutine?.Stop();
        TimeSpan leftTime = ChristmasController.Instance.GetRemainingTime();
        _countDownTimerRoutine = StartRoutine(ChristmasCountdown.Run(countDownTimerText, leftTime, Hide));
    }

    public void Hide() => Owner.SetActive(false);
}
