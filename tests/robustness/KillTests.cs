using System.Diagnostics;
using Plumfall.Playtest;
using Plumfall.Services;
using Quenmoor.Game;
using Quenmoor.Persistence;
using Quenmoor.Subscription;
using Xunit.Abstractions;

namespace Plumfall.Tests;

/// <summary>
/// Kills the game in the middle of a story and starts it again. An undisturbed run of the story tells what the next start must
/// find. PLUMFALL_KILLS sets the number of kills for each story.
/// </summary>
public sealed class KillTests(ITestOutputHelper output)
{
    private const string ProgressMark = "progress ";
    private const string HoldingsMark = "holdings ";
    private const string StoreMark = "store ";
    private const string PaidMark = StoreMark + "approved";
    private const string PayStep = "tap ConfirmPurchase";
    private const string ScreenMark = "screen ";
    private const string GainsMark = "gains ";
    private const string InJune = "--now 2026-06-01";
    private const string NoKitten = """remote KittyCareRemoteConfigParameter { "OnboardingButtonLevel": 9999 }""";

    // About as long as a write of the largest file and of its copy takes.
    private const double WriteMilliseconds = 3;

    private static readonly Dictionary<string, (string Day, string Steps)> Stories = new()
    {
        ["bundles"] = ("2026-06-01", """
            onward; solve; onward; tap Starter; tap BuyOffer; tap ConfirmPurchase; tap Snacks; tap BuyOffer; tap ConfirmPurchase;
            solve; onward; tap Snacks; tap BuyOffer; tap ConfirmPurchase; tap Royal; tap BuyOffer; tap ConfirmPurchase; solve; onward
            """),
        ["subscription"] = ("2026-06-01", """
            onward; solve; onward; tap HamsterClub; tap Mochi; tap Adopt; tap Subscribe; tap ConfirmPurchase; onward; solve; onward
            """),
        ["halloween"] = ("2026-10-25", """
            onward; solve; onward; tap RemoveAds; tap ConfirmPurchase; tap HalloweenButton; tap UnlockAll; tap BuySpecialOffer;
            tap ConfirmPurchase
            """),
        ["black-friday"] = ("2026-11-25", """
            onward; solve; onward; tap BlackFridayButton; tap $4.49; tap ConfirmPurchase; tap Continue; tap $2.99; tap ConfirmPurchase
            """),
    };

    /// <summary>
    /// A win, and the screen after it on which the game is closed: the launch options, what every start is told, the level
    /// before the win (a number from 0) and the text that shows the screen. The events play in the halls of their scenarios,
    /// whose routes pass their pumpkin and ornament.
    /// </summary>
    private static readonly Dictionary<string, (string Options, string Remote, int Level, string Screen)> WinScreens = new()
    {
        ["trail claim"] = (InJune, NoKitten, 6, "NEW TRAIL!"),
        ["skin bar"] = (InJune, NoKitten, 17, "Fill the bar for a new skin"),
        ["reward box"] = (InJune, NoKitten + """

            remote MysteryBoxRemoteConfigParameter {"TargetGroupInfos":[{"BoxOpenInterval":1},{"BoxOpenInterval":1},{"BoxOpenInterval":1}]}
            """, 17, "Refuse"),
        ["rescued page"] = (InJune, """remote KittyCareRemoteConfigParameter {"KittyRescueLevel": 11, "OnboardingButtonLevel": 6}""", 10, "RESCUED!"),
        ["halloween result"] = (InHalls("halloween", "2026-10-25T12:00:00Z"), NoKitten, 4, "SPOOK-TACULAR!"),
        ["christmas result"] = (InHalls("christmas", "2026-12-26T12:00:00Z"), NoKitten, 4, "Fill the bar for a new skin"),
    };

    private static int KillCount => int.TryParse(Environment.GetEnvironmentVariable("PLUMFALL_KILLS"), out int count) ? count : 3;

