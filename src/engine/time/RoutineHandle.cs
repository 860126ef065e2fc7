/*
 * Drives one routine as a stack of enumerators, the innermost on top. A resume goes on only while
 * the handle runs and the last yielded value no longer holds it back, then steps the top
 * enumerator to its next wait. The routine ends when the stack empties or a step throws.
 */
using System.Collections;

namespace Plumfall.Engine;

/// <summary>A routine that a component started.</summary>
public sealed class RoutineHandle
{
    private readonly Stack<IEnumerator> _steps = new();
    private object? _awaited;
    private int _lastFrame;

    internal RoutineHandle(Component host, IEnumerator routine)
    {
        Host = host;
        _steps.Push(routine);
    }

    /// <summary>False once it has ended, thrown or been stopped, or its host was deactivated or destroyed.</summary>
    public bool IsRunning
    {
        get => field && !Host.IsDestroyed;
        private set;
    } = true;

    internal Component Host { get; }

    /// <summary>
    /// A failed or cancelled task also ends the wait, and its exception is not rethrown here.
    /// </summary>
    private bool IsWaiting => _awaited switch
    {
        Wait wait => wait.KeepWaiting,
        RoutineHandle other => other.IsRunning,
        Task task => !task.IsCompleted,
        _ => false,
    };

    /// <summary>Harmless when it has ended, and allowed from inside the routine.</summary>
    public void Stop() => IsRunning = false;

    internal void ResumeIfDue()
    {
        // A routine started during the runner's update has already run this frame when the loop
        // reaches it.
        if (_lastFrame != Time.Frame)
        {
            Resume();
        }
    }

    internal void Resume()
    {
        _lastFrame = Time.Frame;
        try
        {
            if (IsRunning && !IsWaiting)
            {
                RunToNextWait();
            }
        }
        catch (Exception exception)
        {
            Stop();
            DebugLog.Exception(exception, Host);
        }
    }

    private void RunToNextWait()
    {
        while (IsRunning && _steps.TryPeek(out IEnumerator? step))
        {
            if (!step.MoveNext())
            {
                _steps.Pop();
            }
            else if (step.Current is IEnumerator nested)
            {
                // The nested enumerator starts in this same frame, and its parent continues once
                // it is popped.
                _steps.Push(nested);
            }
            else
            {
                _awaited = step.Current;
                return;
            }
        }

        Stop();
    }
}
