using System.Diagnostics.CodeAnalysis;

namespace Korvel.Tracking;

/// <summary>The tracking plan: a row for every event that the game may send.</summary>
public sealed class TrackingConfig : Asset
{
    public const string NumberFormat = "{0:00000}";

    private const int NoRow = -1;

    [Authored] private string gameId = "PF";
    [Authored] private bool writeStreamerState;
    [Authored] private List<TrackingConfigData> data = [];
    [Authored] private long lastModifiedTime;

    private int[]? dataIndex;

    public string GameId => gameId;

    /// <summary>Whether the QA recording gets a marker line when it starts and stops.</summary>
    public bool WriteStreamerState => writeStreamerState;

    public IReadOnlyList<TrackingConfigData> Data => data;

    /// <summary>When the plan was last changed, as a file time.</summary>
    public long LastModifiedTime => lastModifiedTime;

    public string EventIdFormat => gameId.ToUpperInvariant() + NumberFormat;

    public bool IsValid => !string.IsNullOrWhiteSpace(gameId) && data.Count > 0;

    private int[] DataIndex => dataIndex ??= BuildIndex();

    /// <summary>The row of an id's number. Where ids of two prefixes share a number, it is the first of them.</summary>
    public bool TryGetData(int id, [NotNullWhen(true)] out TrackingConfigData? row)
    {
        row = null;
        if (id < 0 || id >= DataIndex.Length)
        {
            DebugLog.Error(FormattableString.Invariant($"[Tracking] Failed to get TrackingConfigData. ID is out of bounds: {id}"));
            return false;
        }

        row = DataIndex[id] == NoRow ? null : data[DataIndex[id]];
        return row != null;
    }

    public override IEnumerable<string> FindProblems() =>
        data.CountBy(row => row.Id.Value).Where(id => id.Value > 1).Select(id => $"the event {id.Key} has more than one row");

    private int[] BuildIndex()
    {
        int length = data.Count == 0 ? 0 : data.Max(row => row.NumericId) + 1;
        return [.. Enumerable.Range(0, length).Select(number => data.FindIndex(row => row.NumericId == number))];
    }
}
