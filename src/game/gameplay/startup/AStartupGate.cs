using System.Collections;

namespace Quenmoor.Core;

/// <summary>Holds the player in a start-up scene until its conditions hold or its patience ends, then loads the next scene.</summary>
public abstract class AStartupGate(int nextSceneIndex) : Component
{
    private const float PauseBeforeLoad = 0.5f;

    [Authored] private float loadingTimeoutInSeconds = 30;
    [Authored] private float logCadenceInSeconds = 3;
    [Authored] private bool allowContinueOnTimeout = true;

    // In the run's real time: a wall clock that is set back would hold the player here for as long.
    private double _startTime;
    private double _lastLogTime;
    private bool _timeoutReached;
    private bool _isLoadSceneRoutineStarted;

    public abstract bool IsReady { get; }

    protected abstract string WaitingMessage { get; }

    protected abstract string ContinuingMessage { get; }

    private bool IsWaiting => !_isLoadSceneRoutineStarted && !_timeoutReached;

    protected abstract FormattableString TimeoutMessage(float seconds);

    protected abstract void Unsubscribe();

    /// <summary>The scene that the next one is likely to load at once, for the pause to build too; if another comes, it is let go.</summary>
    protected virtual string? LikelyAfterNext() => null;

    protected override void OnCreated() => _startTime = _lastLogTime = Time.RealElapsed;

    protected override void OnLateFrame()
    {
        CheckLoadScene();
        if (!IsWaiting)
        {
            return;
        }

        double now = Time.RealElapsed;
        if (now - _lastLogTime > logCadenceInSeconds)
        {
            DebugLog.Warning(WaitingMessage);
            _lastLogTime = now;
        }

        if (now - _startTime > loadingTimeoutInSeconds)
        {
            GiveUp();
        }
    }

    protected override void OnDestroying() => Unsubscribe();

    protected void CheckLoadScene()
    {
        if (IsWaiting && IsReady)
        {
            StartRoutine(LoadNextScene());
        }
    }

    private void GiveUp()
    {
        _timeoutReached = true;
        DebugLog.Error(FormattableString.Invariant(TimeoutMessage(loadingTimeoutInSeconds)));
        if (allowContinueOnTimeout)
        {
            DebugLog.Info(ContinuingMessage);
            StartRoutine(LoadNextScene());
        }
    }

    private IEnumerator LoadNextScene()
    {
        _isLoadSceneRoutineStarted = true;
        Unsubscribe();

        // Built in the pause, so that only its wake-up is left for the load: on a thread, since the main thread rehearses its
        // drawing in the pauses, and built on it a little a frame, the base scene was not whole by the load, which then built the
        // rest, 10 to 100 ms.
        Scenes.BuildOnThread(nextSceneIndex);
        if (LikelyAfterNext() is { } later)
        {
            Scenes.BuildOnThread(later);
        }

        yield return Wait.RealSeconds(PauseBeforeLoad);
        Scenes.Load(nextSceneIndex).Forget();
    }
}
