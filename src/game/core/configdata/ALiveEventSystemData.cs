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

    /// <summary>Takes the document over whole: a time that it leaves empty is removed, whatever the built-in text says.</summary>
    public virtual void ApplyConfig(ALiveEventConfigData data)
    {
        _isFeatureEnabled = data.IsFeatureEnabled;
        startTime = Parse(data.StartTime);
        finishTime = Parse(data.FinishTime);
        earlyAccessTime = Parse(data.EarlyAccessTime);
        lateAccessTime = Parse(data.LateAccessTime);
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

    /// <summary>A text with a zone is converted to this asset's clock; one without is taken as a reading of that clock.</summary>
    private bool TryParse(string? text, out DateTime time)
    {
        DateTimeStyles zone = useLocalTime ? DateTimeStyles.None : DateTimeStyles.AdjustToUniversal;
        return DateTime.TryParse(text, CultureInfo.InvariantCulture, zone, out time);
    }
}
