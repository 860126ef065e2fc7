using System.Collections;

namespace Quenmoor.Core;

/// <summary>Holds the player in a start-up scene until its conditions hold or its patience ends, then loads the next scene.</summary>
public abstract class AStartupGate(int nextSceneIndex) : Component
{
    private const float PauseBeforeLoad = 0.5f;

    [Authored] private float loadingTimeoutInSeconds = 30;
    [Authored] private float logCadenceInSeconds = 3;
    [Authored] private bool allowContinueOnTimeout = true;

    private DateTime _startTime;
    private DateTime _lastLogTime;
    private bool _timeoutReached;
    private bool _isLoadSceneRoutineStarted;

    public abstract bool IsReady { get; }

    protected abstract string WaitingMessage { get; }

    protected abstract string ContinuingMessage { get; }

    private bool IsWaiting => !_isLoadSceneRoutineStarted && !_timeoutReached;

    protected abstract FormattableString TimeoutMessage(float seconds);

    protected abstract void Unsubscribe();

    protected override void OnCreated() => _startTime = _lastLogTime = Clock.Now;

    protected override void OnLateFrame()
    {
        CheckLoadScene();
        if (!IsWaiting)
        {
            return;
        }

        DateTime now = Clock.Now;
        if ((now - _lastLogTime).TotalSeconds > logCadenceInSeconds)
        {
            DebugLog.Warning(WaitingMessage);
            _lastLogTime = now;
        }

        if ((now - _startTime).TotalSeconds > loadingTimeoutInSeconds)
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
        yield return Wait.RealSeconds(PauseBeforeLoad);
        Scenes.Load(nextSceneIndex).Forget();
    }
}
