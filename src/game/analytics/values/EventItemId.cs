/*
 * Carries an item id as text, unset when the text is null or empty.
 */
namespace Korvel.Tracking;

/// <summary>The item that an event is about.</summary>
public readonly record struct EventItemId
{
    public const string ColumnName = "item_id";

    public static readonly EventItemId None = new("");

    private readonly string? _text;

    public EventItemId(string? text) => _text = text == "" ? null : text;

    public string ItemId => _text ?? "";

    /// <summary>
    /// Whitespace counts as set, since the constructor folds only null and empty.
    /// </summary>
    public bool IsValid => _text != null;

    public static implicit operator EventItemId(string? text) => new(text);

    public static implicit operator string(EventItemId value) => value.ItemId;

    public override string ToString() => ItemId;
}
