namespace Korvel.DeepLinks;

/// <summary>The bus for the results of links. It keeps them for a listener that comes late.</summary>
public static class DeepLinkEvents
{
    private static readonly OrderedDictionary<Type, List<Action<IDeepLinkEvent>?>> EventRegister = [];
    private static readonly List<IDeepLinkEvent> PastEvents = [];

    /// <param name="listener">Hears every event that is a <typeparamref name="T"/>.</param>
    /// <param name="triggerPastEvents">Hands it the earlier ones at once, newest first; no later listener gets them again.</param>
    public static void AddListener<T>(Action<IDeepLinkEvent> listener, bool triggerPastEvents) where T : IDeepLinkEvent
    {
        EventRegister.TryAdd(typeof(T), []);
        EventRegister[typeof(T)].Add(listener);
        if (!triggerPastEvents)
        {
            return;
        }

        List<IDeepLinkEvent> missed = PastEvents.FindAll(past => past is T);
        PastEvents.RemoveAll(past => past is T);
        missed.Reverse();
        missed.ForEach(listener);
    }

    public static void RemoveListener<T>(Action<IDeepLinkEvent> listener) where T : IDeepLinkEvent =>
        EventRegister.GetValueOrDefault(typeof(T))?.Remove(listener);

    public static void Invoke<T>(T linkEvent) where T : IDeepLinkEvent
    {
        // Over a copy, since a listener may add or remove one.
        EventRegister.Where(entry => entry.Key.IsInstanceOfType(linkEvent))
            .SelectMany(entry => entry.Value)
            .ToList()
            .ForEach(listener => listener?.Invoke(linkEvent));
        PastEvents.Add(linkEvent);
    }

    /// <summary>For trying listeners out by hand.</summary>
    public static class Debug
    {
        public static void TestInvoke<T>(T linkEvent) where T : IDeepLinkEvent => Invoke(linkEvent);
    }
}
