namespace Korvel.Tracking;

/// <summary>Reads the notations of the spreadsheet that a plan is imported from.</summary>
public static class TrackingConfigUtility
{
    private const int LetterCount = 26;

    /// <summary>A is 0, Z is 25 and AA is 26.</summary>
    public static int Column(string? letters)
    {
        if (letters is not { Length: 1 or 2 } || !letters.All(char.IsAsciiLetter))
        {
            throw new ArgumentException("Column letters must be 1 - 2 characters. (e.g. 'A' > 'Z' > 'AA' > 'AZ' > 'BA'...");
        }

        return letters.ToUpperInvariant().Aggregate(-1, (index, letter) => ((index + 1) * LetterCount) + (letter - 'A'));
    }

    public static int ToIndex(this string letters) => Column(letters);

    public static EQAPass ParseQAPass(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return EQAPass.None;
        }

        return text.Equals("ok", StringComparison.OrdinalIgnoreCase) ? EQAPass.Ok : EQAPass.Comment;
    }
}
