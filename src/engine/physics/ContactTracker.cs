namespace Plumfall.Engine;

/// <summary>Compares the pairs of colliders that meet in a step with those of the step before, and calls the contact hooks.</summary>
internal sealed class ContactTracker(bool isForTriggers)
{
    private const int UsualPairs = 256;

    private readonly List<Pair> _pairs = new(UsualPairs);
    private readonly List<Pair> _previousPairs = new(UsualPairs);
    private HashSet<long> _keys = new(UsualPairs);
    private HashSet<long> _previousKeys = new(UsualPairs);

    // The first look into a filled set of numbers in a process allocates, and it fell into the cat's first contact with a prop.
    static ContactTracker() => _ = new HashSet<long> { 0 }.Contains(0);

    /// <summary>The normal leads away from <paramref name="other"/>. A pair may be reported more than once.</summary>
    public void Report(Collider collider, Collider other, Vector3 point = default, Vector3 normal = default)
    {
        Pair pair = collider.Serial < other.Serial ? new(collider, other, point, normal) : new(other, collider, point, -normal);
        if (_keys.Add(pair.Key))
        {
            _pairs.Add(pair);
        }
    }

    public void CallHooks()
    {
        foreach (Pair pair in _previousPairs)
        {
            if (isForTriggers && !_keys.Contains(pair.Key))
            {
                Tell(pair, ContactHook.Exit);
            }
        }

        _pairs.Sort(static (a, b) => a.Key.CompareTo(b.Key));
        _previousPairs.Clear();
        foreach (Pair pair in _pairs)
        {
            Continue(pair);
        }

        (_keys, _previousKeys) = (_previousKeys, _keys);
        _keys.Clear();
        _pairs.Clear();
    }

    private static void Tell(in Pair pair, ContactHook hook)
    {
        Tell(pair.First, hook, new Collision(pair.Second, pair.Point, pair.Normal));
        Tell(pair.Second, hook, new Collision(pair.First, pair.Point, -pair.Normal));
    }

    private static void Tell(Collider collider, ContactHook hook, in Collision contact)
    {
        Tell(collider.Owner, hook, contact);
        if (collider.Rigidbody is { } body && body.Owner != collider.Owner)
        {
            Tell(body.Owner, hook, contact);
        }
    }

    private static void Tell(SceneObject listener, ContactHook hook, in Collision contact)
    {
        for (int i = 0; i < listener.Components.Count; i++)
        {
            if (listener.Components[i] is { IsActiveAndEnabled: true } component)
            {
                component.Run(hook, contact);
            }
        }
    }

    private void Continue(in Pair pair)
    {
        if (!_previousKeys.Contains(pair.Key))
        {
            // An earlier hook of this step may have switched one of the two off.
            if (!pair.IsLive)
            {
                _keys.Remove(pair.Key);
                return;
            }

            Tell(pair, isForTriggers ? ContactHook.Enter : ContactHook.Hit);
        }

        _previousPairs.Add(pair);
        if (isForTriggers && pair.IsLive)
        {
            Tell(pair, ContactHook.Stay);
        }
    }

    private readonly record struct Pair(Collider First, Collider Second, Vector3 Point, Vector3 Normal)
    {
        public long Key => ((long)First.Serial << 32) | (uint)Second.Serial;

        public bool IsLive => First.IsActiveAndEnabled && Second.IsActiveAndEnabled;
    }
}
