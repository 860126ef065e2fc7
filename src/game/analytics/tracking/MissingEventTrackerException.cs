namespace Korvel.Tracking;

/// <summary>Logged for an event that is sent before the tracking module was activated.</summary>
public sealed class MissingEventTrackerException()
    : Exception("EventTracker not present in Track. Please ensure you have a TrackingModule.");
