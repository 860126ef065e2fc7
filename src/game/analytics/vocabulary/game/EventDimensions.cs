using Korvel.Tracking;

/// <summary>Every dimension that the game knows.</summary>
[GeneratedTrackingConstants(typeof(EventDimension))]
public static class EventDimensions
{
    public static readonly EventDimension main = CoreEventDimensions.main;
}
