using System.Globalization;

namespace Quenmoor.LiveOps;

/// <summary>The ways in which the seasonal events write a time that is left.</summary>
public static class CountdownText
{
    public static string Seconds(TimeSpan left) => Format("countdown.s", left.Seconds);

    /// <summary>The minutes are not carried over into hours.</summary>
    public static string MinutesSeconds(TimeSpan left) => Format("countdown.ms", (int)left.TotalMinutes, left.Seconds);

    public static string HoursMinutes(TimeSpan left) => Format("countdown.hm", left.Hours, left.Minutes);

    public static string DaysHours(TimeSpan left) => Format("countdown.dh", left.Days, left.Hours);

    public static string DaysHoursMinutes(TimeSpan left) => Format("countdown.dhm", left.Days, left.Hours, left.Minutes);

    /// <summary>For a small button: seconds in the last minute, hours and minutes on the last day, else days and hours.</summary>
    public static string Short(TimeSpan left) => left switch
    {
        { TotalMinutes: < 1 } => Seconds(left),
        { TotalDays: < 1 } => HoursMinutes(left),
        _ => DaysHours(left),
    };

    private static string Format(string key, params object[] parts) =>
        string.Format(CultureInfo.InvariantCulture, Localization.Get(key), parts);
}
