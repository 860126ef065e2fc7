/*
 * Forwards each request for an event number to CoreEventValues with its arguments unchanged, a
 * null currency code included, and does no checking or conversion of its own.
 */
using Korvel.Tracking;

/// <summary>Builds the numbers that the game's events carry.</summary>
[GeneratedTrackingConstants(typeof(EventValue))]
public static class EventValues
{
    public static EventValue Click(int count) => CoreEventValues.Click(count);

    public static EventValue IAP_Price(decimal localPrice, string? isoCurrencyCode) =>
        CoreEventValues.IAP_Price(localPrice, isoCurrencyCode);

    public static EventValue User_Group(int priority) => CoreEventValues.User_Group(priority);
}
