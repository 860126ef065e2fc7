/*
 * Runs the playtest tool as a separate program and judges it by its exit code and what it prints.
 * Most tests write a short script into a temporary folder and play it through the helper at the
 * end; the podium scenario and the bench start the program directly. Covered are the real window,
 * the messages for failed steps, calls into the game's services, restarts, repeatable runs and the
 * bench's figures.
 */
using System.Text.Json.Nodes;
using Plumfall.Playtest;
using SkiaSharp;

namespace Plumfall.Tests;

public sealed class PlaytestToolTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no two cases share a folder. Dispose
    /// removes it from use afterwards.
    /// </summary>
    private readonly TempFolder _folder = new();

    private static string TestScene => $"options --content \"{Repository.PathOf("tests/content")}\" --scene Controls";

    [Fact]
    public void AScriptTapsAKitButtonInTheRealWindow()
    {
        (string before, string after) = (Path.Combine(_folder.Path, "before.png"), Path.Combine(_folder.Path, "after.png"));

        (int exitCode, string output) =
            Play($"{TestScene} --window\nwait 0.1\nshot {before}\ntap Continue\nuntil NEW\nwait 1\nshot {after}", hasDisplay: true);

        Assert.True(exitCode == 0, output);
        using SKBitmap closed = SKBitmap.Decode(before);
        using SKBitmap open = SKBitmap.Decode(after);
        // Ranges of colour are compared, not exact values, so slight differences in drawing do not
        // fail the test.
        Assert.True(closed.GetPixel(140, 805) is { Green: > 150, Blue: < 100 }, "The button is not green.");
        Assert.True(open.GetPixel(270, 600) is { Red: > 230, Green: > 220 }, "The popup's paper is not there.");
    }

    [Fact]
    public void AScenarioPlaysInTheRealWindowAsItDoesWithout()
    {
        string script = Repository.PathOf("tests/scenarios/playtest/podium.play");

        (int exitCode, string output) = Sandbox.RunProgram(typeof(PlaySession).Assembly, ["run", script, "--real-time"], Sandbox.Display);

        Assert.True(exitCode == 0, output);
    }

    [Theory]
    [InlineData("tap Unlock", "line 2: tap Unlock", "Ui/Open at 270 800 \"Continue\"")]
    [InlineData("tap Last", "in vain for 'Last'", "\"Claim\"")]
    [InlineData("gone Continue", "'Continue' to go", "texts:")]
    [InlineData("wait 1\njump", "line 3: jump", "no such step")]
    [InlineData("clock soon", "line 2", "+10m")]
    [InlineData("services {oops", "line 2", "services")]
    [InlineData("journal ads.show", "ads.show in the journal", "line 2")]
    [InlineData("call Content.ReadText nothing.txt", "logged an exception", "nothing.txt")]
    [InlineData("restart\nuntil Nothing", "line 3: until Nothing", "after the restart")]
    [InlineData(
        "call DebugLog.Error first\ncall DebugLog.Error 2\ncall DebugLog.Error 3\ncall DebugLog.Error 4\ncall DebugLog.Error 5\n"
            + "call DebugLog.Error 6\ncall DebugLog.Error last\ntap Nothing",
        "logged error: first\n(2 more errors)\nlogged error: 4",
        "logged error: last")]
    public void AFailedStepSaysWhereAndWhy(string steps, string expected, string alsoExpected)
    {
        (int exitCode, string output) = Play($"{TestScene}\n{steps}");

        // A failed step ends the program with 1, while a script that plays through gives 0.
        Assert.Equal(1, exitCode);
        Assert.Contains(expected, output);
        Assert.Contains(alsoExpected, output);
    }

    [Fact]
    public void ACallReachesTheServicesOfTheGame()
    {
        (int exitCode, string output) = Play("""
            wait 6
            call CosmeticsSystem.IsUnlocked Skin_Bee
            call CosmeticsSystem.UnlockCosmetic Skin_Bee false
            call CosmeticsSystem.IsUnlocked Skin_Bee
            """);

        Assert.True(exitCode == 0, output);
        // The same question is asked before and after the unlocking, whose own call prints no line
        // beginning with "Cosmetics".
        Assert.Equal(
            ["CosmeticsSystem.IsUnlocked: False", "CosmeticsSystem.IsUnlocked: True"],
            output.Split('\n').Where(line => line.StartsWith("Cosmetics")));
    }

    [Fact]
    public void SettingsAndTheClockCarryOverARestart()
    {
        (int exitCode, string output) = Play($"""
            {TestScene} --now 2026-10-25T10:00Z
            setting Lives 9
            clock +2h
            wait 3
            restart
            call StoredSettings.GetInt Lives
            call Clock.UtcNow
            """);

        Assert.True(exitCode == 0, output);
        Assert.Contains("StoredSettings.GetInt: 9", output);
        // 10:00 plus two hours plus the three seconds waited. The restart must neither reset the
        // clock nor lose the shift.
        Assert.Contains("Clock.UtcNow: 10/25/2026 12:00:03", output);
    }

    [Fact]
    public void OneSeedAndOneScriptGiveOneResult()
    {
        // Mixes input, screen content, a random value and the frame number, so a difference in any
        // of them shows in the output.
        const string script = "wait 6\npress 270 700\nmove 300 600\nwait 2\nrelease\nscreen\ncall Rng.Value\ncall Time.Frame";

        (int ExitCode, string Output) first = Play($"options --seed 5\n{script}");

        // Without this, two runs that failed in the same way would pass as equal.
        Assert.True(first.ExitCode == 0, first.Output);
        Assert.Equal(first, Play($"options --seed 5\n{script}"));
        Assert.NotEqual(first, Play($"options --seed 6\n{script}"));
    }

    [Fact]
    public void TheBenchPrintsItsFiguresAsOneLineOfJson()
    {
        string[] keys =
        [
            "first_level_ms", "frame_ms_median", "frame_ms_p99", "simulation_ms", "level_change_worst_frame_ms", "screen_worst_frame_ms",
            "rss_mb",
        ];

        (int exitCode, string output) =
            Sandbox.RunProgram(typeof(PlaySession).Assembly, ["bench", "--quick"], Sandbox.Display);

        Assert.True(exitCode == 0, output);
        // Requires exactly one line that starts with a brace, and goes on with that line.
        JsonNode figures = JsonNode.Parse(Assert.Single(output.Split('\n'), line => line.StartsWith('{')))!;
        Assert.All(keys, key => Assert.True((double)figures[key]! > 0, key));
        // Kept out of the keys above because 0 is a good result here, while those figures must be
        // greater than 0.
        Assert.InRange((double)figures["bytes_per_frame"]!, 0, 256);
        JsonNode memory = figures["memory"]![0]!;
        Assert.True((int)memory["meshes"]! > 0 && (double)memory["textures_mb"]! > 0 && (double)memory["code_mb"]! > 0, memory.ToJsonString());
        // The heap in use is part of what is committed, so it can never be the larger figure.
        Assert.True((double)memory["heap_committed_mb"]! >= (double)memory["heap_mb"]!, memory.ToJsonString());
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Writes the script to the same file name each time, which is fine because one run has ended
    /// before the next begins. The display is passed on only to tests that ask for it.
    /// </summary>
    private (int ExitCode, string Output) Play(string script, bool hasDisplay = false) => Sandbox.RunProgram(
        typeof(PlaySession).Assembly,
        ["run", _folder.Write("test.play", script)],
        hasDisplay ? Sandbox.Display : []);
}
