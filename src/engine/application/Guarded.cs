namespace Plumfall.Engine;

/// <summary>Calls into code that may throw, so that one fault is logged and the frame goes on, as do an event's other listeners.</summary>
public static class Guarded
{
    public static void Run(Action? action, EngineObject? context = null)
    {
        foreach (Action listener in Delegate.EnumerateInvocationList(action))
        {
            Run(static listener => listener(), listener, context);
        }
    }

    public static void Run<T>(Action<T>? action, T argument, EngineObject? context = null)
    {
        foreach (Action<T> listener in Delegate.EnumerateInvocationList(action))
        {
            try
            {
                listener(argument);
            }
            catch (Exception exception)
            {
                DebugLog.Exception(exception, context);
            }
        }
    }
}
