namespace Korvel.Core;

/// <summary>Receives the signals of one type.</summary>
public interface ISignalListener<T> where T : ISignal
{
    void OnEventReceived(T gameEvent);
}
