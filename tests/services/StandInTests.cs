using Newtonsoft.Json.Linq;
using Plumfall.Services;
using Plumfall.Services.Device;
using Plumfall.Services.Firebase;
using Plumfall.Services.JustTrack;
using Plumfall.Tests.Support;

namespace Plumfall.Tests.Services;

public class StandInTests
{
    [Fact]
    public void ActivatedValuesAndIdsOutlastARestartAndTheCacheHoldsNewValuesBack()
    {
        // The test owns this folder, because a run deletes its own when it is disposed and nothing
        // would outlast the restart.
        using var folder = new TempFolder();
        (string Value, string? UserId) Fetch(string served, int minutesLater)
        {
            // The served value is raw JSON, so a text brings its own quotes. It is written before
            // the run starts.
            folder.Write("services/remote-config.json", $$"""{ "Key": {{served}} }""");
            using var run = new TestRun(configure: options => options with
            {
                DataFolder = folder.Path,
                StartTime = options.StartTime!.Value.AddMinutes(minutesLater),
            });
            IFirebaseRemoteConfig remote = OutsideServices.Get<IFirebaseRemoteConfig>();
            string before = remote.GetString("Key");
            string? userId = null;
            OutsideServices.Get<IJustTrack>().GetUserId(id => userId = id);
            _ = remote.FetchAsync(TimeSpan.FromMinutes(15));
            run.Frames();
            // A fetch alone must not change what is read; the new value shows only after
            // ActivateAsync.
            Assert.Equal(before, remote.GetString("Key"));
            _ = remote.ActivateAsync();
            run.Frames();
            return ($"{before}>{remote.GetString("Key")}", userId);
        }

        (string first, string? user) = Fetch("\"text\"", 0);
        Assert.Equal(">text", first);
        Assert.NotNull(user);
        Assert.Equal(("text>text", user), Fetch("[1, 2]", 14));
        // Minutes count from the same base time. At 14 the first fetch is still within the 15
        // minutes, so the old text stays; at 16 it has expired. The run at 14 must not renew that
        // age, or this one would be only 2 minutes on.
        Assert.Equal(("text>[1,2]", user), Fetch("[1, 2]", 16));
    }

