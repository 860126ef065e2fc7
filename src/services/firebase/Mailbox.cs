namespace Plumfall.Services.Firebase;

/// <summary>Hands every item of the run to every listener exactly once, in a later frame, however late the listener comes.</summary>
internal sealed class Mailbox<T>
{
    private readonly List<T> _items = [];
    private readonly List<Action<T>> _listeners = [];
    private readonly Dictionary<Action<T>, int> _delivered = [];

    public void Post(T item)
    {
        _items.Add(item);
        DelayedCall.AfterRealTime(0, Deliver);
    }

    public void Listen(Action<T> listener)
    {
        _listeners.Add(listener);
        DelayedCall.AfterRealTime(0, Deliver);
    }

    public void StopListening(Action<T> listener) => _listeners.Remove(listener);

    private void Deliver()
    {
        int count = _items.Count;
        foreach (Action<T> listener in _listeners.ToList())
        {
            for (int next = _delivered.GetValueOrDefault(listener); next < count; next++)
            {
                _delivered[listener] = next + 1;
                Guarded.Run(listener, _items[next]);
            }
        }
    }
}
