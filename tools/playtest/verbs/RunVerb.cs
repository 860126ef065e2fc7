/*
 * Plays a script from a file or from standard input in a new session. Run catches nothing, so a
 * step that throws ends the command without the success code.
 */
using System.CommandLine;
using Plumfall.Desktop;

namespace Plumfall.Playtest;

/// <summary>The verb that plays a script.</summary>
internal static class RunVerb
{
    public const string Name = "run";
    public const string StandardInput = "-";

    public static Command Create()
    {
        var script = new Argument<string>("SCRIPT") { Description = $"A script file, or {StandardInput} for standard input." };
        var record = new Option<string?>("--record-code")
        {
            HelpName = "FILE",
            Description = "Add to this list the methods that the game's thread compiles at their first call, as the bench's option does.",
        };
        var command = new Command(Name, $"Plays a script, one step a line: {string.Join(", ", PlayScript.StepNames)}.") { script, record };
        command.SetAction(result =>
        {
            using CodeRecorder? recorder = result.GetValue(record) is null ? null : new CodeRecorder(typeof(RunVerb).Assembly);
            // The recorder is made before the script plays and adds to its file afterwards, so a
            // script that throws adds nothing.
            int code = Run(result.GetRequiredValue(script), PlayOptions.From(result));
            recorder?.AddTo(result.GetValue(record)!);
            return code;
        });
        return command;
    }

    private static int Run(string path, PlayOptions options)
    {
        // The script is read before the session opens, so a missing file ends the command early.
        // Standard input is read to its end, and no step plays until it closes.
        PlayScript script = path == StandardInput ? new PlayScript(Console.In.ReadToEnd()) : PlayScript.Load(path);
        using var session = new PlaySession(options);
        script.Play(session);
        return ExitCodes.Success;
    }
}
