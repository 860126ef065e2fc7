namespace Korvel.Core;

/// <summary>The two moments of the system module's activation.</summary>
public static class SystemEvents
{
    public static event Action? OnAllModuleSystemsBound;

    public static event Action? OnAllModuleSystemsSetup;

    internal static void RaiseSystemsBound() => OnAllModuleSystemsBound?.Invoke();

    internal static void RaiseSystemsSetup() => OnAllModuleSystemsSetup?.Invoke();
}
