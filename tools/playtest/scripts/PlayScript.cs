/*
 * Checks a whole script when it is constructed, then plays it line by line against a session. Most
 * steps are looked up in Steps.All, while options and restart are handled here because they need
 * the script's folder and its remaining lines. A failure the script can cause is rethrown with its
 * line number and text.
 */
using Newtonsoft.Json;

namespace Plumfall.Playtest;

/// <summary>A list of steps, one a line. A line that starts with '#' is a comment, and so is the rest of a line after " # ".</summary>
public sealed class PlayScript
{
    private const string OptionsStep = "options";
    private const string RestartStep = "restart";

    private readonly string[] _lines;
    private readonly string _folder;

    /// <param name="folder">Where the script's own content folder is looked for.</param>
    public PlayScript(string text, string folder = ".")
    {
        // Comments become empty lines and are not removed, so that an index plus one is still the
        // line number. Trimming also drops the carriage return of Windows line ends.
        _lines = [.. text.Split('\n').Select(WithoutComment)];
        _folder = folder;
        // Every line is checked before the first is played, so a misspelt last step fails before
        // the game boots.
        int unknown = Array.FindIndex(_lines, line => line != "" && !StepNames.Contains(Steps.SplitWord(line).Word));
        if (unknown >= 0)
        {
            throw Fault(unknown, $"There is no such step. The steps are: {string.Join(", ", StepNames)}.");
        }
    }

    public static IEnumerable<string> StepNames => [OptionsStep, .. Steps.All.Keys, RestartStep];

    public static PlayScript Load(string path)
    {
        try
        {
            // The full path is taken first because a bare file name has an empty directory name.
            return new PlayScript(File.ReadAllText(path), Path.GetDirectoryName(Path.GetFullPath(path))!);
        }
        catch (Exception exception) when (Files.IsFileProblem(exception))
        {
            throw new PlaytestException($"The script cannot be read: {exception.Message}");
        }
    }

    public void Play(PlaySession session)
    {
        for (int index = 0; index < _lines.Length; index++)
        {
            if (_lines[index] == RestartStep)
            {
                // Blank lines stand for what has been played, so that the second run reports the right line numbers.
                session.Restart(new string('\n', index + 1) + string.Join('\n', _lines[(index + 1)..]));
                return;
            }

            PlayLine(session, index);
        }

        // A script that only sets options or prepares the surroundings still has to boot; after
        // other steps this does nothing.
        session.Boot();
    }

    private static string WithoutComment(string line) => line.TrimStart().StartsWith('#') ? "" : line.Split(" # ")[0].Trim();

    private void PlayLine(PlaySession session, int index)
    {
        (string step, string rest) = Steps.SplitWord(_lines[index]);
        try
        {
            if (step == OptionsStep)
            {
                var options = PlayOptions.Parse(rest);
                // A relative content folder is found beside the script, while an absolute one
                // passes through Path.Combine unchanged.
                string? content = options.ContentFolder == null ? null : Path.Combine(_folder, options.ContentFolder);
                session.AddOptions(options with { ContentFolder = content });
            }
            else if (step != "")
            {
                (Steps.All.GetValueOrDefault(step) ?? throw new PlaytestException("This step takes nothing."))(session, rest);
            }
        }
        catch (Exception exception)
            when (exception is PlaytestException or JsonException or ContentException || Files.IsFileProblem(exception))
        {
            // Exceptions outside the filter, such as a bug in the tool, pass through with their
            // own stack trace.
            throw Fault(index, exception.Message);
        }
    }

    private PlaytestException Fault(int index, string message) => new($"line {index + 1}: {_lines[index]}\n{message}");
}