    [Fact]
    public void APushReachesEveryListenerOnceHoweverLateItComes()
    {
        using var run = new TestRun();
        IFirebaseMessaging messaging = OutsideServices.Get<IFirebaseMessaging>();
        List<string> heard = [];
        // The keys are joined in the order they come, so "ba" also shows that the order of the
        // configuration is kept.
        void Early(MessageReceivedEventArgs? message) => heard.Add("early " + string.Concat(message!.Data.Keys));
        ServiceConfig.Change("{ firebase: { push: { b: 1, a: 'x' } } }");
        messaging.MessageReceived += Early;
        Assert.Empty(heard);
        run.Frames();
        // Leaving and joining again must not bring the same push twice, while a listener that is
        // new still gets it.
        messaging.MessageReceived -= Early;
        messaging.MessageReceived += Early;
        messaging.MessageReceived += message => heard.Add("late " + string.Concat(message!.Data.Keys));
        run.Frames();
        ServiceConfig.Change("{ firebase: { push: { c: 2 } } }");
        run.Frames();
        Assert.Equal(["early ba", "late ba", "early c", "late c"], heard);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheDependencyCheckEndsAfterAPromptTestGroupAlsoInALentFrame(bool isLent)
    {
        using var run = new TestRun();
        List<string> heard = [];
        async Task Check()
        {
            await OutsideServices.Get<IFirebaseApp>().CheckAndFixDependenciesAsync();
            heard.Add("dependencies");
        }

        // The check is asked for first, yet its answer must come second, after that of the test
        // group.
        Check().Forget();
        OutsideServices.Get<IJustTrack>().GetTestGroupId(_ => heard.Add("test group"));
        Runtime.RunAnswers(() => isLent);
        // With the condition true, both answers come without a tick, including the rest of Check
        // after its await. With false, none has come yet.
        Assert.Equal(isLent ? 2 : 0, heard.Count);
        run.Frames(3);
        Assert.Equal(["test group", "dependencies"], heard);
    }

    /// <summary>
    /// A bar marks an expected line break. Breaks fall before "?" and after "&amp;"; the text
    /// without either is cut after 32 characters.
    /// </summary>
    [Theory]
    [InlineData(
        "https://plumfall.example/invite/?action=friendreferral&token=cat-42",
        "https://plumfall.example/invite/|?action=friendreferral&|token=cat-42")]
    [InlineData("https://a.example/x?token=0123456789abcdef0123", "https://a.example/x|?token=0123456789abcdef0123")]
    [InlineData("0123456789abcdef0123456789abcdef0123", "0123456789abcdef0123456789abcdef|0123")]
    public void ALongLinkIsBrokenBetweenItsParts(string link, string lines) =>
        Assert.Equal(lines.Replace('|', '\n'), ShareSheet.BreakAtSeparators(link));

    [Fact]
    public void AShareCanBeCopiedAndItsTokenStaysOutOfTheJournal()
    {
        using var run = new TestRun();
        const string text = "Play!\nhttps://a.example/?token=abc&x=1";
        OutsideServices.Get<IDevice>().Share(new ShareRequest("Pick") { Text = text });
        run.Seconds(0.5);
        run.Tap(Scenes.FindAll<Button>().Single(button => button.Owner.Name == "Copy"));
        run.Frames();

        Assert.Equal(text, Application.Clipboard);
        Assert.Null(Scenes.Find<ShareSheet>());
        // The clipboard keeps the token, but the journal masks its value up to the next "&",
        // leaving x=1 readable.
        Assert.Equal("Play!\nhttps://a.example/?token=***&x=1", (string?)ServiceJournal.Calls("device", "share").Single().Args["text"]);
        Assert.NotNull(Scenes.Find<Toast>());
        run.Seconds(3);
        Assert.Null(Scenes.Find<Toast>());
    }

    [Fact]
    public void TheJournalStaysBoundedHoweverMuchItIsHandedAndTheNextRunForgetsItsEarlierPart()
    {
        using var folder = new TempFolder();
        string journal = Path.Combine(folder.Path, "services", "journal.jsonl");
        string earlier = journal + ServiceJournal.EarlierSuffix;
        string huge = new('x', 1024 * 1024);
        using (new TestRun(configure: options => options with { DataFolder = folder.Path }))
        {
            ServiceJournal.Record("device", "share", new { text = huge });
            // About ten million characters follow the huge text, to push the journal past its
            // bound and into the earlier file.
            for (int call = 0; call < 1000; call++)
            {
                ServiceJournal.Record("device", "openLink", new { url = new string('y', 10_000) });
            }

            // The call kept in memory is whole; only the lines on disk are held to a length.
            Assert.Equal(huge, (string?)ServiceJournal.Calls("device", "share").Single().Args["text"]);
        }

        // The lower bound of 1 also demands that both files exist and hold something.
        Assert.All((string[])[journal, earlier], file => Assert.InRange(new FileInfo(file).Length, 1, ServiceJournal.MostBytes));
        string[] lines = [.. File.ReadLines(earlier), .. File.ReadLines(journal)];
        Assert.All(lines, line => Assert.InRange(line.Length, 1, ServiceJournal.MostLineCharacters));
        // A shortened line must still parse by itself and keep its four fields.
        Assert.All(lines, line => Assert.Equal(4, JObject.Parse(line).Count));
        using (new TestRun(configure: options => options with { DataFolder = folder.Path }))
        {
            ServiceJournal.Record("device", "openLink", new { url = "plumfallthegame://" });
        }

        // Starting again on the same folder drops the earlier file and begins the journal anew, so
        // only the one new call is left.
        Assert.False(File.Exists(earlier));
        Assert.Single(File.ReadLines(journal));
    }
}
