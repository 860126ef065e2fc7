using System.Text;

namespace Korvel.Tracking;

/// <summary>QA's verdict on a row; <see cref="Ok"/> accepts events whose patterns cannot be checked.</summary>
public enum EQAPass { None, Ok, Comment }

/// <summary>One row of the tracking plan: what the event of one id carries, and why it is sent.</summary>
public sealed record TrackingConfigData(
    int NumericId,
    EQAPass QAPass,
    TrackingConfigField Id,
    TrackingConfigField Title,
    TrackingConfigField Description,
    TrackingConfigField Reason,
    TrackingConfigField EventName,
    TrackingConfigField Feature,
    TrackingConfigField Location,
    TrackingConfigField Action,
    TrackingConfigField ActionDetail,
    TrackingConfigField Level,
    TrackingConfigField ItemId,
    TrackingConfigField ItemCount,
    TrackingConfigField TransactionId) : IContentValue<TrackingConfigData>
{
    private const string AnyText = "*";

    private static readonly string[] DocumentingColumns = ["id", "title", "description", "reason"];

    private static readonly string[] Columns =
    [
        .. DocumentingColumns,
        "eventName", "feature", "location", "action", "actionDetail", "level", "itemId", "itemCount", "transactionId",
    ];

    /// <summary>Stands in for the row of an event that the plan does not have.</summary>
    public static readonly TrackingConfigData Default = FromCells(0, EQAPass.None, key => TrackingConfigField.Static(key, "INVALID"));

    /// <summary>Imports a row written as column and text. A column that is left out must be empty; "*" allows anything.</summary>
    public static TrackingConfigData Read(ContentNode node)
    {
        node.AllowOnly([.. Columns, "qaPass"]);
        TrackingConfigField CellOf(string key) => DocumentingColumns.Contains(key) || node[key]?.Text == AnyText
            ? TrackingConfigField.Untracked(key, node[key]?.Text ?? "")
            : TrackingConfigField.Automatic(key, node[key]?.Text ?? "");
        return FromCells(new EventId(node.Require("id").Text), TrackingConfigUtility.ParseQAPass(node["qaPass"]?.Text), CellOf);
    }

    public IEnumerable<TrackingConfigField> GetFieldIterator(bool trackedOnly = false)
    {
        TrackingConfigField[] tracked = [EventName, Feature, Location, Action, ActionDetail, Level, ItemId, ItemCount, TransactionId];
        return trackedOnly ? tracked : [Id, Title, Description, Reason, .. tracked];
    }

    private static TrackingConfigData FromCells(int numericId, EQAPass qaPass, Func<string, TrackingConfigField> cellOf)
    {
        TrackingConfigField[] cells = [.. Columns.Select(cellOf)];
        return new TrackingConfigData(
            numericId, qaPass, cells[0], cells[1], cells[2], cells[3], cells[4], cells[5], cells[6], cells[7], cells[8], cells[9],
            cells[10], cells[11], cells[12]);
    }

    private bool PrintMembers(StringBuilder builder)
    {
        builder.Append($"Id = {Id}, Title = {Title}, Description = {Description}, Reason = {Reason}, EventName = {EventName}, ");
        builder.Append($"Feature = {Feature}, Location = {Location}, Action = {Action}, ActionDetail = {ActionDetail}, ");
        builder.Append($"ItemId = {ItemId}, ItemCount = {ItemCount}, TransactionId = {TransactionId}, Level = {Level}, ");
        builder.Append(FormattableString.Invariant($"NumericId = {NumericId}, QAPass = {QAPass}"));
        return true;
    }
}
