/*
 * Carries an event's family name as a text that is unset for null or empty.
 */
namespace Korvel.Tracking;

/// <summary>The family of an analytics event, such as game_event or iap_event.</summary>
public readonly record struct EventName
{
    public const string ColumnName = "event_name";

    public static readonly EventName None = new("");

    private readonly string? _text;

    public EventName(string? text) => _text = text == "" ? null : text;

    /// <summary>
    /// Covers the null that a default value or an empty name leaves in the field, so callers need
    /// no null check.
    /// </summary>
    public string Name => _text ?? "";

    public bool IsValid => _text != null;

    public static implicit operator EventName(string? text) => new(text);

    public static implicit operator string(EventName value) => value.Name;

    public override string ToString() => Name;
}
