/*
 * Checks the log file that a test run writes: that text with line breaks or control characters
 * cannot pass for an entry of its own, that long texts are cut in the middle, and that a full log
 * is moved aside. The tests log through DebugLog while a run is open, read the file back with
 * ReadLog, and pick entries out with the Entry pattern.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Plumfall.Tests;

public sealed partial class DebugLogTests
{
    /// <summary>
    /// Has the time, kind and text that Entry looks for, so it would count as an entry if it began
    /// a line.
    /// </summary>
    private const string Forged = "  99.999 Error     (!)[Injected] fake offer";

    /// <summary>Texts that came from outside, as a push, a link or a damaged file would bring them.</summary>
    [Theory]
    [InlineData("o\n" + Forged)]
    [InlineData("o\r\n" + Forged)]
    [InlineData("o\r" + Forged)]
    [InlineData("o\f" + Forged)]
    [InlineData("o\u0085" + Forged)]
    [InlineData("o\u2028" + Forged)]
    [InlineData("o\u2029" + Forged)]
    [InlineData("o\u001b[1A\u001b[2K" + Forged)]
    [InlineData("o\v\0\u009b" + Forged)]
    public void NoTextStartsALineThatReadsAsAnEntry(string text)
    {
        using var run = new TestRun();

        DebugLog.Error(text);
        DebugLog.Exception(new InvalidOperationException(text));
        DebugLog.Info("last");

        string log = ReadLog();
        // The log's own line ends are taken out first, as a carriage return in them would match
        // too.
        Assert.DoesNotMatch(@"[\x00-\x08\x0B-\x1F\x7F-\x9F\u2028\u2029]", log.Replace(Environment.NewLine, ""));
        string[] lines = log.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        string further = LogLine.Continuation[Environment.NewLine.Length..];
        Assert.All(lines, line => Assert.True(Entry().IsMatch(line) || line.StartsWith(further, StringComparison.Ordinal), line));
        // A forged line would pass the check above as an entry but shows here: the last three
        // kinds would then be Exception, Error, Info.
        Assert.Equal(["Error", "Exception", "Info"], lines.Select(line => Entry().Match(line)).Where(match => match.Success)
            .Select(match => match.Groups["kind"].Value).TakeLast(3));
        Assert.Equal(2, lines.Count(line => line.Contains(Forged.Trim(), StringComparison.Ordinal)));
        // Only the file's form is altered; the run's own record, third from the end, keeps the
        // text as given.
        Assert.Equal(text, run.Log[^3].Message);
        Assert.Single(run.TakeExceptions());
    }

    [Theory]
    [InlineData('x', 1_000_000)]
    [InlineData('\n', 100_000)]
    [InlineData('\u001b', 100_000)]
    public void OfALongTextItsBeginningAndItsEndAreWritten(char filler, int count)
    {
        using var run = new TestRun();
        string text = "BEGIN" + new string(filler, count) + "END";

        DebugLog.Error(text);

        string entry = ReadLog();
        // The limit holds for the entry as written, line continuations included; the 100 leaves
        // room for what is added around the text.
        Assert.InRange(entry.Length, LogLine.MostCharacters, LogLine.MostCharacters + 100);
        Assert.StartsWith("BEGIN", Entry().Match(entry).Groups["text"].Value);
        Assert.EndsWith("END" + Environment.NewLine, entry);
        Assert.Matches(@"\[\d+ characters not written\]", entry);
    }

    [Fact]
    public void AFullLogIsMovedAsideAndBegunAgainAndTheNextRunForgetsIt()
    {
        using var folder = new TempFolder();
        string log = Path.Combine(folder.Path, "game.log");
        string earlier = log + DebugLog.EarlierSuffix;
        string block = new('x', LogLine.MostCharacters);
        using (var run = new TestRun(configure: options => options with { DataFolder = folder.Path }))
        {
            // Each x is one byte in UTF-8, so the blocks alone come to twice what one file may
            // hold and force a move.
            for (long written = 0; written < 2 * DebugLog.MostBytes; written += block.Length)
            {
                DebugLog.Error(block);
            }

            DebugLog.Error("last words");

            Assert.InRange(new FileInfo(log).Length, 1, DebugLog.MostBytes);
            // The log is moved while still within its limit, so it may fall short of it, here by
            // up to two blocks.
            Assert.InRange(new FileInfo(earlier).Length, DebugLog.MostBytes - (2 * block.Length), DebugLog.MostBytes);
            Assert.EndsWith("last words" + Environment.NewLine, ReadLog());
        }

        using (new TestRun(configure: options => options with { DataFolder = folder.Path }))
        {
            Assert.False(File.Exists(earlier));
        }
    }

    [GeneratedRegex(@"^ *\d+\.\d{3} (?<kind>[A-Z][a-z]+) +(?<text>.*)$", RegexOptions.Multiline)]
    private static partial Regex Entry();

    /// <summary>
    /// Needs an open run, whose data folder it reads. Sharing for writing lets it open the file
    /// while the log still holds it.
    /// </summary>
    private static string ReadLog()
    {
        string path = Path.Combine(Application.DataFolder, "game.log");
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite), Encoding.UTF8);
        return reader.ReadToEnd();
    }
}
