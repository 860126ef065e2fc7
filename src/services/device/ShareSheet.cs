using System.Text.RegularExpressions;

namespace Plumfall.Services.Device;

/// <summary>Takes the place of the system's chooser: it shows what would be shared, and lets the player copy it.</summary>
public sealed partial class ShareSheet : Component
{
    private const int LongestLine = 32;

    [Authored] private Label _title = null!;
    [Authored] private Label _content = null!;

    private string _shared = "";

    public static void Show(ShareRequest request)
    {
        Scenes.FindAll<ShareSheet>().ForEach(earlier => earlier.Close());
        ShareSheet sheet = ServiceScreens.Open<ShareSheet>("screens/services/share-sheet");
        string?[] parts = [request.Subject, request.Text, request.FilePath];
        sheet._title.Text = request.ChooserTitle;
        sheet._shared = string.Join('\n', parts.Where(part => !string.IsNullOrEmpty(part)));

        // A label shrinks rather than break a word, which would leave a long link too small to read.
        sheet._content.Text = LongRun().Replace(sheet._shared, run => BreakAtSeparators(run.Value));
    }

    /// <summary>Breaks a long link between its parts, never inside one, unless a part alone is too long for a line.</summary>
    public static string BreakAtSeparators(string run)
    {
        var lines = new List<string>();
        int start = 0;
        while (run.Length - start > LongestLine)
        {
            int end = LastBreakWithin(run, start);
            lines.Add(run[start..end]);
            start = end;
        }

        lines.Add(run[start..]);
        return string.Join('\n', lines);
    }

    public void Copy()
    {
        Application.Clipboard = _shared;
        Toast.Show("screens/services/copied-toast");
        Close();
    }

    public void Close() => Owner.Destroy();

    /// <summary>Where the line that begins at start may end: between two of the query's parts, else after a slash or an
    /// equals sign, else where it is full.</summary>
    private static int LastBreakWithin(string run, int start) =>
        LastBreakWithin(run, start, end => run[end - 1] == '&' || run[end] == '?')
        ?? LastBreakWithin(run, start, end => run[end - 1] is '/' or '=')
        ?? start + LongestLine;

    private static int? LastBreakWithin(string run, int start, Func<int, bool> isBreak)
    {
        for (int end = start + LongestLine; end > start + 1; end--)
        {
            if (isBreak(end))
            {
                return end;
            }
        }

        return null;
    }

    [GeneratedRegex(@"\S{33,}")]
    private static partial Regex LongRun();
}
