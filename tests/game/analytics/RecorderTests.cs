/*
 * Tests the tracking recorder: how events are written to a file for the day and restored by a
 * later run, how they are searched, and how reports are exported and shared. A test creates an
 * AnalyticsRun and activates Module_Tracking, which restores the day's file and opens it for
 * recording. Events sent through Track then appear in Tracking.QueryStorage, and RecordThreeGrades
 * supplies the searches and reports with the same three events.
 */
using Korvel.Tracking;
using static Plumfall.Tests.Analytics.AnalyticsRun;

namespace Plumfall.Tests.Analytics;

public sealed class RecorderTests
{
    /// <summary>
    /// Worked out at each use, because the data folder and the clock belong to the run that is
    /// active at that moment.
    /// </summary>
    private static string DayFile => Path.Combine(Application.DataFolder, $"V2_(PF_v{Application.Version})_{Clock.Now:MM-dd}.trq");

    [Fact]
    public void ASecondRunRestoresTheDayEvenAfterALinkTriedToForgeALine()
    {
        using var folder = new TempFolder();
        string data = folder.Path;
        Sandbox.Run(() =>
        {
            UseCulture("de-DE");
            using var run = new AnalyticsRun(data);
            run.Activate("Module_Tracking");
            // The detail holds the field separator and a line break followed by what looks like a
            // second record. Each of these characters must become a space, or the restore would
            // read an extra event.
            Track.DeepLinkReceivedEvent("CORE00001", "offer", CoreEventLocations.runtime, "a×b\r\n2×bad×××××××××××");
            Application.SetFocus(false);
            // Sent while the game has no focus: the event counts in memory but is not written, so
            // the second run restores two events of the three.
            Track.GameEvent(7);
            Application.SetFocus(true);
            // The German culture writes 4.99 with a comma, so this value comes back right only if
            // the file format ignores the culture.
            Track.GameEvent(8, itemCount: new EventValue("EUR", 4.99f));
            Assert.Equal(3, Tracking.QueryStorage.EventCount);
            IEnumerable<string> markers = File.ReadLines(DayFile).Where(line => line[0] == '/');
            Assert.Equal(["// start recording", "// stop recording", "// start recording"], markers);
        });
        Sandbox.Run(() =>
        {
            using var run = new AnalyticsRun(data);
            // Must be read before the module is activated, since activation starts a new recording
            // in the same file.
            Assert.Equal("// stop recording", File.ReadLines(DayFile).Last());
            run.Activate("Module_Tracking");
            IReadOnlyList<CustomGameEvent> events = Tracking.QueryStorage.Events;
            Assert.Equal(["CORE00001", "PF00008"], events.Select(evt => evt.FullId));
            Assert.Equal("a b  2 bad", events[0].ActionDetail.Detail.TrimEnd());
            Assert.Equal((4.99f, Clock.Now), (events[1].ItemCount.Primary.Value, events[1].Time));
            // One line break per event: the one in the forged detail has added none.
            Assert.Equal(2, ((QueryDataStorage)Tracking.QueryStorage).GetSerializedState().Count(letter => letter == '\n'));
            Track.GameEvent(9);
            Assert.Contains("PF00009", File.ReadLines(DayFile).Last());
        });
    }

    [Fact]
    public void AMalformedLineAddsAnEmptyEventAndABadNumberEndsTheRestore() => Sandbox.Run(() =>
    {
        using var run = new AnalyticsRun();
        const string Good = "2×1×PF00001×game_event×××××××××Level×3";
        // The first line gives a valid event. The second does not begin with the 2 that the
        // serializer writes, so it gives an empty event. The third ends in "3x", which is no
        // number, and stops the restore, so the good fourth line is not reached.
        File.WriteAllLines(DayFile, [Good, "3" + Good[1..], Good + "x", Good]);
        run.Activate("Module_Tracking");
        Assert.Equal([true, false], Tracking.QueryStorage.Events.Select(evt => evt.IsValid));
        run.AssertLogged("Failed to read query data from");
        Assert.StartsWith("2×0×PF00000×", new CustomGameEventSerializer().Serialize(CustomGameEvent.None));
    });

