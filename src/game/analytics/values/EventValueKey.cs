namespace Korvel.Tracking;

/// <summary>The unit of an event's number, such as count or a currency code.</summary>
public readonly record struct EventValueKey
{
    public const string ColumnName = "unit";

    private readonly string? _text;

    public EventValueKey(string? text) => _text = text == "" ? null : text;

    public string Key => _text ?? "";

    public bool IsValid => _text != null;

    public static implicit operator EventValueKey(string? text) => new(text);

    public static implicit operator string(EventValueKey value) => value.Key;

    public override string ToString() => Key;
}
