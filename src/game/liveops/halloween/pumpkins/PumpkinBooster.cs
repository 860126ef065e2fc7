/*
 * Runs the pumpkin multiplier against a saved start time and duration. InitPumpkinBooster resumes
 * what is left from the save, and StartBooster writes a new start; both lead to
 * StartTimerLoopRoutine, whose loop keeps the state current and raises the two events.
 */
using System.Collections;
using Quenmoor.LiveOps;
using Quenmoor.Persistence;

namespace _Game.HalloweenSystem.Scripts;

/// <summary>Doubles the pumpkins for a while. It counts real time, and the time for which the game was closed.</summary>
public sealed class PumpkinBooster : Component
{
    private const int BoostedMultiplier = 2;

    private float _boosterDuration;
    private RoutineHandle? _timerLoopRoutine;

    public event Action? PumpkinBoosterActivated;

    public event Action? PumpkinBoosterDeActivated;

    public bool IsRvBooster { get; set; }

    public bool IsBoosterActive { get; private set; }

    /// <summary>The seconds that are left.</summary>
    public float BoosterTimer { get; private set; }

    public int GetBoosterMultiplier => IsBoosterActive ? BoostedMultiplier : 1;

    public void InitPumpkinBooster()
    {
        // The duration has to be loaded before the check, which measures the time left against it.
        // A booster of 600 seconds started 400 seconds ago resumes with 200.
        _boosterDuration = SaveGameSystem.Data.currentPumpkinBoosterDuration;
        CheckBooster();
    }

    public void CheckBooster()
    {
        float leftTime = BoosterClock.SecondsLeft(SaveGameSystem.Data.pumpkinBoosterStartTime, _boosterDuration);
        if (leftTime > 0)
        {
            StartTimerLoopRoutine(leftTime);
        }
    }

    /// <summary>Replaces a booster that is running.</summary>
    public void StartBooster(float boosterDurationInSeconds, bool isRvBooster)
    {
        IsRvBooster = isRvBooster;
        _boosterDuration = boosterDurationInSeconds;
        SaveGameSystem.Data.currentPumpkinBoosterDuration = boosterDurationInSeconds;
        SaveGameSystem.Data.pumpkinBoosterStartTime = BoosterClock.NowText;
        // Saved before the timer starts, so that a game closed midway can still resume the
        // booster.
        SaveGameSystem.Save();
        StartTimerLoopRoutine(boosterDurationInSeconds);
    }

    public void StartTimerLoopRoutine(float leftTime)
    {
        // Only one loop may run. The one stopped here does not reach its end, so replacing a
        // booster raises no deactivation.
        _timerLoopRoutine?.Stop();
        _timerLoopRoutine = StartRoutine(TimerLoop(leftTime));
    }

    private IEnumerator TimerLoop(float boosterDuration)
    {
        IsBoosterActive = true;
        BoosterTimer = boosterDuration;
        PumpkinBoosterActivated?.Invoke();
        // A fixed end is compared with the clock, so uneven frames add no error.
        double end = Time.RealElapsed + boosterDuration;
        while (Time.RealElapsed < end)
        {
            BoosterTimer = (float)(end - Time.RealElapsed);
            yield return null;
        }

        // Cleared before the event, so that listeners already read a multiplier of 1.
        IsBoosterActive = false;
        PumpkinBoosterDeActivated?.Invoke();
        _timerLoopRoutine = null;
    }
}
