using System.Text;

namespace Plumfall.Engine;

/// <summary>
/// Quotes text from outside, such as a remote document, in a log line: on one line, and only a head of a long one, with its
/// length, so that no input can write lines of its own or fill the log.
/// </summary>
public static class OutsideText
{
    private const int HeadLength = 120;
    private const int MessageEndLength = 100;

    /// <summary>A document or value as it came; it may be of any size and hold line breaks.</summary>
    public static string Quote(string? text)
    {
        if (text == null)
        {
            return "none";
        }

        return text.Length <= HeadLength
            ? $"'{OnOneLine(text)}'"
            : $"'{OnOneLine(text[..HeadLength])}...' ({text.Length} characters)";
    }

    /// <summary>
    /// A reader's message, which may quote the value it stopped at: its start and its end, which says where it stopped, with
    /// the length of what lies between.
    /// </summary>
    public static string Shorten(string message)
    {
        if (message.Length <= HeadLength + MessageEndLength)
        {
            return OnOneLine(message);
        }

        int left = message.Length - HeadLength - MessageEndLength;
        return $"{OnOneLine(message[..HeadLength])}... ({left} characters) ...{OnOneLine(message[^MessageEndLength..])}";
    }

    // A line break or another control character in a value would start a log line of its own.
    private static string OnOneLine(string text)
    {
        if (!text.Any(char.IsControl))
        {
            return text;
        }

        var line = new StringBuilder(text.Length + 8);
        foreach (char character in text)
        {
            line.Append(character switch
            {
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                _ when char.IsControl(character) => $"\\u{(int)character:x4}",
                _ => character.ToString(),
            });
        }

        return line.ToString();
    }
}
