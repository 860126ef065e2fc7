/*
 * Runs the timed ornament booster from a start time kept in the save. StartBooster stores the
 * current time and runs the full duration, while CheckBooster works out from the stored text how
 * much is left. Both go through Run, which starts the timer loop, hides the video button and
 * announces the change; Finish undoes this when the time is over.
 */
using System.Collections;
using Quenmoor.Ads;
using Quenmoor.ChristmasSystem;
using Quenmoor.LiveOps;
using Quenmoor.Persistence;

namespace Quenmoor.UI.Christmas;

/// <summary>Sells ten minutes of double ornaments for a video, and counts them down, also across a restart.</summary>
public sealed class OrnamentBooster : Component
{
    public const int BoosterMultiplier = ChristmasController.BoosterMultiplier;

    private const int SecondsPerMinute = 60;

    private readonly float _boosterTimerDuration = 600;

    [Authored] private Label timerText = null!;
    [Authored] private SceneObject rvButtonObj = null!;
    [Authored] private Button rvButton = null!;

    private RoutineHandle? _timerLoopRoutine;

    public bool IsBoosterActive { get; private set; }

    public int GetBoosterMultiplier => IsBoosterActive ? BoosterMultiplier : 1;

    /// <summary>Resumes the stored booster, or clears it when its time is over.</summary>
    public void CheckBooster()
    {
        string stored = SaveGameSystem.Data.ornamentBoosterStartTime;
        if (string.IsNullOrEmpty(stored))
        {
            return;
        }

        float left = BoosterClock.SecondsLeft(stored, _boosterTimerDuration);
        if (left > 0)
        {
            Run(left);
            return;
        }

        // Cleared before finishing, so that the next check returns early and does not announce the
        // same end again.
        Store("");
        Finish();
    }

    public void BoosterRvButtonClick() => AdsHelper.ShowRewardedVideo(AdsHelper.AdPlacement_ChristmasOrnamentBoosterRv, StartBooster);

    public void StartBooster()
    {
        Store(BoosterClock.NowText);
        Run(_boosterTimerDuration);
    }

    public void StartTimerLoopRoutine(float leftTime)
    {
        // CheckBooster can be called by OnEnabled and by the progress bar's Show, so a loop may
        // already be running. Two of them would write to the same label, and each would call
        // Finish.
        _timerLoopRoutine?.Stop();
        _timerLoopRoutine = StartRoutine(TimerLoop(leftTime));
    }

    protected override void OnCreated() => rvButton.OnClick.Add(BoosterRvButtonClick);

    protected override void OnEnabled() => CheckBooster();

    private static void Store(string startTime)
    {
        SaveGameSystem.Data.ornamentBoosterStartTime = startTime;
        SaveGameSystem.Save();
    }

    private void Run(float seconds)
    {
        StartTimerLoopRoutine(seconds);
        rvButtonObj.SetActive(false);
        ChristmasEvents.RaiseOrnamentBoosterStateChange(true);
    }

    private void Finish()
    {
        _timerLoopRoutine?.Stop();
        _timerLoopRoutine = null;
        IsBoosterActive = false;
        timerText.Text = "";
        rvButtonObj.SetActive(true);
        ChristmasEvents.RaiseOrnamentBoosterStateChange(false);
    }

    private IEnumerator TimerLoop(float leftTime)
    {
        IsBoosterActive = true;
        // A fixed end time keeps the countdown right whatever the frame rate, as no frame's error
        // is added to the next.
        double end = Time.RealElapsed + leftTime;
        int shown = -1;
        while (Time.RealElapsed < end)
        {
            // The text is rebuilt only when the whole second changes, and the initial -1 forces
            // the first write. With 125.7 seconds left this gives 125, shown as 02m05s.
            int seconds = (int)(end - Time.RealElapsed);
            if (seconds != shown)
            {
                shown = seconds;
                timerText.Text = FormattableString.Invariant($"{seconds / SecondsPerMinute:00}m{seconds % SecondsPerMinute:00}s");
            }

            yield return null;
        }

        Finish();
    }
}
