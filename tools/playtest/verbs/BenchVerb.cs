/*
 * Builds the bench command and runs its measurements in a fixed order: start-up first, then
 * screens, level changes, steering and memory within one session. Run puts the start-up time into
 * a JSON object, shares that object with Bench and prints it at the very end, so an exception on
 * the way leaves no line of figures.
 */
using System.CommandLine;
using System.Text.Json.Nodes;
using Plumfall.Desktop;
using Plumfall.Services;

namespace Plumfall.Playtest;

/// <summary>The verb that measures the game.</summary>
internal static class BenchVerb
{
    private const int Starts = 3;
    private const int UsualLoads = 300;
    private const int SteeredFrames = 600;
    /// <summary>
    /// Serves twice in a quick run, as the number of levels to change through and as the number of
    /// loads.
    /// </summary>
    private const int QuickCount = 2;
    private const int QuickFrames = 120;

    public static Command Create()
    {
        var level = new Option<int?>("--level") { HelpName = "N", Description = "Steer on this level instead of the busiest." };
        var loads = new Option<int>("--loads")
        {
            HelpName = "N",
            Description = "How many level loads the memory is watched over.",
            DefaultValueFactory = _ => UsualLoads,
        };
        var quick = new Option<bool>("--quick") { Description = "Only a little of everything, to see that the bench works." };
        var explain = new Option<bool>("--explain") { Description = "Also name what each worst frame spent its time on." };
        var record = new Option<string?>("--record-code")
        {
            HelpName = "FILE",
            Description = "Add to this list the methods that the game's thread compiles at their first call, for the warm-up to compile ahead.",
        };
        var recordContracts = new Option<string?>("--record-contracts")
        {
            HelpName = "FILE",
            Description = "Add to this list the classes whose JSON contracts the game's thread makes, for the warm-up to make ahead.",
        };
        var command = new Command("bench", "Measures the game in a window, and prints one line of JSON.") { level, loads, quick, explain, record, recordContracts };
        command.SetAction(result =>
        {
            using CodeRecorder? recorder = result.GetValue(record) is null ? null : new CodeRecorder(typeof(BenchVerb).Assembly);
            using ContractRecorder? contracts = result.GetValue(recordContracts) is null ? null : new ContractRecorder();
            // The recorders exist before the run and write their lists only after it. If Run
            // throws, they are disposed but no list is written.
            int code = Run(PlayOptions.From(result), result.GetValue(level), result.GetValue(loads), result.GetValue(quick), result.GetValue(explain));
            recorder?.AddTo(result.GetValue(record)!);
            contracts?.AddTo(result.GetValue(recordContracts)!);
            return code;
        });
        return command;
    }

    private static int Run(PlayOptions given, int? level, int loads, bool isQuick, bool isExplaining)
    {
        // Size and start time are settled once here, so the timed starts and the later session
        // share the same values.
        LaunchOptions launch = given.Launch with
        {
            Size = given.Launch.Size ?? new PixelSize(Screen.Width, Screen.Height),
            Now = given.ToRuntimeOptions().StartTime,
        };
        // The bench overrides what the user chose for these two: it has a window and does not keep
        // to real time.
        PlayOptions options = given with { Launch = launch, HasWindow = true, IsRealTime = false };
        // This query is lazy: the starts happen while Percentile reads it, before the session
        // below is opened. Reading it a second time would measure anew.
        IEnumerable<double> starts = Enumerable.Range(0, isQuick ? 1 : Starts).Select(_ => StartTimer.Measure(options));
        var figures = new JsonObject { ["first_level_ms"] = Math.Round(FrameMeter.Percentile(starts, 0.5)) };

        using var session = new PlaySession(options);
        var bench = new Bench(session, figures) { IsExplaining = isExplaining };
        bench.VisitScreens(isQuick ? Tour.Stops[..1] : Tour.Stops);
        int levelCount = isQuick ? QuickCount : Bench.LevelCount;
        int busiest = bench.ChangeLevels(levelCount);
        // The user counts levels from 1 and Bench from 0, so --level 5 steers on index 4. Without
        // the option the subtraction yields null, and the busiest level is taken.
        bench.Steer(level - 1 ?? busiest, isQuick ? QuickFrames : SteeredFrames);
        // A quick run ignores --loads, though it still heeds --level.
        bench.WatchMemory(isQuick ? QuickCount : loads, levelCount);
        Console.WriteLine(figures.ToJsonString());
        // No figure is judged here, so any run that gets this far counts as a success.
        return ExitCodes.Success;
    }
}
