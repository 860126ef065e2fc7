namespace Plumfall.Engine;

/// <summary>The parts that components of a tree make ahead (<see cref="IBuiltAhead"/>), made in order, as many at a time as asked.</summary>
internal sealed class PartQueue(IEnumerable<IBuiltAhead> makers)
{
    private readonly Queue<IBuiltAhead> _makers = new(makers);
    private IEnumerator<SceneObject>? _parts;
    private IBuiltAhead? _maker;

    public bool IsEmpty => _parts == null && _makers.Count == 0;

    /// <summary>Makes up to so many parts, and says whether any may be left.</summary>
    public bool Build(int count)
    {
        int made = 0;
        while (made < count && !IsEmpty)
        {
            if (_parts == null)
            {
                _maker = _makers.Dequeue();
                _parts = Attempt(() => _maker.OnBuilt().GetEnumerator());
            }
            else if (Attempt(_parts.MoveNext))
            {
                made++;
            }
            else
            {
                _parts?.Dispose();
                _parts = null;
            }
        }

        return !IsEmpty;
    }

    /// <summary>A maker that throws is logged, like a hook, and makes no more.</summary>
    private T? Attempt<T>(Func<T> step)
    {
        try
        {
            return step();
        }
        catch (Exception exception)
        {
            DebugLog.Exception(exception, _maker as EngineObject);
            _parts = null;
            return default;
        }
    }
}
