/*
 * Classifies an event by up to three texts that Append fills from Dim1 on. Append, and
 * WithCustomData through it, returns a changed copy, so the caller must keep the result.
 * Conversion to string goes through ToString, whose braces the conversion from string does not
 * take apart.
 */
namespace Korvel.Tracking;

/// <summary>Up to three texts that classify an event; written as {a, b, c}.</summary>
public readonly record struct EventDimension(string? Dim1, string? Dim2 = null, string? Dim3 = null)
{
    public static readonly EventDimension None;
    public static readonly EventDimension Void = new("null");

    public bool IsValid => !string.IsNullOrEmpty(Dim1) || !string.IsNullOrEmpty(Dim2) || !string.IsNullOrEmpty(Dim3);

    public static implicit operator EventDimension(string? dimension) => new(dimension);

    public static implicit operator string(EventDimension dimension) => dimension.ToString();

    /// <summary>A copy with the text in the first blank slot.</summary>
    public EventDimension Append(string dimension)
    {
        // Blank includes whitespace here, while IsValid and ToString count " " as filled.
        if (string.IsNullOrWhiteSpace(Dim1))
        {
            return this with { Dim1 = dimension };
        }

        if (string.IsNullOrWhiteSpace(Dim2))
        {
            return this with { Dim2 = dimension };
        }

        if (string.IsNullOrWhiteSpace(Dim3))
        {
            return this with { Dim3 = dimension };
        }

        // With three slots taken, the new text is logged and dropped.
        DebugLog.Error($"Failed to add dimension '{dimension}'; no free dimension found.");
        return this;
    }

    /// <summary>
    /// A gap stays visible: Dim2 alone gives {, b}.
    /// </summary>
    public override string ToString() => (Dim1, Dim2, Dim3) switch
    {
        (null or "", null or "", null or "") => "",
        (_, null or "", null or "") => $"{{{Dim1}}}",
        (_, _, null or "") => $"{{{Dim1}, {Dim2}}}",
        _ => $"{{{Dim1}, {Dim2}, {Dim3}}}",
    };
}

/// <summary>Adds a caller's own data to a dimension.</summary>
public static class EventDimensionDecorator
{
    public static EventDimension WithCustomData(this EventDimension dimension, string data) => dimension.Append(data);
}
