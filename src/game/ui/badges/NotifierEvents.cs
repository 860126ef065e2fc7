namespace Korvel.Notifiers;

/// <summary>A badge that came or went, and how many its category holds now.</summary>
public readonly record struct NotifierEvent(ENotifierCategory Category, string Data, int TotalNotifiers)
{
    public static NotifierEvent Void { get; } = new(ENotifierCategory.None, "", 0);

    public bool IsValid => Category != ENotifierCategory.None;
}

/// <summary>Tells the widgets about badges.</summary>
public static class NotifierEvents
{
    public static event Action<NotifierEvent>? OnNotifierAdded;

    public static event Action<NotifierEvent>? OnNotifierRemoved;

    public static void RaiseNotifierAdded(ENotifierCategory category, string data, int totalEvents) =>
        OnNotifierAdded?.Invoke(new NotifierEvent(category, data, totalEvents));

    public static void RaiseNotifierRemoved(ENotifierCategory category, string data, int totalEvents) =>
        OnNotifierRemoved?.Invoke(new NotifierEvent(category, data, totalEvents));
}
