namespace Korvel.Core;

/// <summary>Lets a callback stand on a bus as a listener. A method of a destroyed component is not called.</summary>
internal sealed class ActionSignalListener<T>(Action<T> action) : ISignalListener<T> where T : ISignal
{
    private readonly Action<T> _action = action;

    public void OnEventReceived(T gameEvent)
    {
        if (_action.Target is not Component { IsDestroyed: true })
        {
            _action(gameEvent);
        }
    }
}
