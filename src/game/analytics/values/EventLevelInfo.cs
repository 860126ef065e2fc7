/*
 * Turns level numbers or texts into a sortable text and reads such a text back. Both constructors
 * bring numbers to at least four digits through Pad. FromString splits at the separator and hands
 * the pieces to the text constructor, and ToString joins them with the format that fits the filled
 * parts.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Korvel.Tracking;

/// <summary>The level at which an event happened, in up to three parts whose numbers are padded so that they sort: 0012-0003.</summary>
public readonly partial record struct EventLevelInfo
{
    public const string ColumnName = "level";
    public const char Separator = '-';
    public const string FormatPrimary = "{0}";

    public static readonly string FormatSecondary = $"{FormatPrimary}{Separator}{{1}}";
    public static readonly string FormatTertiary = $"{FormatSecondary}{Separator}{{2}}";
    public static readonly EventLevelInfo None = new("", "", "");

    private const int MostParts = 3;

    /// <summary>A number of 0 or less leaves its part out.</summary>
    public EventLevelInfo(int primary, int secondary = -1, int tertiary = -1) =>
        (Primary, Secondary, Tertiary) = (PartOf(primary), PartOf(secondary), PartOf(tertiary));

    /// <summary>
    /// Here "0" becomes "0000" and still fills its part, unlike the number 0 in the other
    /// constructor.
    /// </summary>
    public EventLevelInfo(string? primary = null, string? secondary = null, string? tertiary = null) =>
        (Primary, Secondary, Tertiary) = (PadNumbers(primary), PadNumbers(secondary), PadNumbers(tertiary));

    public string? Primary { get; }

    public string? Secondary { get; }

    public string? Tertiary { get; }

    public bool IsValid => !string.IsNullOrEmpty(Primary);

    public static implicit operator string(EventLevelInfo level) => level.ToString();

    /// <summary>
    /// More than three parts give None: "1-2-3" is read as 0001-0002-0003, "1-2-3-4" is not read.
    /// </summary>
    public static EventLevelInfo FromString(string? text) =>
        !string.IsNullOrEmpty(text) && text.Split(Separator) is { Length: <= MostParts } parts
            ? new EventLevelInfo(parts[0], parts.ElementAtOrDefault(1), parts.ElementAtOrDefault(2))
            : None;

    public override string ToString()
    {
        // An empty Secondary hides Tertiary, so a level built from (1, -1, 3) is written 0001.
        string format = string.IsNullOrEmpty(Secondary) ? FormatPrimary : string.IsNullOrEmpty(Tertiary) ? FormatSecondary : FormatTertiary;
        return string.Format(CultureInfo.InvariantCulture, format, Primary, Secondary, Tertiary);
    }

    private static string? PartOf(int number) => number > 0 ? Pad(number) : null;

    private static string Pad(int number) => number.ToString("0000", CultureInfo.InvariantCulture);

    /// <summary>
    /// Pads the first run of digits only: "world2b7" becomes "world0002b7".
    /// </summary>
    private static string? PadNumbers(string? text) => text == null ? null : Digits().Replace(text, PadMatch, count: 1);

    /// <summary>
    /// A run too long for an int stays as it is.
    /// </summary>
    private static string PadMatch(Match digits) =>
        int.TryParse(digits.Value, CultureInfo.InvariantCulture, out int number) ? Pad(number) : digits.Value;

    [GeneratedRegex("[0-9]+")]
    private static partial Regex Digits();
}
