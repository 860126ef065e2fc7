/*
 * Copies the units for event numbers from the core vocabulary and adds two longer names for the
 * time units.
 */
using Korvel.Tracking;

/// <summary>Every unit for an event's number that the game knows.</summary>
[GeneratedTrackingConstants(typeof(EventValueKey))]
public static class EventValueKeys
{
    public static readonly EventValueKey generic = CoreEventValueKeys.generic;
    public static readonly EventValueKey count = CoreEventValueKeys.count;
    public static readonly EventValueKey ms = CoreEventValueKeys.ms;
    public static readonly EventValueKey s = CoreEventValueKeys.s;
    public static readonly EventValueKey click = CoreEventValueKeys.click;

    /// <summary>
    /// An alias that reads the field, so seconds and s cannot come to differ.
    /// </summary>
    public static EventValueKey seconds => s;

    public static EventValueKey milliseconds => ms;
}