    [Theory]
    [InlineData("bundles")]
    [InlineData("subscription")]
    [InlineData("halloween")]
    [InlineData("black-friday")]
    public void TheNextStartHasTheLatestProgressAndEachPurchaseOnce(string story)
    {
        using var undisturbed = new TempFolder();
        (List<string> whole, int writes) = PlayUntilKilled(story, undisturbed.Path, new Kill(int.MaxValue, 0, TimeSpan.Zero));
        List<string> progress = Marked(whole, ProgressMark);
        List<string> holdings = Marked(whole, HoldingsMark);
        int[] payments = [.. whole.Index().Where(line => line.Item == PaidMark).Select(line => line.Index)];
        Assert.Equal(payments.Length + 1, holdings.Distinct().Count());

        var random = new Random(1);
        int cutShort = 0;
        for (int kill = 0; kill < KillCount; kill++)
        {
            Kill moment = Choose(kill, random, whole.Count, payments, writes);
            using var folder = new TempFolder();
            List<string> told = PlayUntilKilled(story, folder.Path, moment).Lines;
            int orders = CountOrders(folder.Path);
            bool isWriteCutShort = Directory.GetFiles(folder.Path, "*.tmp", SearchOption.AllDirectories).Length > 0;
            cutShort += isWriteCutShort ? 1 : 0;
            List<string> found = StartAgain(story, folder.Path);
            output.WriteLine($"kill {kill} after line {told.Count} of {whole.Count}, with {orders} orders{(isWriteCutShort ? ", inside a write" : "")}");

            // The frame that was cut short may have written one of the two files, both or none.
            int last = Math.Max(Marked(told, ProgressMark).Count - 1, 0);
            string[] allowed = [.. progress.Skip(last).Take(2).SelectMany(state => state.Split(' '))];
            Assert.All(Marked(found, ProgressMark).Single().Split(' '), value => Assert.Contains(value, allowed));
            Assert.Equal(holdings[orders], Marked(found, HoldingsMark).Single());
            Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged*", SearchOption.AllDirectories));
        }

        output.WriteLine($"{cutShort} of {KillCount} kills cut a write short; the story makes {writes} writes");
    }

    /// <summary>
    /// The game is closed on a screen that follows a win and started again: its next level, and the one after it, find what
    /// they find when the player has tapped on through the screens, neither less nor more.
    /// </summary>
    [Theory]
    [InlineData("trail claim")]
    [InlineData("skin bar")]
    [InlineData("reward box")]
    [InlineData("rescued page")]
    [InlineData("halloween result")]
    [InlineData("christmas result")]
    public void AGameClosedOnAScreenAfterAWinKeepsEveryGainOfItOnce(string screen)
    {
        using var undisturbed = new TempFolder();
        List<string> expected = Marked(WinAndTapOn(screen, undisturbed.Path, Closing.Never), GainsMark);
        Assert.Equal(2, expected.Count);

        foreach (Closing closing in (Closing[])[Closing.OnTheScreen, Closing.BetweenTheWinsWrites])
        {
            using var folder = new TempFolder();
            WinAndTapOn(screen, folder.Path, closing);
            List<string> found = Marked(StartAgainAfterTheWin(screen, folder.Path), GainsMark);
            output.WriteLine(string.Join(Environment.NewLine, ["tapped on:", .. expected, $"closed {closing}:", .. found]));
            Assert.Equal(expected, found);
        }
    }

    [Fact]
    public void ClosingTheGameOnTheTrailsOfferAndWinningTheNextLevelLeavesTwoStepsOnTheBar()
    {
        using var folder = new TempFolder();
        WinAndTapOn("trail claim", folder.Path, Closing.OnTheScreen);
        List<string> found = Marked(StartAgainAfterTheWin("trail claim", folder.Path), GainsMark);
        Assert.StartsWith("level=7 bar=1 ", found[0]);
        Assert.StartsWith("level=8 bar=2 ", found[1]);
    }

    /// <summary>
    /// Wins the case's level and waits on the screen after it until the settings are on the disk, or, to be closed between the
    /// win's two writes, until the save is, while the settings cannot be written. Closed there, the game is killed; otherwise the
    /// player declines what the screens offer, and the next two levels tell what they find.
    /// </summary>
    private static List<string> WinAndTapOn(string screen, string folder, Closing closing)
    {
        File.WriteAllText(Path.Combine(folder, "settings.json"), $$"""{ "LastLevelIndex": {{WinScreens[screen].Level}} }""");
        using Process process = Sandbox.Start(() => PlayToTheScreen(screen, folder, closing));
        List<string> lines = [];
        while (process.StandardOutput.ReadLine() is { } line)
        {
            lines.Add(line);
            if (closing != Closing.Never && line.StartsWith(ScreenMark, StringComparison.Ordinal))
            {
                process.Kill();
                break;
            }
        }

        process.WaitForExit();
        bool isOnTheScreen = lines.Contains(ScreenMark + WinScreens[screen].Screen);
        Assert.True(
            isOnTheScreen && (closing != Closing.Never || process.ExitCode == 0),
            string.Join(Environment.NewLine, [.. lines, process.StandardError.ReadToEnd()]));
        string obstacle = SettingsObstacle(folder);
        if (Directory.Exists(obstacle))
        {
            Directory.Delete(obstacle);
        }

        return lines;
    }

