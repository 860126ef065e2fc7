/*
 * Pairs plain numbers with their units in an EventValue.
 */
namespace Korvel.Tracking;

/// <summary>Builds the numbers that standard events carry.</summary>
[TrackingConstantProvider(typeof(EventValue))]
public sealed class CoreEventValues
{
    public static EventValue Click(int count) => new(CoreEventValueKeys.click, count);

    /// <summary>
    /// The currency code becomes the unit, so a null or empty code logs an error; float keeps about
    /// seven digits.
    /// </summary>
    public static EventValue IAP_Price(decimal localPrice, string? isoCurrencyCode) => new(isoCurrencyCode, (float)localPrice);

    public static EventValue User_Group(int priority) => new("group", priority);
}
