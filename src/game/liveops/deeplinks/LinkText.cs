using System.Text.RegularExpressions;

namespace Korvel.DeepLinks;

/// <summary>Makes a link fit for the log and for analytics: anybody can write one, and it may carry a token.</summary>
public static partial class LinkText
{
    /// <summary>The text on one line, without the value of any token.</summary>
    public static string ForLog(string? text) => ControlCharacter().Replace(Token().Replace(text ?? "", "token=***"), " ");

    // The parser unescapes keys, so each letter may come escaped.
    [GeneratedRegex("(t|%[57]4)(o|%[46]f)(k|%[46]b)(e|%[46]5)(n|%[46]e)(=|%3d)[^&]*", RegexOptions.IgnoreCase)]
    private static partial Regex Token();

    [GeneratedRegex(@"\p{Cc}")]
    private static partial Regex ControlCharacter();
}
