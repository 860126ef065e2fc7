/*
 * Wraps an action's text so that null and empty are both held as null. A default value therefore
 * equals one built from an empty text, and reads back as "" rather than null.
 */
namespace Korvel.Tracking;

/// <summary>What happened in an event.</summary>
public readonly record struct EventAction
{
    public const string ColumnName = "action";

    public static readonly EventAction None = new("");

    private readonly string? _text;

    public EventAction(string? text) => _text = text == "" ? null : text;

    public string Action => _text ?? "";

    public bool IsValid => _text != null;

    public static implicit operator EventAction(string? text) => new(text);

    public static implicit operator string(EventAction value) => value.Action;

    public override string ToString() => Action;
}
