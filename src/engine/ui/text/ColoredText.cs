/*
 * Splits marked text into plain characters and a list of colour changes, so that lines can be
 * measured and broken on the plain text and coloured afterwards. Parse builds both in one pass
 * over the tags, and Pieces then cuts a range of the plain text at the changes. Text given
 * straight to the constructor keeps its tags as ordinary characters.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Plumfall.Engine;

/// <summary>A text with its colour tags taken out and remembered. Bold, italic and emoji style are dropped.</summary>
internal sealed partial class ColoredText(string plain)
{
    /// <summary>
    /// Starts are indexes into the plain text, in ascending order. A null colour leaves the choice
    /// to the caller.
    /// </summary>
    private readonly List<(int Start, Color? Color)> _changes = [(0, null)];

    public string Plain { get; private set; } = plain;

    public static ColoredText Parse(string marked)
    {
        var text = new ColoredText("");
        var plain = new StringBuilder();
        int copied = 0;
        foreach (Match tag in Tag().Matches(marked))
        {
            plain.Append(marked, copied, tag.Index - copied);
            copied = tag.Index + tag.Length;
            if (tag.Value.Contains("color", StringComparison.Ordinal))
            {
                string name = tag.Groups["name"].Value;
                bool isKnown = Color.TryParseHex(name, out Color color) || Theme.Colors.TryGetValue(name, out color);
                // The plain length so far is where the change begins: in "ab<color=#fff>c" it is
                // 2. An unknown name adds null.
                text._changes.Add((plain.Length, isKnown ? color : null));
            }
        }

        text.Plain = plain.Append(marked, copied, marked.Length - copied).ToString();
        return text;
    }

    public IEnumerable<(string Text, Color? Color)> Pieces(Range range)
    {
        for (int i = 0; i < _changes.Count; i++)
        {
            int start = Math.Max(_changes[i].Start, range.Start.Value);
            // A change lasts until the next one or the end of the text; two at the same place
            // leave an empty stretch, which is skipped.
            int end = Math.Min(i + 1 < _changes.Count ? _changes[i + 1].Start : Plain.Length, range.End.Value);
            if (start < end)
            {
                yield return (Plain[start..end], _changes[i].Color);
            }
        }
    }

    [GeneratedRegex("""<color="?(?<name>[#\w.]+)"?>|</color>|</?[bi]>|\uFE0F""")]
    private static partial Regex Tag();
}
