/*
 * Starts the built desktop program as a separate process and judges it by its exit code, its
 * output and the files it leaves. Such runs go through Launch, which points the program at the
 * test's own temporary data folder, so a test can prepare files there and read the log, journal or
 * size file afterwards. Where no process is needed, the tests call the option parser, WindowSize,
 * Viewport or SingleInstance directly. xUnit builds a new instance for each case, so cases do not
 * share a folder. Tests that need a shell or a virtual display are skipped outside Linux.
 */
using System.Globalization;
using Plumfall.Desktop;
using Plumfall.Playtest;
using Quenmoor.Persistence;

namespace Plumfall.Tests;

public sealed class LaunchTests : IDisposable
{
    /// <summary>
    /// A constant, because attribute arguments must be known at compile time. Both ends belong to
    /// the range, as the cases of the clock test show.
    /// </summary>
    private const string NowRange = "a time from 1602-01-01T00:00:00Z to 9998-12-31T23:59:59Z";

    private readonly TempFolder _folder = new();

    /// <summary>
    /// The expected text is only a piece of the output, so the rest of the message may change
    /// freely. The last two times are well formed and fail on the range alone.
    /// </summary>
    [Theory]
    [InlineData("--size", "540", "--size takes a size")]
    [InlineData("--now", "noon", "--now takes a time")]
    [InlineData("--now", "9999-12-31T23:59:59Z", $"--now takes {NowRange}")]
    [InlineData("--now", "0001-01-01T00:00:00Z", $"--now takes {NowRange}")]
    [InlineData("--seed", "1.5", "--seed takes a whole number")]
    [InlineData("--fly", "high", "--fly")]
    public void AWrongOptionGetsTheUsageText(string option, string value, string expected)
    {
        (int exitCode, string output) = Launch([option, value]);

        Assert.Equal(ExitCodes.WrongUsage, exitCode);
        Assert.Contains(expected, output);
        Assert.Contains("Usage:", output);
    }

    /// <summary>
    /// The range is checked on the moment in UTC, not on the date as written:
    /// 1602-01-01T00:30+01:00 is 23:30 on the last day of 1601 and so too early, and
    /// 9998-12-31T23:00-01:00 is midnight at the start of 9999 and so too late.
    /// </summary>
    [Theory]
    [InlineData("1602-01-01T00:00:00Z", true)]
    [InlineData("1601-12-31T23:59:59Z", false)]
    [InlineData("1602-01-01T00:30+01:00", false)]
    [InlineData("9998-12-31T23:59:59Z", true)]
    [InlineData("9998-12-31T23:00-01:00", false)]
    [InlineData("9999-01-01", false)]
    public void TheClockStartsOnlyWhereItCanRunOn(string time, bool isTaken)
    {
        var command = new System.CommandLine.RootCommand();
        LaunchOptions.AddTo(command);

        System.CommandLine.ParseResult parsed = command.Parse(["--now", time]);

        // The whole list of errors is compared, so a refused time must give exactly this one
        // message and an accepted time none.
        Assert.Equal(isTaken ? [] : [$"--now takes {NowRange}, such as 2026-06-01T12:00:00Z, not '{time}'."],
            parsed.Errors.Select(error => error.Message));
    }

    [Theory]
    [InlineData("1602-01-01T00:00:00Z")]
    [InlineData("9998-12-31T23:59:59Z")]
    public void AtEitherEndOfItsTimesTheGameIsPlayedAndSaved(string time) => Sandbox.Run(() =>
    {
        using var game = PlaySession.Start($"--now {time}");
        game.Play("onward\nsolve\nonward\npause on");

        Assert.Equal(1, StoredSettings.GetInt("LastLevelIndex"));
        // The file is read while the session is still open, so the steps themselves must have
        // brought it up to date; a save made only on closing would come too late for this check.
        string saved = Persistent.DataToJson(Persistent.LoadBinFile(Path.Combine(game.DataFolder, "Persistent", "data.bin"))!);
        Assert.Equal(Persistent.DataToJson(SaveGameSystem.Data), saved);
    });

