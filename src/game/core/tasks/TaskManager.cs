/*
 * Holds the target and finish callback that the concrete managers share; they decide what Start
 * does while a routine runs, and FinishRoutine invokes the callback whichever routine it is given.
 */
using System.Collections;

namespace Yorr.Tasks;

/// <summary>Runs a task's routines by one retrigger rule.</summary>
internal abstract class TaskManager(Component target, Action? onFinished)
{
    protected readonly Action? OnFinished = onFinished;
    protected readonly Component target = target ?? throw new NullReferenceException("target must not be null");

    public abstract bool IsRunning { get; }

    public abstract void Start(IEnumerator enumerator);

    public abstract void Stop();

    public abstract void Resume();

    protected void FinishRoutine(Routine routine) => OnFinished?.Invoke();
}
