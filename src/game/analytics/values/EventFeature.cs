/*
 * Types an event's feature text. It converts to and from string, but C# does not chain two such
 * conversions, so a feature passed as a location does not compile.
 */
namespace Korvel.Tracking;

/// <summary>The feature of the game that an event is about.</summary>
public readonly record struct EventFeature
{
    public const string ColumnName = "feature";

    public static readonly EventFeature None = new("");

    private readonly string? _text;

    public EventFeature(string? text) => _text = text == "" ? null : text;

    public string Feature => _text ?? "";

    public bool IsValid => _text != null;

    public static implicit operator EventFeature(string? text) => new(text);

    public static implicit operator string(EventFeature value) => value.Feature;

    public override string ToString() => Feature;
}
