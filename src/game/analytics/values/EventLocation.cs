/*
 * Carries a location as text, with null and empty stored alike as null.
 */
namespace Korvel.Tracking;

/// <summary>Where in the game an event happened.</summary>
public readonly record struct EventLocation
{
    public const string ColumnName = "location";

    public static readonly EventLocation None = new("");

    private readonly string? _text;

    /// <summary>
    /// The folding keeps record equality simple: locations made from null, from "" and by default
    /// are equal.
    /// </summary>
    public EventLocation(string? text) => _text = text == "" ? null : text;

    public string Location => _text ?? "";

    public bool IsValid => _text != null;

    public static implicit operator EventLocation(string? text) => new(text);

    public static implicit operator string(EventLocation value) => value.Location;

    public override string ToString() => Location;
}
