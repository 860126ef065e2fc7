using System.CommandLine;
using System.Globalization;
using Korvel.LevelManagement;
using Plumfall.Desktop;
using Quenmoor.Game;

namespace Plumfall.Playtest;

/// <summary>The verb that plays through the main levels.</summary>
internal static class LevelsVerb
{
    // Spread over a few seconds, so that a route which only works by lucky timing fails.
    private static readonly double[] ManyDelays = [0, 0.9, 1.7, 2.8, 4.1, 5.5];

    public static Command Create()
    {
        var only = new Option<int?>("--only") { HelpName = "N", Description = "Try just this level, starting its route at many moments." };
        var command = new Command("levels", "Wins every level along its route, and shows that the shortest walk does not.") { only };
        command.SetAction(result => Run(PlayOptions.From(result), result.GetValue(only)));
        return command;
    }

    private static int Run(PlayOptions options, int? only)
    {
        using var session = new PlaySession(options);
        int first = only ?? 1;
        session.Setting(LevelController.IOKey_LastNormalLevelIndex, (first - 1).ToString(CultureInfo.InvariantCulture));
        new Usher(session).ReachLevel();
        int count = only == null ? GameController.Instance.LevelManager.GetSelectedLevelCollection<MainLevelCollection>()!.Count : 1;
        int won = Enumerable.Range(first, count).Count(number => Try(session, number, only == null ? [] : ManyDelays));
        Console.WriteLine($"{won} of {count} levels won");
        return won == count ? ExitCodes.Success : ExitCodes.Failure;
    }

    private static bool Try(PlaySession session, int number, double[] delays)
    {
        var trial = new LevelTrial(session);
        try
        {
            double seconds = trial.Run(number - 1, delays);
            Console.WriteLine(FormattableString.Invariant($"level {number}: won in {seconds:F1} s"));
            return true;
        }
        catch (PlaytestException exception)
        {
            Console.WriteLine($"level {number}: {exception.Message}");
            return false;
        }
    }
}
