using System.Globalization;

namespace Korvel.RemoteConfig;

/// <summary>The remote document of a seasonal event: whether it is on, and its window as invariant date texts.</summary>
public abstract class ALiveEventConfigData : AConfigData
{
    public bool IsFeatureEnabled;
    public string? EarlyAccessTime;
    public string? StartTime;
    public string? FinishTime;
    public string? LateAccessTime;

    /// <summary>Each time that is written but is no date, and a finish before the start, by the member that says it.</summary>
    public IEnumerable<(string Member, string Problem)> FindTimeProblems()
    {
        (string Member, string? Text)[] times =
        [
            (nameof(EarlyAccessTime), EarlyAccessTime), (nameof(StartTime), StartTime),
            (nameof(FinishTime), FinishTime), (nameof(LateAccessTime), LateAccessTime),
        ];
        foreach ((string member, string? text) in times.Where(time => !string.IsNullOrEmpty(time.Text) && !TryRead(time.Text, out _)))
        {
            yield return (member, $"{member} '{text}' is no date, such as 2026-12-10 00:00:00");
        }

        if (TryRead(StartTime, out DateTime start) && TryRead(FinishTime, out DateTime finish) && finish < start)
        {
            yield return (nameof(FinishTime), $"FinishTime {FinishTime} is before StartTime {StartTime}");
        }
    }

    private static bool TryRead(string? text, out DateTime time) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out time);
}
