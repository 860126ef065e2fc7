namespace Plumfall.Engine;

/// <summary>The device's wall clock. With a start time it follows the run's real time, so that a run repeats exactly.</summary>
public static class Clock
{
    /// <summary>
    /// The earliest start. Times are stored as file times, which begin in 1601, and the game keeps some a day before the
    /// clock; a year leaves room for that and for any time zone.
    /// </summary>
    public static readonly DateTime EarliestStart = new(1602, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The latest start: a year before the end of what a date can hold, for reminders days ahead and a long run.</summary>
    public static readonly DateTime LatestStart = new(9998, 12, 31, 23, 59, 59, DateTimeKind.Utc);

    private static DateTime? _start;
    private static TimeSpan _shift;

    public static DateTime UtcNow => (_start?.AddSeconds(Time.RealElapsed) ?? DateTime.UtcNow) + _shift;

    public static DateTime Now => UtcNow.ToLocalTime();

    public static bool CanStartAt(DateTimeOffset start) => start.UtcDateTime >= EarliestStart && start.UtcDateTime <= LatestStart;

    /// <summary>Sets the clock forward or back, as a player might; frame time is not affected.</summary>
    public static void Shift(TimeSpan by) => _shift += by;

    internal static void Reset(DateTimeOffset? start)
    {
        if (start is { } time && !CanStartAt(time))
        {
            throw new ArgumentOutOfRangeException(nameof(start), start, $"The clock starts from {EarliestStart:u} to {LatestStart:u}.");
        }

        (_start, _shift) = (start?.UtcDateTime, TimeSpan.Zero);
    }
}
