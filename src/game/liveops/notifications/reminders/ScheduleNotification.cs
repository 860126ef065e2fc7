/*
 * Holds a reminder's texts and its time as an amount with a unit. Delay is worked out anew at each
 * reading, so a changed unit or amount counts from the next scheduling; 128 hours give 5 days and
 * 8 hours.
 */
namespace Quenmoor.Notifications;

/// <summary>
/// Counting starts at 1, so an unset value of 0 matches no unit and yields no delay.
/// </summary>
public enum ETimeType { Seconds = 1, Minutes, Hours, Days }

/// <summary>A reminder, and how long after its scheduling it comes.</summary>
public sealed class ScheduleNotification(string title, string message, ETimeType timeType, double time)
{
    public string Title { get; set; } = title;

    public string Message { get; set; } = message;

    public ETimeType TimeType { get; set; } = timeType;

    public double Time { get; set; } = time;

    /// <summary>None for an unknown unit.</summary>
    public TimeSpan? Delay => TimeType switch
    {
        ETimeType.Seconds => TimeSpan.FromSeconds(Time),
        ETimeType.Minutes => TimeSpan.FromMinutes(Time),
        ETimeType.Hours => TimeSpan.FromHours(Time),
        ETimeType.Days => TimeSpan.FromDays(Time),
        _ => null,
    };
}
