/*
 * Bundles the numbers of one event and converts them to and from one text. EventValue reads and
 * writes the single entries; this type adds the braces and finds the commas between entries. Slots
 * need filling from Primary on: IsValid looks at Primary alone, and ToString stops at the first
 * unset slot.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Korvel.Tracking;

/// <summary>Up to four numbers of one event; written as {'a':1,'b':2}.</summary>
public readonly partial record struct EventValueCollection(
    EventValue Primary, EventValue Secondary = default, EventValue Tertiary = default, EventValue Quaternary = default)
{
    public static readonly EventValueCollection None;

    private const int ShortestText = 3;

    // Loops rather than queries, which have no code of their own for these values and were compiled at each screen's first event.
    public int Count
    {
        get
        {
            // Counts past gaps, so the result can exceed the number of entries that ToString
            // writes.
            int count = 0;
            foreach (EventValue value in Values)
            {
                count += value.IsValid ? 1 : 0;
            }

            return count;
        }
    }

    public bool IsValid => Primary.IsValid;

    private EventValue[] Values => [Primary, Secondary, Tertiary, Quaternary];

    public static implicit operator EventValueCollection(EventValue value) => new(value);

    public static implicit operator EventValueCollection(EventValueKey key) => new(new EventValue(key));

    public static implicit operator EventValueCollection(string? key) => new(new EventValue(key));

    public static implicit operator string(EventValueCollection values) => values.ToString();

    public static EventValueCollection FromString(string? text)
    {
        // Also turns away null and "{}".
        if (text is not { Length: >= ShortestText })
        {
            return None;
        }

        string inner = text.TrimStart('{').TrimEnd('}');
        bool hasDecimalComma = CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator == ",";
        // With a decimal comma, 'EUR':4,99,'count':2 splits only before 'count', because the first
        // comma is followed by digits that end at a comma.
        string[] parts = hasDecimalComma ? CommaOutsideNumber().Split(inner) : inner.Split(',');
        // An index past the end gives null, which EventValue reads as None; pieces after the
        // fourth are ignored.
        EventValue Read(int index) => EventValue.FromString(parts.ElementAtOrDefault(index));
        return new EventValueCollection(Read(0), Read(1), Read(2), Read(3));
    }

    public override string ToString()
    {
        if (!IsValid)
        {
            return "";
        }

        var text = new StringBuilder("{");
        foreach (EventValue value in Values)
        {
            if (!value.IsValid)
            {
                break;
            }

            // The opening brace is the first character, so a longer text already holds an entry.
            text.Append(text.Length > 1 ? "," : "").Append(value.ToString());
        }

        return text.Append('}').ToString();
    }

    // Older texts hold numbers in the device's culture, as in {'EUR':4,99}.
    [GeneratedRegex(",(?![0-9][^:,]*(?:,|$))")]
    private static partial Regex CommaOutsideNumber();
}