    private static void PlayToTheScreen(string screen, string folder, Closing closing)
    {
        using PlaySession game = BootAfterAWin(screen, folder);
        game.Play("onward");
        if (closing == Closing.BetweenTheWinsWrites)
        {
            // A folder in the place of its temporary file keeps the settings from the disk, as a kill before their write does.
            StoredFile.WaitForSoonWrites();
            Directory.CreateDirectory(SettingsObstacle(folder));
        }

        game.Play($"solve\nuntil {WinScreens[screen].Screen}");
        // The level's number goes to the disk on another thread, which a player closing the game is slower than.
        game.Frames(1);
        StoredFile.WaitForSoonWrites();
        Console.WriteLine(ScreenMark + WinScreens[screen].Screen);
        if (closing != Closing.Never)
        {
            // Killed here by the test.
            Thread.Sleep(Timeout.Infinite);
        }

        TellTheNextTwoLevels(game);
    }

    private static string SettingsObstacle(string folder) => Path.Combine(folder, "settings.json.tmp");

    private static List<string> StartAgainAfterTheWin(string screen, string folder) => [.. Sandbox.Run(() =>
    {
        using PlaySession game = BootAfterAWin(screen, folder);
        TellTheNextTwoLevels(game);
    }).Split(Environment.NewLine)];

    private static PlaySession BootAfterAWin(string screen, string folder)
    {
        var game = new PlaySession(PlayOptions.Parse($"--data-dir \"{folder}\" {WinScreens[screen].Options}"));
        game.Play(WinScreens[screen].Remote);
        game.Boot();
        return game;
    }

    private static string InHalls(string season, string now) =>
        $"--content \"{Repository.PathOf($"tests/scenarios/{season}/content")}\" --now {now}";

    /// <summary>What the next level finds, and what the one after it finds once the player has tapped on from its win.</summary>
    private static void TellTheNextTwoLevels(PlaySession game)
    {
        game.Play("onward");
        Console.WriteLine(GainsMark + Gains());
        game.Play("solve\nonward");

        // A refused box and one that is closed both keep their skin, and offer it next.
        Console.WriteLine($"{GainsMark}{Gains()} box={SaveGameSystem.Data.NextUnlockIndex}");
    }

    private static string Gains()
    {
        SaveFileData save = SaveGameSystem.Data;
        return $"level={StoredSettings.GetInt(LevelController.IOKey_LastNormalLevelIndex)} bar={save.UnlockProgress} "
            + $"kitten={save.FeedTheKitty_FlowState} food={save.FeedTheKitty_CurrentBagCount} "
            + $"pumpkins={save.pumpkinCount}:{string.Join(',', save.levelsWithCollectedPumpkins)} halloween={save.totalHalloweenLevelsPlayed} "
            + $"milestones={string.Join(',', save.pumpkinMilestoneStates.Select(milestone => milestone.State))} "
            + $"ornaments={save.christmasEventScore}:{string.Join(',', save.levelsWithCollectedOrnaments)} "
            + $"boxes={string.Join(',', save.christmasClaimedRewards)} "
            + $"owned={string.Join(',', save.UnlockedSkins.Concat(save.UnlockedTrails).Order())}";
    }

    /// <summary>
    /// Kills in turn: in the few milliseconds in which a payment is delivered, inside a write (of a file or of its copy), and at
    /// any moment.
    /// </summary>
    private static Kill Choose(int kill, Random random, int lineCount, int[] payments, int writes) => (kill % 3) switch
    {
        0 => new Kill(payments[random.Next(payments.Length)] + 1, 0, Milliseconds(random, 20)),
        1 => new Kill(int.MaxValue, random.Next(writes) + 1, Milliseconds(random, WriteMilliseconds)),
        _ => new Kill(random.Next(lineCount) + 1, 0, Milliseconds(random, 100)),
    };

    private static TimeSpan Milliseconds(Random random, double most) => TimeSpan.FromMilliseconds(random.NextDouble() * most);

    /// <summary>The kill comes after the line, or after the write has begun, and then after the delay.</summary>
    private readonly record struct Kill(int Line, int Write, TimeSpan Delay);

    /// <summary>Where the game is killed after a win, if it is.</summary>
    private enum Closing
    {
        Never,
        OnTheScreen,
        BetweenTheWinsWrites,
    }

    private static List<string> Marked(List<string> lines, string mark) =>
        [.. lines.Where(line => line.StartsWith(mark, StringComparison.Ordinal)).Select(line => line[mark.Length..])];

