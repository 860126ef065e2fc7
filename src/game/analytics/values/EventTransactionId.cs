/*
 * Ties an event to a transaction through a typed text, where null and empty both mean unset.
 */
namespace Korvel.Tracking;

/// <summary>The transaction or trigger that an event belongs to.</summary>
public readonly record struct EventTransactionId
{
    public const string ColumnName = "transaction_id";

    public static readonly EventTransactionId None = new("");

    private readonly string? _text;

    public EventTransactionId(string? text) => _text = text == "" ? null : text;

    public string TransactionId => _text ?? "";

    public bool IsValid => _text != null;

    public static implicit operator EventTransactionId(string? text) => new(text);

    /// <summary>
    /// An unset id converts to "" rather than null; test IsValid before treating the result as an
    /// id.
    /// </summary>
    public static implicit operator string(EventTransactionId value) => value.TransactionId;

    public override string ToString() => TransactionId;
}
