namespace Quenmoor.Core;

/// <summary>What the first gate waits for besides the outside services.</summary>
public static class BootstrapperEvents
{
    public static Action? OnRemoteConfigDebugReady;
}
