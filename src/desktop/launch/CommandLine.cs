/*
 * Parses and runs a command, giving back its own exit code, WrongUsage when a failing code came
 * with parse errors, or Failure for a content mistake.
 */
using System.CommandLine;

namespace Plumfall.Desktop;

public static class ExitCodes
{
    public const int Success = 0;
    public const int Failure = 1;
    public const int WrongUsage = 2;
}

/// <summary>Runs a command and turns bad input into a plain message and an exit code.</summary>
public static class CommandLine
{
    public static int Run(Command command, string[] arguments)
    {
        ParseResult parsed = command.Parse(arguments);
        try
        {
            // The library's own handler would swallow the exception, and the catch below would not
            // see the mistake.
            int exitCode = parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
            return parsed.Errors.Count > 0 && exitCode != ExitCodes.Success ? ExitCodes.WrongUsage : exitCode;
        }
        catch (Exception exception) when (exception.GetBaseException() is ContentException mistake)
        {
            Console.Error.WriteLine(mistake.Message);
            return ExitCodes.Failure;
        }
    }
}
