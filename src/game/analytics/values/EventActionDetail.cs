/*
 * Holds an action's qualifier as a typed text, with null and empty folded into one unset state.
 */
namespace Korvel.Tracking;

/// <summary>What qualifies an event's action.</summary>
public readonly record struct EventActionDetail
{
    public const string ColumnName = "action_detail";

    public static readonly EventActionDetail None = new("");

    private readonly string? _text;

    public EventActionDetail(string? text) => _text = text == "" ? null : text;

    public string Detail => _text ?? "";

    public bool IsValid => _text != null;

    /// <summary>
    /// Lets a plain string stand where a detail is expected; null gives an unset detail instead of
    /// failing.
    /// </summary>
    public static implicit operator EventActionDetail(string? text) => new(text);

    public static implicit operator string(EventActionDetail value) => value.Detail;

    public override string ToString() => Detail;
}
