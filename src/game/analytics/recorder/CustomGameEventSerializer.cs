using System.Globalization;

namespace Korvel.Tracking;

/// <summary>The line format of a recording: fourteen fields joined by ×, the same in every culture.</summary>
public sealed class CustomGameEventSerializer : ITrackingEventSerializer<CustomGameEvent>
{
    private const char Separator = '×';

    private static readonly DateTime EarliestFileTime = DateTime.FromFileTime(0);

    public int Version => CustomGameEvent.Version;

    public string Serialize(CustomGameEvent evt)
    {
        string?[] fields =
        [
            Number(Version),
            Number(evt.Time > EarliestFileTime ? evt.Time.ToFileTime() : 0),
            evt.FullId,
            evt.Name,
            evt.Feature,
            evt.Action,
            evt.ActionDetail,
            evt.Location,
            evt.ItemId,
            evt.ItemCount,
            evt.TransactionId,
            evt.LevelInfo,
            evt.SceneName,
            Number(evt.PlayerProgression),
        ];
        return string.Join(Separator, fields.Select(WithoutSeparators));
    }

    /// <summary>A line of another shape or version gives the empty event; an unreadable number throws.</summary>
    public CustomGameEvent Deserialize(string serializedEvent)
    {
        string[] fields = serializedEvent.Split(Separator);
        if (fields.Length != CustomGameEvent.FieldCount
            || !int.TryParse(fields[0], CultureInfo.InvariantCulture, out int version)
            || version != Version)
        {
            return CustomGameEvent.None;
        }

        return new CustomGameEvent(
            time: DateTime.FromFileTime(long.Parse(fields[1], CultureInfo.InvariantCulture)),
            id: fields[2],
            name: fields[3],
            feature: fields[4],
            action: fields[5],
            actionDetail: fields[6],
            location: fields[7],
            itemId: fields[8],
            itemCount: EventValue.FromString(fields[9]),
            transactionId: fields[10],
            levelInfo: EventLevelInfo.FromString(fields[11]),
            sceneName: fields[12],
            playerProgression: int.Parse(fields[13], CultureInfo.InvariantCulture));
    }

    private static string Number(long number) => number.ToString(CultureInfo.InvariantCulture);

    // Links and push messages supply some of the texts, and must not be able to end a field or forge a line.
    private static string? WithoutSeparators(string? text) => text?.Replace(Separator, ' ').Replace('\r', ' ').Replace('\n', ' ');
}
