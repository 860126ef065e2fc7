using System.Buffers;
using System.Globalization;
using System.Text;

namespace Plumfall.Engine;

/// <summary>
/// Makes the text of one log entry safe to write: whatever a message quotes (a link, a push, a remote document, a damaged
/// file) stays inside its own entry and within a bounded length.
/// </summary>
public static class LogLine
{
    /// <summary>The most characters of one entry's text that are written; an exception's whole stack trace fits.</summary>
    public const int MostCharacters = 16 * 1024;

    // Of a text that is cut, its end is written as well, where an exception's outermost calls and a message's last words are.
    private const int EndCharacters = MostCharacters / 4;

    // The length of an escape such as \u001B.
    private const int EscapeLength = 6;

    /// <summary>
    /// What begins each further line of an entry. An entry's first line begins with its time, never with a bar, so a line break
    /// in a message cannot start a line that reads as an entry of its own.
    /// </summary>
    public static readonly string Continuation = Environment.NewLine + "          | ";

    // Line breaks as text readers and editors take them, and the other control characters, which could move a terminal's
    // cursor; a tab is left as it is.
    private static readonly SearchValues<char> Unsafe = SearchValues.Create(
        [.. Enumerable.Range(0, 0xA0).Where(code => code is < ' ' and not '\t' or >= 0x7F).Select(code => (char)code), '\u2028', '\u2029']);

    /// <summary>
    /// The head, then the text with each of its line breaks begun as a further line of the entry and each other control
    /// character written as its escape. Of a text longer than <see cref="MostCharacters"/> its beginning and its end are
    /// written, and how much between them was left out.
    /// </summary>
    public static string Compose(string head, string text)
    {
        if (text.Length <= MostCharacters && !text.AsSpan().ContainsAny(Unsafe))
        {
            return head + text;
        }

        int end = EndStart(text);
        var line = new StringBuilder(head, head.Length + MostCharacters + Continuation.Length);
        int index = Append(line, text, 0, end, MostCharacters - EndCharacters);
        if (index < end)
        {
            line.Append(CultureInfo.InvariantCulture, $" [{end - index} characters not written] ");
        }

        Append(line, text, end, text.Length, MostCharacters);
        return line.ToString();
    }

    /// <summary>Where the part of the text begins that is written whole at the end: about a quarter of what is written.</summary>
    private static int EndStart(string text)
    {
        int start = text.Length;
        for (int width = 0; start > 0 && width < EndCharacters; start--)
        {
            width += Width(text[start - 1]);
        }

        // A character that takes two is not cut in half.
        return start > 0 && start < text.Length && char.IsLowSurrogate(text[start]) ? start - 1 : start;
    }

    /// <summary>Appends the text from the index to the end, or until the line has grown by about the most given.</summary>
    /// <returns>Where in the text it ended.</returns>
    private static int Append(StringBuilder line, string text, int index, int end, int most)
    {
        int limit = line.Length + most;
        while (index < end && line.Length < limit)
        {
            index = AppendNext(line, text, index, end);
        }

        if (index < end && char.IsLowSurrogate(text[index]) && char.IsHighSurrogate(line[^1]))
        {
            line.Append(text[index++]);
        }

        return index;
    }

    /// <summary>Appends the character at the index, or what stands for it, and gives the index of the next.</summary>
    private static int AppendNext(StringBuilder line, string text, int index, int end)
    {
        char next = text[index];
        if (!Unsafe.Contains(next))
        {
            line.Append(next);
            return index + 1;
        }

        if (IsLineBreak(next))
        {
            line.Append(Continuation);
            bool isPair = next == '\r' && index + 1 < end && text[index + 1] == '\n';
            return index + (isPair ? 2 : 1);
        }

        line.Append(CultureInfo.InvariantCulture, $"\\u{(int)next:X4}");
        return index + 1;
    }

    private static int Width(char character) =>
        !Unsafe.Contains(character) ? 1 : IsLineBreak(character) ? Continuation.Length : EscapeLength;

    private static bool IsLineBreak(char character) => character is '\n' or '\r' or '\f' or '\u0085' or '\u2028' or '\u2029';
}
