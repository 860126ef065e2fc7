/*
 * Builds the command line from four verbs and the play options, runs it, and turns a
 * PlaytestException into its message on the error stream and the failure exit code; other
 * exceptions are not caught here.
 */
using System.CommandLine;
using Plumfall.Desktop;

namespace Plumfall.Playtest;

/// <summary>The playtest tool's entry point.</summary>
internal static class Program
{
    [STAThread]
    private static int Main(string[] arguments)
    {
        var command = new RootCommand("Plays the real game without a player.")
        {
            RunVerb.Create(),
            LevelsVerb.Create(),
            MonkeyVerb.Create(),
            BenchVerb.Create(),
        };
        PlayOptions.AddTo(command);
        try
        {
            return CommandLine.Run(command, arguments);
        }
        catch (PlaytestException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return ExitCodes.Failure;
        }
    }
}