    private static int CountOrders(string folder)
    {
        string path = Path.Combine(folder, "services", "store-state.json");
        return File.Exists(path) ? ServiceConfig.Parse(File.ReadAllText(path))["Orders"]!.Count() : 0;
    }

    /// <summary>Plays the story until the kill: after a line of its output, or after the start of a write, counted from 1.</summary>
    private static (List<string> Lines, int Writes) PlayUntilKilled(string story, string folder, Kill kill)
    {
        File.WriteAllText(Path.Combine(folder, "settings.json"), """{ "LastLevelIndex": 17 }""");

        // Each write begins with its temporary file.
        using var writeWatch = new FileSystemWatcher(folder, "*.tmp") { IncludeSubdirectories = true };
        using Process process = StartTelling(story, folder);
        int writes = 0;
        bool isKilled = false;
        void KillNow()
        {
            // Noted first: the watcher's thread may be held up between the kill and its return, after the process is seen to end.
            Volatile.Write(ref isKilled, true);
            KillAfter(process, kill.Delay);
        }

        writeWatch.Created += (_, _) =>
        {
            if (Interlocked.Increment(ref writes) == kill.Write)
            {
                KillNow();
            }
        };
        writeWatch.EnableRaisingEvents = true;
        List<string> lines = [];
        while (lines.Count < kill.Line && process.StandardOutput.ReadLine() is { } line)
        {
            lines.Add(line);
        }

        if (lines.Count == kill.Line)
        {
            KillNow();
        }

        process.WaitForExit();
        writeWatch.EnableRaisingEvents = false;
        Assert.True(Volatile.Read(ref isKilled) || process.ExitCode == 0, process.StandardError.ReadToEnd());
        return ([.. lines, .. process.StandardOutput.ReadToEnd().Split(Environment.NewLine)[..^1]], writes);
    }

    /// <summary>Apart, so that the sandbox copies only the story and the folder of the closure.</summary>
    private static Process StartTelling(string story, string folder) => Sandbox.Start(() => Tell(story, folder));

    private static void KillAfter(Process process, TimeSpan delay)
    {
        long start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start) < delay)
        {
            Thread.Yield();
        }

        try
        {
            process.Kill();
        }
        catch (InvalidOperationException)
        {
            // It had ended by itself.
        }
    }

    private static void Tell(string story, string folder)
    {
        using PlaySession game = Boot(story, folder);
        ServiceJournal.Recorded += entry => Console.Write(entry.Service == "store" ? $"{StoreMark}{entry.Call}{Environment.NewLine}" : "");
        string last = "";
        game.FrameEnded += () =>
        {
            string now = Progress();
            Console.Write(now == last ? "" : $"{ProgressMark}{now}{Environment.NewLine}");
            last = now;
        };
        game.Play("onward");
        Console.WriteLine(HoldingsMark + Holdings());
        foreach (string step in Stories[story].Steps.Split(';', StringSplitOptions.TrimEntries))
        {
            Console.WriteLine(step);
            game.Play(step);
            if (step == PayStep)
            {
                game.Wait(2);
                Console.WriteLine(HoldingsMark + Holdings());
            }
        }
    }

    private static List<string> StartAgain(string story, string folder) => [.. Sandbox.Run(() =>
    {
        using PlaySession game = Boot(story, folder);
        Console.WriteLine(ProgressMark + Progress());
        game.Wait(6);
        Console.WriteLine(HoldingsMark + Holdings());
        game.Play("onward\nsolve");
    }).Split(Environment.NewLine)];

    /// <summary>Without the kitten and its food bags, only purchases change the holdings.</summary>
    private static PlaySession Boot(string story, string folder)
    {
        var game = new PlaySession(PlayOptions.Parse($"--data-dir \"{folder}\" --now {Stories[story].Day}"));
        game.Remote("KittyCareRemoteConfigParameter", """{ "OnboardingButtonLevel": 9999 }""");
        game.Boot();
        return game;
    }

    private static string Progress() =>
        $"level={StoredSettings.GetInt(LevelController.IOKey_LastNormalLevelIndex)} box={SaveGameSystem.Data.UnlockProgress} "
        + $"pumpkins={string.Join(',', SaveGameSystem.Data.levelsWithCollectedPumpkins)}";

    private static string Holdings()
    {
        SaveFileData save = SaveGameSystem.Data;
        return $"food={save.FeedTheKitty_CurrentBagCount} noAds={save.NoAdsUnlocked} subscribed={SubscriptionConstants.IsSubscribed} "
            + $"milestones={save.milestoneUnlockType} {string.Join(',', save.UnlockedSkins.Concat(save.UnlockedTrails).Order())}";
    }
}