    [Fact]
    public void AFileThatCannotBeOpenedLeavesTheRecordingInMemory() => Sandbox.Run(() =>
    {
        using var run = new AnalyticsRun();
        // A folder with the file's name makes opening the file fail.
        Directory.CreateDirectory(DayFile);
        run.Activate("Module_Tracking");
        Track.GameEvent(1);
        Assert.Equal(1, Tracking.QueryStorage.EventCount);
        run.AssertLogged("recorded in memory only");
    });

    [Fact]
    public void SearchesFindEventsByIdGradeFieldAndText() => Sandbox.Run(() =>
    {
        using var run = new AnalyticsRun();
        RecordThreeGrades(run);
        (string Search, string[] Found)[] cases =
        [
            ("(id=PF00012) (validity=invalid)", ["<i>12"]),
            ("(validity=INVALID)", ["CORE00013"]),
            ("(Feature==PURCHASE) (location=popup|hud_button) funnel", ["CORE00004"]),
            ("(location==popup|hud_button)", []),
            ("(nothing) (colour=red)", []),
            ("(feature", []),
        ];
        // The first case finds the event although the second shows that its grade is not invalid,
        // so the id decides there. The third and fourth show that "=" accepts alternatives split
        // by "|" while "==" does not. An unknown field or a missing bracket finds nothing.
        foreach ((string search, string[] found) in cases)
        {
            var query = new SearchQuery(search);
            Assert.Equal(found, Tracking.QueryStorage.InternalQueryEvents.Where(entry => entry.Match(query)).Select(e => e.Event.FullId));
        }

        run.AssertLogged("Missing ')' in the search text!");
        Assert.Throws<ArgumentException>(() => new SearchQuery("(validity=fine)"));
    });

    [Fact]
    public void ReportsCountEveryRowAndEscapeWhatEventsSay() => Sandbox.Run(() =>
    {
        using var run = new AnalyticsRun();
        // Nothing has been recorded yet, so there is nothing to export.
        Assert.False(QueryResultUtility.Export());
        RecordThreeGrades(run);

        Assert.True(QueryResultUtility.Export());
        string pagePath = Path.Combine(Application.DataFolder, QueryResultUtility.GetFileName(ETrackingResultExportType.HTML));
        string page = File.ReadAllText(pagePath);
        // Two of the three events have a row in the plan, which leaves the planned count less 2 as
        // never fired.
        int planned = Tracking.QueryStorage.ConfiguredEventCount;
        Assert.All(
            ["Valid: 0<", "Indecisive: 1<", "Invalid: 1<", $"Never fired: {planned - 2}<", "Unconfigured: 1<", "hits: <strong>3<"],
            count => Assert.Contains(count, page));
        Assert.Contains("feature</span>: expected <code>firebase</code>, got <code>&lt;img src=&quot;x&quot;&gt;&amp;</code>", page);
        Assert.DoesNotMatch("<img|<i>", page);
        Assert.Single(Calls("device", "share", "'action':'View'"), call => call.Contains("text/html"));

        Assert.True(QueryResultUtility.Share(ETrackingResultExportType.RAW));
        // The raw report lies beside the page under another extension. Line endings are made equal
        // so that the check holds on every platform.
        string text = File.ReadAllText(Path.ChangeExtension(pagePath, "trqresult")).ReplaceLineEndings("\n");
        Assert.Contains("CORE00003\n - 0 calls\nCORE00004\n - 1 calls\n", text);
        Assert.Single(Calls("device", "share", "'action':'Send'"), call => call.Contains("application/octet-stream"));

        Assert.False(QueryResultUtility.RunExporter("no/such/folder", ETrackingResultExportType.RAW, share: true));
        run.AssertLogged("[QueryResultSharer] Failed to share report: ");
    });

    /// <summary>An event with varying fields, one that breaks its row, and one that the plan does not have.</summary>
    private static void RecordThreeGrades(AnalyticsRun run)
    {
        // The module has to be active first, as the events are recorded by it.
        run.Activate("Module_Tracking");
        IAPTrackingUtility.ShowPurchase(default, CoreEventLocations.popup, "bundle_1", CoreEventValues.IAP_Price(4.99m, "EUR"));
        Track.CustomEvent(CoreEventIds.CORE00013, CoreEventNames.system_event, "<img src=\"x\">&", CoreEventActions.accept);
        Track.GameEvent("<i>12");
    }
}
