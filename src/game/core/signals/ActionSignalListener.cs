namespace Korvel.Core;

/// <summary>Lets a callback stand on a bus as a listener.</summary>
internal sealed class ActionSignalListener<T>(Action<T> action) : ISignalListener<T> where T : ISignal
{
    private readonly Action<T> _action = action;

    public object? Target => _action.Target;

    public void OnEventReceived(T gameEvent) => _action(gameEvent);
}
