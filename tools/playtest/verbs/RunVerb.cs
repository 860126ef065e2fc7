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
        var command = new Command(Name, $"Plays a script, one step a line: {string.Join(", ", PlayScript.StepNames)}.") { script };
        command.SetAction(result => Run(result.GetRequiredValue(script), PlayOptions.From(result)));
        return command;
    }

    private static int Run(string path, PlayOptions options)
    {
        PlayScript script = path == StandardInput ? new PlayScript(Console.In.ReadToEnd()) : PlayScript.Load(path);
        using var session = new PlaySession(options);
        script.Play(session);
        return ExitCodes.Success;
    }
}
