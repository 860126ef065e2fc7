/*
 * Checks how a live event's time window is read from text, replaced by a remote document and
 * compared with the clock. The tests parse a FestivalData, two of them pass it new times through
 * ApplyConfig, and the outcome is read back through StatesOf and TimeToStart. The expected values
 * rest on a test clock that stands at 2026-06-01 12:00 UTC.
 */
using Korvel.RemoteConfig;
using Quenmoor.RemoteConfig;

namespace Plumfall.Tests.Analytics;

public sealed class LiveEventWindowTests
{
    /// <summary>
    /// The four times are spelled in four ways, so the rows also cover month/day/year, a space or a
    /// T before the time, and a date alone, which means midnight.
    /// </summary>
    private const string Noon = "06/01/2026 12:00:00";
    private const string Before = "2026-06-01 11:00:00";
    private const string After = "2026-06-01T13:00:00";
    private const string Later = "2026-06-02";

    /// <summary>
    /// Both ends are tried at the exact moment: a start equal to now has started, and a finish
    /// equal to now has finished. In the fourth row the start has passed but early access opens at
    /// 13:00, so the event is not active yet.
    /// </summary>
    [Theory]
    [InlineData(true, "", Noon, After, "active started")]
    [InlineData(true, "", Before, Noon, "finished")]
    [InlineData(true, Before, After, Later, "active early")]
    [InlineData(true, After, Before, Later, "started")]
    [InlineData(false, "", Before, After, "started")]
    [InlineData(true, "", "", After, "active started")]
    [InlineData(true, "", Before, "soon", "finished")]
    public void ARemoteDocumentReplacesTheBuiltInWindow(bool isEnabled, string early, string start, string finish, string expected)
    {
        using var run = new TestRun();
        FestivalData festival = TestRun.Parse($"{{ isFeatureEnabled: true, startTimeString: {After} }}").As<FestivalData>();
        Assert.Equal(TimeSpan.FromHours(1), festival.TimeToStart);

        festival.ApplyConfig(
            new HalloweenConfigData { IsFeatureEnabled = isEnabled, EarlyAccessTime = early, StartTime = start, FinishTime = finish });
        Assert.Equal(expected, StatesOf(festival));
        // A start that has passed gives zero, not a negative span.
        Assert.Equal(start == After ? TimeSpan.FromHours(1) : TimeSpan.Zero, festival.TimeToStart);
    }

    [Theory]
    [InlineData("garbage", After, Later, "active early", "EarlyAccessTime 'garbage' is no date, such as 2026-12-10 00:00:00; 06/01/2026")]
    [InlineData(Before, Later, Noon, "active early", "FinishTime 06/01/2026 12:00:00 is before StartTime 06/02/2026 00:00:00; the window")]
    [InlineData(Before, After, "2026-13-01", "active early", "FinishTime '2026-13-01' is no date")]
    [InlineData("", "", "", "finished", null)]
    public void ATimeThatIsNoDateOrAFinishBeforeTheStartIsLoggedAndTheWindowKept(
        string early, string start, string finish, string expected, string? logged)
    {
        using var run = new TestRun();
        FestivalData festival = TestRun.Parse(
            $"{{ isFeatureEnabled: true, earlyAccessTimeString: '{Before}', startTimeString: {After}, finishTimeString: {Later} }}")
            .As<FestivalData>();

        festival.ApplyConfig(
            new HalloweenConfigData { IsFeatureEnabled = true, EarlyAccessTime = early, StartTime = start, FinishTime = finish });
        // In the second row the refused window would finish at noon, which is now, so "active
        // early" shows that the earlier window stayed. Empty texts are no error: they are applied,
        // and the event counts as finished.
        Assert.Equal(expected, StatesOf(festival));
        string[] errors = [.. run.Log.Where(entry => entry.Kind == LogKind.Error).Select(entry => entry.Message)];
        Assert.Equal(logged == null ? 0 : 1, errors.Length);
        Assert.All(errors, error => Assert.StartsWith($"{nameof(FestivalData)}: {logged}", error, StringComparison.Ordinal));
    }

    [Fact]
    public void ATimeWithAZoneIsTheSameMomentOnEitherClock() => Sandbox.Run(() =>
    {
        Environment.SetEnvironmentVariable("TZ", "Europe/Berlin");
        // TimeZoneInfo keeps the local zone it has read, so the new TZ takes effect once that
        // cache is dropped.
        TimeZoneInfo.ClearCachedData();
        using var run = new TestRun();
        // Berlin is two hours ahead of UTC in June. A text without a zone is read on the chosen
        // clock, so 18:00 is 6 hours after 12:00 UTC but 4 hours after 14:00 local time.
        Assert.Equal(14, Clock.Now.Hour);
        (bool IsLocal, string Start, int HoursLeft)[] cases =
        [
            (false, "2026-06-01T18:00:00Z", 6), (true, "2026-06-01T18:00:00Z", 6), (false, "2026-06-01T18:00:00+03:00", 3),
            (false, "2026-06-01T18:00:00", 6), (true, "2026-06-01T18:00:00", 4),
        ];
        foreach ((bool isLocal, string start, int hoursLeft) in cases)
        {
            FestivalData festival = TestRun.Parse($"{{ useLocalTime: {isLocal}, startTimeString: '{start}' }}").As<FestivalData>();
            Assert.Equal(TimeSpan.FromHours(hoursLeft), festival.TimeToStart);
        }
    });

    /// <summary>The names of the queries that hold, in a fixed order.</summary>
    private static string StatesOf(FestivalData festival)
    {
        (string Name, bool Holds)[] states =
        [
            ("active", festival.IsActive), ("early", festival.IsTimeEarlyAccess),
            ("started", festival.IsTimeStarted), ("finished", festival.IsTimeFinished),
        ];
        return string.Join(' ', states.Where(state => state.Holds).Select(state => state.Name));
    }

    public sealed class FestivalData : ALiveEventSystemData;
}
