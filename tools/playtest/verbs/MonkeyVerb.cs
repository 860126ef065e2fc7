/*
 * Lets a Monkey play for the given minutes and reports the outcome with the seed. Success prints
 * totals; an exception during play prints the last steps from the diary instead and yields the
 * failure code. The session is opened ahead of the try block, so an exception while opening it is
 * not reported this way.
 */
using System.CommandLine;
using Plumfall.Desktop;
using Quenmoor.Game;

namespace Plumfall.Playtest;

/// <summary>The verb that plays at random.</summary>
internal static class MonkeyVerb
{
    public static Command Create()
    {
        var minutes = new Option<double>("--minutes") { HelpName = "M", Description = "Minutes of game time.", Required = true };
        var steps = new Option<int>("--steps") { HelpName = "N", Description = "Steps shown on failure.", DefaultValueFactory = _ => 40 };
        var command = new Command("monkey", "Plays at random; fails on an exception or a screen with no way out.") { minutes, steps };
        command.SetAction(result => Run(PlayOptions.From(result), result.GetValue(minutes), result.GetValue(steps)));
        return command;
    }

    private static int Run(PlayOptions options, double minutes, int stepsShown)
    {
        int seed = options.Launch.Seed ?? PlayOptions.DefaultSeed;
        using var session = new PlaySession(options);
        var monkey = new Monkey(session, seed);
        try
        {
            monkey.Play(minutes);
            // Game time comes from the frame count, not from a clock: if a frame were 0.02 s, 3000
            // frames would make one minute.
            double played = Time.Frame * PlaySession.FrameSeconds / 60;
            int level = GameController.Instance.NormalLevelController.CurrentLevel;
            Console.WriteLine($"screens and their taps: {string.Join(", ", monkey.Diary.Screens)}");
            Console.WriteLine(FormattableString.Invariant(
                $"seed {seed}: {played:F1} minutes, {monkey.Diary.Steps.Count} steps, {monkey.RoutesWon} routes won, now level {level}"));
            return ExitCodes.Success;
        }
        catch (Exception exception)
        {
            // The diary outlives the exception, so the steps up to the failure can be listed, the
            // latest last.
            Console.WriteLine(string.Join('\n', ["   frame step", .. monkey.Diary.Steps.TakeLast(stepsShown)]));
            // A PlaytestException explains itself by its message; any other exception is printed
            // in full, with its stack trace.
            Console.WriteLine(exception is PlaytestException ? exception.Message : exception.ToString());
            Console.WriteLine($"seed {seed} failed in frame {Time.Frame}. The same options repeat it; add --real-time to watch.");
            return ExitCodes.Failure;
        }
    }
}