    /// <summary>
    /// The first case removes both display variables, so no window can be opened. The second has a
    /// display, but Mesa is told to report OpenGL 2.1, which is below the 3.3 that the message
    /// names.
    /// </summary>
    [LinuxTheory]
    [InlineData(false, "env -u DISPLAY -u WAYLAND_DISPLAY", "Plumfall needs a display")]
    [InlineData(true, "env MESA_GL_VERSION_OVERRIDE=2.1", "Plumfall needs OpenGL 3.3")]
    public void WithoutAWindowThereIsOnePlainSentence(bool hasDisplay, string wrapper, string expected)
    {
        (int exitCode, string output) = Launch([], [.. hasDisplay ? Sandbox.Display : [], .. wrapper.Split(' ')]);

        // The output is passed as the failure message, because the exit code alone would not show
        // what went wrong in the other process. Assert.Single then rejects a second line, such as
        // a stack trace after the sentence.
        Assert.True(exitCode == ExitCodes.Failure, output);
        Assert.StartsWith(expected, Assert.Single(output.Trim().Split('\n')));
    }

    /// <summary>
    /// A row gives the file to damage, the text to replace, its replacement and the start of the
    /// expected message. Without a text to replace, the replacement becomes the whole file. The
    /// message may name another file than the damaged one: a misspelt key in texts/game.yaml is
    /// reported where screens/loading.yaml uses it. Those places have fixed line numbers, which
    /// must be changed by hand when lines are added above them.
    /// </summary>
    [LinuxTheory]
    [InlineData("scenes/Base.yaml", null, "children:\n  A: { Camra: }",
        "scenes/Base.yaml:2: unknown Component 'Camra'; did you mean 'Camera'")]
    [InlineData("services/config/max.json", null, "{\n  oops", "services/config/max.json:2: this is not a JSON object")]
    [InlineData("sprites/app-icon.svg", null, "<svg viewBox='0 0 9 9'>\n<g></svg>", "sprites/app-icon.svg:2: The 'g' start tag")]
    [InlineData("definitions/cosmetics/skins.yaml", "id: 30004", "id: 30313",
        "definitions/cosmetics/skins.yaml:19: 'Skin_Tuxedo' and 'Skin_Robot' share the id 30313")]
    [InlineData("definitions/cosmetics/skins.yaml", "Skin_Robot: {", "Skin_Robot: {{",
        "definitions/cosmetics/skins.yaml:{line}: this is not valid YAML")]
    [InlineData("definitions/cosmetics/module.yaml", "{ all: definitions/cosmetics/skins }", "[]",
        "definitions/cosmetics/module.yaml:2: CosmeticsModule: 'skins' and 'trails' must")]
    [InlineData("definitions/gameplay/main-levels.yaml", "levels/Level_01.yaml", "levels/Level_1.yaml",
        "definitions/gameplay/main-levels.yaml:{line}: unknown scene file 'levels/Level_1.yaml'")]
    [InlineData("services/remote-config/GracePeriodConfig.json", null, "{\n  oops",
        "services/remote-config/GracePeriodConfig.json:2: this is not a JSON object")]
    [InlineData("services/remote-config/MysteryBoxRemoteConfigParameter.json", "\"BoxOpenInterval\": 4", "\"BoxOpenInterval\": \"four\"",
        "services/remote-config/MysteryBoxRemoteConfigParameter.json:{line}: Could not convert string to integer: four.")]
    [InlineData("scenes/Modules.yaml", "        - Module_Signal\n", "        -\n        - Module_Signal\n",
        "scenes/Modules.yaml:{line}: CoreModuleInitializer: Null Module")]
    [InlineData("project.yaml", "[Start,", "[Strat,", "project.yaml:{line}: unknown scene 'Strat'; did you mean 'Start'")]
    [InlineData("theme.yaml", "white: \"#FFFFFF\"", "white: \"#FFFFFG\"", "theme.yaml:{line}: write a colour as")]
    [InlineData("texts/game.yaml", "game.loading:", "game.loadin:", "screens/loading.yaml:22: unknown text 'game.loading'")]
    [InlineData("shaders/world.frag", "uniform float shadowSpread;", "uniform float shadowSpread garbage;", "shaders/world.frag:{line}: ")]

