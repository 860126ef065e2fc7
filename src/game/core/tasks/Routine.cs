using System.Collections;

namespace Yorr.Tasks;

/// <summary>Drives one enumerator on a component. After a stop, a start goes on where it was.</summary>
internal sealed class Routine(Component target, IEnumerator enumerator, Action<Routine>? onFinished)
{
    private readonly Component target = target ?? throw new ArgumentNullException(nameof(target));

    private RoutineHandle? handle;

    // The engine takes the first step before it returns the handle, so the handle alone cannot tell the state.
    private bool _isStarted;
    private bool _hasEnded;

    public bool IsRunning => _isStarted && !WasCutOff;

    /// <summary>The engine ended it: its object was deactivated or destroyed, or it threw.</summary>
    public bool WasCutOff => handle is { IsRunning: false };

    public void Start()
    {
        if (IsRunning || _hasEnded || !target.IsAlive())
        {
            return;
        }

        handle = null;
        _isStarted = true;
        handle = target.StartRoutine(Run());
        if (!_isStarted)
        {
            Stop();
        }
    }

    public void Stop()
    {
        handle?.Stop();
        handle = null;
        _isStarted = false;
    }

    private IEnumerator Run()
    {
        while (enumerator.MoveNext())
        {
            yield return enumerator.Current;
        }

        _hasEnded = true;
        Stop();
        onFinished?.Invoke(this);
    }
}
