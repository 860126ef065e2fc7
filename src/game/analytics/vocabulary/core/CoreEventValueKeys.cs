/*
 * Supplies units for EventValue, where units must match before two numbers can be added.
 */
namespace Korvel.Tracking;

/// <summary>The library's units for an event's number.</summary>
[TrackingConstantProvider(typeof(EventValueKey))]
public sealed class CoreEventValueKeys
{
    public static readonly EventValueKey generic = "generic";
    public static readonly EventValueKey count = "count";
    public static readonly EventValueKey ms = "milliseconds";
    public static readonly EventValueKey s = "seconds";
    public static readonly EventValueKey click = "click";

    /// <summary>
    /// A spelled-out alias that returns s itself, so the two are equal and mix in arithmetic.
    /// </summary>
    public static EventValueKey seconds => s;

    public static EventValueKey milliseconds => ms;
}
