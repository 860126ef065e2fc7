using System.Globalization;

namespace Korvel.RemoteConfig;

/// <summary>The time window of a seasonal event: built in, until a remote document replaces it.</summary>
public abstract class ALiveEventSystemData : ASystemData
{
    /// <summary>The minimum date, which stands for a time that is not set.</summary>
    public const string UnsetTimeText = "01/01/0001 00:00:00";

    [Authored] private bool isFeatureEnabled;
    [Authored] private bool useLocalTime;
    [Authored] private string earlyAccessTimeString = UnsetTimeText;
    [Authored] private string startTimeString = UnsetTimeText;
    [Authored] private string finishTimeString = UnsetTimeText;

    private DateTime? startTime;
    private DateTime? finishTime;
    private DateTime? earlyAccessTime;
    private DateTime? lateAccessTime;
    private bool? _isFeatureEnabled;

    public bool IsFeatureEnabled => _isFeatureEnabled ?? isFeatureEnabled;

    public DateTime StartTime { get => startTime ??= Parse(startTimeString); protected set => startTime = value; }

    public DateTime FinishTime { get => finishTime ??= Parse(finishTimeString); protected set => finishTime = value; }

    public DateTime EarlyAccessTime { get => earlyAccessTime ??= Parse(earlyAccessTimeString); protected set => earlyAccessTime = value; }

    /// <summary>Only a remote document sets this; the window does not depend on it.</summary>
    public DateTime LateAccessTime => lateAccessTime ?? DateTime.MinValue;

    public bool HasStartTime => StartTime != DateTime.MinValue;

    public bool HasFinishTime => FinishTime != DateTime.MinValue;

    public bool HasEarlyAccessTime => EarlyAccessTime != DateTime.MinValue;

    public bool IsTimeEarlyAccess => HasEarlyAccessTime && IsNowWithin(EarlyAccessTime, StartTime);

    public bool IsTimeStarted => IsNowWithin(StartTime, FinishTime);

    public bool IsTimeFinished => Now >= FinishTime;

    /// <summary>Switched on and inside the window, early access included. The other queries ignore the switch.</summary>
    public bool IsActive => IsFeatureEnabled && IsNowWithin(HasEarlyAccessTime ? EarlyAccessTime : StartTime, FinishTime);

    public TimeSpan TimeToEarlyAccess => TimeUntil(EarlyAccessTime);

    public TimeSpan TimeToStart => TimeUntil(StartTime);

    public TimeSpan TimeToFinish => TimeUntil(FinishTime);

    private DateTime Now => useLocalTime ? Clock.Now : Clock.UtcNow;

    /// <summary>The remote key whose document <see cref="ApplyConfig"/> takes, to name it in a complaint.</summary>
    protected virtual string RemoteKey => GetType().Name;

    /// <summary>
    /// Takes the document over whole: a time that it leaves empty is removed, whatever the built-in text says. A time that is
    /// no date, and a finish before the start, are logged, and the times that they would replace stay as they are.
    /// </summary>
    public virtual void ApplyConfig(ALiveEventConfigData data)
    {
        _isFeatureEnabled = data.IsFeatureEnabled;
        DateTime start = Take(nameof(data.StartTime), data.StartTime, StartTime);
        DateTime finish = Take(nameof(data.FinishTime), data.FinishTime, FinishTime);
        if (start != DateTime.MinValue && finish != DateTime.MinValue && finish < start)
        {
            DebugLog.Error(FormattableString.Invariant(
                $"{RemoteKey}: FinishTime {finish} is before StartTime {start}; the window from {StartTime} to {FinishTime} is kept."));
            (start, finish) = (StartTime, FinishTime);
        }

        (startTime, finishTime) = (start, finish);
        earlyAccessTime = Take(nameof(data.EarlyAccessTime), data.EarlyAccessTime, EarlyAccessTime);
        lateAccessTime = Take(nameof(data.LateAccessTime), data.LateAccessTime, LateAccessTime);
    }

    public override IEnumerable<string> FindProblems()
    {
        (string Field, string Text)[] times =
        [
            (nameof(startTimeString), startTimeString),
            (nameof(finishTimeString), finishTimeString),
            (nameof(earlyAccessTimeString), earlyAccessTimeString),
        ];
        return times.Where(time => !TryParse(time.Text, out _)).Select(time => $"{time.Field} ({time.Text}) is not valid on {Name}");
    }

    private bool IsNowWithin(DateTime from, DateTime until)
    {
        DateTime now = Now;
        return from <= now && now < until;
    }

    private TimeSpan TimeUntil(DateTime moment)
    {
        TimeSpan left = moment - Now;
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    private DateTime Parse(string? text) => TryParse(text, out DateTime time) ? time : DateTime.MinValue;

    /// <summary>The time of a remote text: none for an empty one, and the present one for a text that is no date.</summary>
    private DateTime Take(string field, string? text, DateTime present)
    {
        if (string.IsNullOrEmpty(text))
        {
            return DateTime.MinValue;
        }

        if (TryParse(text, out DateTime time))
        {
            return time;
        }

        DebugLog.Error(FormattableString.Invariant(
            $"{RemoteKey}: {field} {OutsideText.Quote(text)} is no date, such as 2026-12-10 00:00:00; {present} is kept."));
        return present;
    }

    /// <summary>A text with a zone is converted to this asset's clock; one without is taken as a reading of that clock.</summary>
    private bool TryParse(string? text, out DateTime time)
    {
        DateTimeStyles zone = useLocalTime ? DateTimeStyles.None : DateTimeStyles.AdjustToUniversal;
        return DateTime.TryParse(text, CultureInfo.InvariantCulture, zone, out time);
    }
}
