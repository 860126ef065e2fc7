namespace Quenmoor.Events;

/// <summary>The studio's event record, which carries nothing: events that are sent use the tracking library's.</summary>
public sealed class CustomUserEvent;