    // Mistakes that only a later level or a check of the whole content meets, found beside the first level.
    [InlineData("levels/Level_20.yaml", "turn: 170", "trun: 170", "levels/Level_20.yaml:{line}: unknown object key 'trun'")]
    [InlineData("levels/Level_07.yaml", "speed: 2.3", "speed: -2.3",
        "templates/objects/patrol-guard.yaml:5: 'movementSpeed' is -2.3, but it must be greater than 0 (the value of $speed, "
        + "given at content/levels/Level_07.yaml:{line})")]
    [InlineData("definitions/gameplay/main-levels.yaml", "Level_05, Level_06,", "Level_05, Level_05,",
        "definitions/gameplay/main-levels.yaml:{line}: 'Level_05' is listed twice")]
    public void AContentMistakeThatStopsTheGameIsNamedOnTheTerminal(string file, string? written, string replacement, string expected)
    {
        // '{line}' stands for the line of what is replaced, so that a line added above it moves the expectation with it.
        // The game takes the content folder nearest to its executable, so both are copied.
        const string script = $"""
            built=$(dirname "$6"); game="$1/game"
            mkdir "$game"; cp "$built"/*.dll "$built"/*.json "$built"/*.fonts "$game"; ln -s "$built/runtimes" "$game"
            cp -r "$2" "$game/content"; printf %s "$4" > "$game/content/$3"
            timeout 60 xvfb-run -a -s "{Sandbox.DisplayServer}" dotnet "$game/Plumfall.Desktop.dll" --data-dir "$1"
            """;
        // The script gets the data folder as $1, this folder as $2, the file's path as $3 and its
        // damaged text as $4. The program's own command follows, and the script uses only $6 of
        // it, to find the build folder. The shipped content is read and copied but never written
        // to.
        string shipped = Content.FindShippedFolder();
        string text = written == null ? replacement : File.ReadAllText(Path.Combine(shipped, file)).Replace(written, replacement);
        // Replace returns the text unchanged when it finds nothing, so a row whose text has left
        // the shipped file fails here instead of starting an undamaged game.
        Assert.NotEqual(written == null ? "" : File.ReadAllText(Path.Combine(shipped, file)), text);
        int line = written == null ? 0 : File.ReadAllText(Path.Combine(shipped, file)).Split(written)[0].Count(at => at == '\n') + 1;
        expected = expected.Replace("{line}", line.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

        (int exitCode, string output) = Launch([], "sh", "-c", script, "sh", _folder.Path, shipped, file, text);

        Assert.True(exitCode == ExitCodes.Failure, output);
        Assert.True(
            output.StartsWith($"content/{expected}", StringComparison.Ordinal),
            $"The game was to start its output with\ncontent/{expected}\nbut wrote\n{output}");
    }

    [Fact]
    public void LaterLaunchesHandTheirLinksToTheRunningGame()
    {
        // The links arrive through a callback while the test waits, so the collection must be able
        // to block and to be shared between threads. It is declared outside the claim's block and
        // so outlives the listener that adds to it.
        using var links = new System.Collections.Concurrent.BlockingCollection<string>();
        using (SingleInstance first = SingleInstance.Claim(_folder.Path)!)
        {
            first.Listen(links.Add);
            foreach (string link in (string[])["plumfall://offer?id=1", "plumfall://ftue"])
            {
                // The test process holds the folder, so the launched program finds it taken,
                // passes its link on and ends with success without opening a game.
                Assert.Equal(ExitCodes.Success, Launch(["--link", link]).ExitCode);
                // Waiting for each link before the next launch ties it to the launch that sent it.
                Assert.True(links.TryTake(out string? received, TimeSpan.FromSeconds(20)));
                Assert.Equal(link, received);
            }

            Assert.False(File.Exists(Path.Combine(_folder.Path, "game.log")), "A later launch wrote into the running game's folder.");
        }

        using SingleInstance? next = SingleInstance.Claim(_folder.Path);
        // Leaving the block above disposed the first claim, and the folder must be free again at
        // once; a claim on a held folder gives null.
        Assert.NotNull(next);
    }

    /// <summary>
    /// The order of the links is read from the journal of service calls that the running game
    /// writes, since the later launches end at once and show only that they handed something over.
    /// </summary>
    [LinuxFact]
    public void TheRealGameConsumesItsLaunchLinkAndThoseOfLaterLaunchesInTheirOrder()
    {
        // The second launch comes as soon as the first holds the folder, and so, but for a slow start, while it is starting.
        const string first = "plumfallthegame://?action=ftue&ft=first";
        const string duringStart = "plumfallthegame://?action=ftue&ft=during";
        const string second = "https://plumfall.example/?action=offer&offerId=second";
        string journal = Path.Combine(_folder.Path, "services", "journal.jsonl");
        // The game runs in the background while later launches use the same command, and so the
        // same data folder. Waiting for game.lock, at most 30 seconds, makes sure that the first
        // launch is the one that holds the folder. The await function polls the journal for at
        // most a minute, so that a link is handled before the next is sent. The last launch
        // carries a blank link, which must count as none.
        string script = $$"""
            await() { for i in $(seq 300); do grep -qs "$1" '{{journal}}' && break; sleep 0.2; done; }
            "$@" --link '{{first}}' & game=$!
            for i in $(seq 300); do [ -e '{{Path.Combine(_folder.Path, "game.lock")}}' ] && break; sleep 0.1; done
            timeout 30 "$@" --link '{{duringStart}}' && await during
            timeout 30 "$@" --link '{{second}}' && await CORE00009
            timeout 30 "$@" --link ' '
            kill $game; wait $game
            """;

        (int exitCode, string output) = Launch([], [.. Sandbox.Display, "sh", "-c", script, "sh"]);

        // The script ends with the status that wait returns for the first game, so this also
        // requires the game to close cleanly when kill asks it to.
        Assert.True(exitCode == ExitCodes.Success, output);
        string[] said = [.. output.Split('\n').Where(line => line.StartsWith("Plumfall is already running", StringComparison.Ordinal))];
        string given = "Plumfall is already running; it was given the link.";
        // Two launches handed over a link and the third had only a blank one, so its sentence does
        // not mention a link.
        Assert.True(said.SequenceEqual([given, given, "Plumfall is already running."]), output);
        string[] calls = File.ReadAllLines(journal);
        string[] handled =
        [
            .. from call in calls
               where call.Contains("\"service\":\"firebase\"") && (call.Contains("CORE00003") || call.Contains("CORE00009"))
               select call,
        ];
        // Exactly three, so no link was handled twice and the blank one left no such call.
        Assert.Equal(3, handled.Length);
        // The first link came with the start itself and is recorded under app_start; the other two
        // reached a game that already held the folder and count as runtime, even the one sent
        // during the start.
        Assert.True(handled[0].Contains("app_start") && handled[0].Contains("first"), handled[0]);
        Assert.True(handled[1].Contains("runtime") && handled[1].Contains("during"), handled[1]);
        Assert.True(handled[2].Contains("runtime") && handled[2].Contains("second"), handled[2]);
    }

    [LinuxFact]
    public void TheWindowComesBackAtTheSizeItWasClosedAtWithinItsMonitorUnlessTheCommandLineSaysOtherwise()
    {
        string log = Path.Combine(_folder.Path, "game.log");
        // The log is deleted before each launch, as an old "is on screen" would end the wait
        // before the new window is there. Waiting for the game to end before the next launch lets
        // it store its size and release the folder. Each launch prints one "opens at" line, in the
        // order of the calls.
        string script = $$"""
            launch() {
              rm -f '{{log}}'; "$@" & game=$!
              for i in $(seq 300); do grep -qs "is on screen" '{{log}}' && break; sleep 0.2; done
              kill $game; wait $game; grep -o "opens at [0-9x]*" '{{log}}'
            }
            launch "$@" --size 300x500; launch "$@"; launch "$@" --size 360x640
            echo 600x900 > '{{Path.Combine(_folder.Path, WindowSize.FileName)}}'; launch "$@"; launch "$@"
            echo 600x2000 > '{{Path.Combine(_folder.Path, WindowSize.FileName)}}'; launch "$@"
            """;

        (int exitCode, string output) = Launch([], [.. Sandbox.Display, "sh", "-c", script, "sh"]);

        // The script's status is that of the last grep, so it shows that the last launch logged
        // its size; the list below covers the others.
        Assert.True(exitCode == ExitCodes.Success, output);
        // 600x900 fits the virtual display's 1024 pixels and comes back twice as it was; 600x2000 is made smaller in its
        // proportions, to the monitor's share of its height.
        Assert.Equal(
            ["opens at 300x500", "opens at 300x500", "opens at 360x640", "opens at 600x900", "opens at 600x900", "opens at 264x880"],
            output.Trim().Split('\n'));
        // The reduced size has replaced the 600x2000 that the script wrote, so the next start
        // would have nothing left to reduce.
        Assert.Equal("264x880", File.ReadAllText(Path.Combine(_folder.Path, WindowSize.FileName)).Trim());
    }

    /// <summary>
    /// Only the plain form of width, x and height is read: the blanks in the third case already
    /// spoil it. The case of 12x960 has the right form and is still refused for its numbers. A
    /// refusal gives null, the same as no remembered size.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("540x960", "540x960")]
    [InlineData("540 x 960", null)]
    [InlineData("12x960", null)]
    [InlineData("-540x960", null)]
    public void ADamagedSizeFileLeavesTheUsualSize(string? text, string? expected)
    {
        // Its warning is logged in the run's turn, so that no other test's run hears it.
        using var run = new TestRun();
        File.WriteAllText(Path.Combine(_folder.Path, WindowSize.FileName), text);
        Assert.Equal(expected, WindowSize.Remembered(_folder.Path) is { } size ? $"{size.Width}x{size.Height}" : null);
    }

    /// <summary>
    /// A size that fits the monitor stays, even one that fills it exactly. A larger one is scaled
    /// by a single factor to a share of the monitor, here 1100 of 1280 pixels across and 880 of
    /// 1024 down, whichever is the tighter. So 600x2000 becomes 600 * 880 / 2000 = 264 wide, and
    /// 2000x900 becomes 900 * 1100 / 2000 = 495 high. With nothing remembered, the result has the
    /// proportions 9 to 16: 880 high gives 495 wide.
    /// </summary>
    [Theory]
    [InlineData(600, 900, 1280, 1024, "600x900")]
    [InlineData(1280, 1024, 1280, 1024, "1280x1024")]
    [InlineData(600, 2000, 1280, 1024, "264x880")]
    [InlineData(2000, 900, 1280, 1024, "1100x495")]
    [InlineData(2000, 3000, 1280, 1024, "587x880")]
    [InlineData(540, 960, 800, 600, "290x516")]
    [InlineData(100, 100, 1280, 1024, "180x320")]
    [InlineData(0, 0, 1280, 1024, "495x880")]
    [InlineData(0, 0, 1920, 1080, "522x928")]
    public void ARememberedSizeStaysWhereverTheMonitorHoldsItAndKeepsItsProportionsElsewhere(
        int width, int height, int monitorWidth, int monitorHeight, string expected)
    {
        // Attribute arguments cannot hold a PixelSize, so a width of 0 marks the rows without a
        // remembered size.
        PixelSize? remembered = width == 0 ? null : new PixelSize(width, height);

        PixelSize fitted = WindowSize.Fit(remembered, new PixelSize(monitorWidth, monitorHeight));

        Assert.Equal(expected, $"{fitted.Width}x{fitted.Height}");
    }

    /// <summary>
    /// The screen takes the largest 9 to 16 area that fits, and the rest is split evenly. At
    /// 1000x480 it is 270 wide, leaving (1000 - 270) / 2 = 365 on each side; at 270x1000 it is 480
    /// high, leaving 260 above and below.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0, 0)]
    [InlineData(1000, 480, 365, 0)]
    [InlineData(270, 1000, 0, 260)]
    public void TheScreenIsCentredInAnyWindow(int width, int height, int left, int top)
    {
        var viewport = Viewport.Fit(new PixelSize(width, height));

        // Window pixels count down from the top and screen points up from the bottom, so the upper
        // left corner of the picture has the full screen height as its Y. Checking the opposite
        // corner as well fixes the scale, not just the offset.
        Assert.Equal(new Vector2(0, Screen.Height), viewport.ToScreenPoint(new Vector2(left, top)));
        Assert.Equal(new Vector2(Screen.Width, 0), viewport.ToScreenPoint(new Vector2(width - left, height - top)));
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The wrapper is put before the program's command, so it can be a tool such as env or a shell
    /// script that receives the command as its last arguments. The data folder comes first among
    /// the options and is given on every launch.
    /// </summary>
    private (int ExitCode, string Output) Launch(string[] arguments, params string[] wrapper) =>
        Sandbox.RunProgram(typeof(GameWindow).Assembly, ["--data-dir", _folder.Path, .. arguments], wrapper);

    private sealed class LinuxTheoryAttribute : TheoryAttribute
    {
        /// <summary>
        /// A null Skip lets the test run; any text makes xUnit report it as skipped with that
        /// reason.
        /// </summary>
        public LinuxTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Only X11 lets a test take the display away.";
    }

    private sealed class LinuxFactAttribute : FactAttribute
    {
        public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "The script needs a shell and a virtual display.";
    }
}
