/*
 * Checks text for special characters, if asked, and then against one regular expression made from
 * the authored word list. The expression is built on first use and kept in a static field, so all
 * instances share the pattern of the first one asked.
 */
using System.Text.RegularExpressions;
using Korvel.Core;

namespace Quenmoor.Core;

/// <summary>Judges the names that a player types.</summary>
public sealed class ProfanityDatabase : ADatabase
{
    private static Regex? _words;

    [Authored] private TextAsset profanityList = null!;
    [Authored] private string specialCharacters = """\"'/<>(){}[]$|""";

    /// <summary>A listed word counts in any case, but only as a whole word.</summary>
    public bool IsTextSafe(string text, bool filterSpecialCharacters)
    {
        if (filterSpecialCharacters && text.AsSpan().ContainsAny(specialCharacters))
        {
            return false;
        }

        // Empty lines must go: an empty alternative would match at any word boundary and reject
        // nearly every text.
        _words ??= BuildPattern(profanityList.Text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries));
        return !_words.IsMatch(text);
    }

    /// <summary>
    /// The words "ab" and "c.d" give \b(?:ab|c\.d)\b, which finds "AB x" but not "abc". With no
    /// words, the pattern that never matches takes their place, so every text passes.
    /// </summary>
    private static Regex BuildPattern(string[] words)
    {
        const string MatchesNothing = "(?!)";
        string choices = string.Join('|', words.Distinct().Select(Regex.Escape).DefaultIfEmpty(MatchesNothing));
        return new Regex($@"\b(?:{choices})\b", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
    }
}
