/*
 * Plays levels one after another in a single session and reports how many were won. Run stores the
 * starting level, has Usher reach a level and then calls Try for each number. Try turns a
 * PlaytestException into a printed line and a lost level, so the remaining levels still get their
 * turn, while any other exception ends the verb.
 */
using System.CommandLine;
using System.Globalization;
using Korvel.LevelManagement;
using Plumfall.Desktop;
using Quenmoor.Game;

namespace Plumfall.Playtest;

/// <summary>The verb that plays through the main levels.</summary>
internal static class LevelsVerb
{
    public static Command Create()
    {
        var only = new Option<int?>("--only") { HelpName = "N", Description = "Try just this level, thoroughly." };
        var thorough = new Option<bool>("--thorough") { Description = "Start each level at many moments, and idle in it for two minutes." };
        const string Description = "Wins every level along its route, and shows that the shortest walk does not.";
        var command = new Command("levels", Description) { only, thorough };
        command.SetAction(result => Run(PlayOptions.From(result), result.GetValue(only), result.GetValue(thorough)));
        return command;
    }

    private static int Run(PlayOptions options, int? only, bool isThorough)
    {
        using var session = new PlaySession(options);
        int first = only ?? 1;
        // The stored index counts from 0, so --only 7 stores 6. It is set before Usher sets out
        // for a level.
        session.Setting(LevelController.IOKey_LastNormalLevelIndex, (first - 1).ToString(CultureInfo.InvariantCulture));
        new Usher(session).ReachLevel();
        int count = only == null ? GameController.Instance.LevelManager.GetSelectedLevelCollection<MainLevelCollection>()!.Count : 1;
        // Count calls Try once for each number, and the levels are played as it goes. A single
        // chosen level is tried thoroughly even without --thorough.
        int won = Enumerable.Range(first, count).Count(number => Try(session, number, isThorough || only != null));
        Console.WriteLine($"{won} of {count} levels won");
        return won == count ? ExitCodes.Success : ExitCodes.Failure;
    }

    private static bool Try(PlaySession session, int number, bool isThorough)
    {
        var trial = new LevelTrial(session, number - 1, isThorough);
        try
        {
            double seconds = trial.Run();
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
