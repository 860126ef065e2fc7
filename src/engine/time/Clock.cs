namespace Plumfall.Engine;

/// <summary>The device's wall clock. With a start time it follows the run's real time, so that a run repeats exactly.</summary>
public static class Clock
{
    private static DateTime? _start;
    private static TimeSpan _shift;

    public static DateTime UtcNow => (_start?.AddSeconds(Time.RealElapsed) ?? DateTime.UtcNow) + _shift;

    public static DateTime Now => UtcNow.ToLocalTime();

    /// <summary>Sets the clock forward or back, as a player might; frame time is not affected.</summary>
    public static void Shift(TimeSpan by) => _shift += by;

    internal static void Reset(DateTimeOffset? start) => (_start, _shift) = (start?.UtcDateTime, TimeSpan.Zero);
}
