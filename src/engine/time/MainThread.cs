using System.Collections.Concurrent;

namespace Plumfall.Engine;

/// <summary>Keeps asynchronous code on the game's thread and on the game's clock. Use its delays, never <c>Task.Delay</c>.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Posted = new();
    private static int _threadId = Environment.CurrentManagedThreadId;

    public static bool IsCurrent => Environment.CurrentManagedThreadId == _threadId;

    /// <summary>Runs the action at the start of the next frame. Any thread may call this.</summary>
    public static void Post(Action action) => Posted.Enqueue(action);

    /// <summary>Completes after a real time, in the next frame at the earliest.</summary>
    public static Task Delay(int milliseconds, CancellationToken cancellation = default) =>
        Delay(TimeSpan.FromMilliseconds(milliseconds), cancellation);

    public static Task Delay(TimeSpan time, CancellationToken cancellation = default)
    {
        var completion = new TaskCompletionSource();
        CancellationTokenRegistration registration = cancellation.Register(() => completion.TrySetCanceled(cancellation));
        DelayedCall.AfterRealTime((float)time.TotalSeconds, () =>
        {
            registration.Dispose();
            completion.TrySetResult();
        });
        return completion.Task;
    }

    public static Task NextFrame() => Delay(0);

    /// <summary>Lets a task run unawaited; a failure is logged instead of being lost.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
            // Whoever cancelled it knows.
        }
        catch (Exception exception)
        {
            DebugLog.Exception(exception);
        }
    }

    internal static void Claim()
    {
        Posted.Clear();
        _threadId = Environment.CurrentManagedThreadId;
        SynchronizationContext.SetSynchronizationContext(new Context());
    }

    public static void RunPosted()
    {
        for (int due = Posted.Count; due > 0 && Posted.TryDequeue(out Action? action); due--)
        {
            Guarded.Run(action);
        }
    }

    private sealed class Context : SynchronizationContext
    {
        public override void Post(SendOrPostCallback callback, object? state) => MainThread.Post(() => callback(state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
