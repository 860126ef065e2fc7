/*
 * Looks an event up in the plan by its full id, compares it with the row found, and keeps event
 * and grade at the same position in two lists. LogEvent does this for a new event and then writes
 * its line, while RestoreFromDisk sends recorded lines through the same AddTrackingEvent without
 * writing them again. QueryDataEntry.InitializeType must name this storage before events are
 * added, since entries find their event and row through it. Reading a recording closes the writer
 * first and reopens it afterwards if it is still wanted.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;
using Korvel.Core;

namespace Korvel.Tracking;

/// <summary>Grades each event against the plan, keeps it in memory and appends it to the day's recording.</summary>
public sealed class QueryDataStorage : ITrackingQueryStorage
{
    public const int BaseStorageCapacity = 2048;

    /// <summary>
    /// Negative, because QueryDataEntry.Config answers an index below zero with
    /// TrackingConfigData.Default.
    /// </summary>
    private const int Unplanned = -1;
    private const string CommentMark = "//";

    private static readonly ILogOwner LOG = LogOwner.Get<QueryDataStorage>();

    private readonly ITrackingEventSerializer<CustomGameEvent> _serializer;
    private readonly TrackingStreamWriter _streamWriter;
    private readonly Dictionary<string, int> _eventIdMap = [];
    private readonly List<CustomGameEvent> _trackedEvents;
    private readonly List<QueryDataEntry> _queryDataEntries;
    private bool _isReading;
    /// <summary>
    /// What StartFileStream or StopFileStream last asked for; the writer itself may differ while a
    /// file is being read.
    /// </summary>
    private bool _streamTargetState;

    public QueryDataStorage(
        IReadOnlyList<TrackingConfigData> configuredEvents,
        ITrackingEventSerializer<CustomGameEvent> serializer,
        TrackingStreamWriter streamWriter)
    {
        (ConfiguredEvents, _serializer, _streamWriter) = (configuredEvents, serializer, streamWriter);
        _trackedEvents = new List<CustomGameEvent>(configuredEvents.Count + BaseStorageCapacity);
        _queryDataEntries = new List<QueryDataEntry>(configuredEvents.Count + BaseStorageCapacity);
        foreach ((int index, TrackingConfigData row) in configuredEvents.Index())
        {
            // Of rows that share an id, the first one is found by lookups.
            _eventIdMap.TryAdd(row.Id, index);
        }
    }

    /// <summary>Raised for a new event that is not valid; restored events raise nothing.</summary>
    public event Action<ETrackingValidity>? OnMismatchFound;

    public int EventCount => _trackedEvents.Count;

    public int ConfiguredEventCount => ConfiguredEvents.Count;

    public IReadOnlyList<CustomGameEvent> Events => _trackedEvents;

    public IReadOnlyList<TrackingConfigData> ConfiguredEvents { get; }

    public IReadOnlyList<QueryDataEntry> QueryEvents => _queryDataEntries;

    IReadOnlyList<QueryDataEntry> ITrackingQueryStorage.InternalQueryEvents => _queryDataEntries;

    public void LogEvent(CustomGameEvent evt)
    {
        QueryDataEntry entry = AddTrackingEvent(evt);
        if (entry.Validity != ETrackingValidity.Valid)
        {
            OnMismatchFound?.Invoke(entry.Validity);
        }

        _streamWriter.Write(_serializer.Serialize(evt));
    }

    public QueryDataEntry AddTrackingEvent(CustomGameEvent evt)
    {
        _trackedEvents.Add(evt);
        int configIndex = _eventIdMap.GetValueOrDefault(evt.FullId, Unplanned);
        List<TrackingConfigFieldValidity>? mismatches = null;
        if (configIndex != Unplanned)
        {
            evt.Matches(ConfiguredEvents[configIndex], out mismatches);
        }

        // The event is already in the list, so the third one gets index 2. For an unplanned event
        // the mismatches are null, which makes the entry valid.
        var entry = new QueryDataEntry(_trackedEvents.Count - 1, configIndex, mismatches);
        _queryDataEntries.Add(entry);
        return entry;
    }

    public bool TryGetEventData(string eventId, [NotNullWhen(true)] out TrackingConfigData? eventData)
    {
        eventData = _eventIdMap.TryGetValue(eventId, out int index) ? ConfiguredEvents[index] : null;
        if (eventData == null)
        {
            LOG.Error("Failed to query event. Unknown Event ID: {0}", eventId);
        }

        return eventData != null;
    }

    /// <summary>
    /// Adds to what is in memory, so restoring the same file twice would list its events twice.
    /// </summary>
    public void RestoreFromDisk(string? fileName = null) =>
        ReadFileFromDisk(fileName ?? _streamWriter.FileName, line => AddTrackingEvent(_serializer.Deserialize(line)));

    /// <summary>The recording's event lines, without its comments.</summary>
    public string GetSerializedState(string? fileName = null)
    {
        var state = new StringBuilder();
        ReadFileFromDisk(fileName ?? _streamWriter.FileName, line => state.AppendLine(line));
        return state.ToString();
    }

    public void StartFileStream()
    {
        _streamTargetState = true;
        // During a read only the wish is noted, and ReadFileFromDisk opens the writer when it is
        // done.
        if (!_isReading)
        {
            _streamWriter.Start();
        }
    }

    public void StopFileStream()
    {
        _streamTargetState = false;
        _streamWriter.Stop();
    }

    private void ReadFileFromDisk(string fileName, Action<string> onLineRead)
    {
        string path = TrackingFiles.PathOf(fileName);
        if (!File.Exists(path))
        {
            LOG.Warning("No query data file found at {0}.", path);
            return;
        }

        _isReading = true;
        // File.ReadLines shares the file with other readers only, so on Windows a writer still
        // open on it would make the read fail.
        _streamWriter.Stop();
        try
        {
            foreach (string line in File.ReadLines(path).Where(line => !line.StartsWith(CommentMark, StringComparison.Ordinal)))
            {
                onLineRead(line);
            }

            LOG.Info("Successfully read {0} events from {1}.", EventCount, path);
        }
        catch (Exception exception)
        {
            // One line that cannot be read ends the reading here, for example when the serializer
            // throws on a number; the lines before it stay handled. Catching the exception also
            // lets the code below clear the flag and reopen the writer.
            LOG.Error("Failed to read query data from {0}: {1}", fileName, exception.Message);
        }

        _isReading = false;
        if (_streamTargetState)
        {
            _streamWriter.Start();
        }
    }
}
