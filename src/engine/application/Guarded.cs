namespace Plumfall.Engine;

/// <summary>Calls into code that may throw, so that one fault is logged and the frame goes on.</summary>
public static class Guarded
{
    public static void Run(Action? action, EngineObject? context = null) => Run(static action => action?.Invoke(), action, context);

    public static void Run<T>(Action<T>? action, T argument, EngineObject? context = null)
    {
        try
        {
            action?.Invoke(argument);
        }
        catch (Exception exception)
        {
            DebugLog.Exception(exception, context);
        }
    }
}
