/*
 * Wires the plan, the line serializer and the file writer into one QueryDataStorage and passes
 * published events on to it. The constructor restores the existing recording and then opens it for
 * appending. After that, focus changes and quitting open or close the file, while the storage
 * keeps grading events in memory either way.
 */
using System.Globalization;

namespace Korvel.Tracking;

/// <summary>The QA recorder: takes up the day's recording where the last run left it, and adds every event.</summary>
public sealed class QueryAdapter : ITrackingAdapter
{
    public const string FileExtensionFormat = "{0}.trq";

    public QueryAdapter(TrackingConfig config, bool suspendOnFocusLoss, string fileNameWithoutExtension)
    {
        string fileName = string.Format(CultureInfo.InvariantCulture, FileExtensionFormat, fileNameWithoutExtension);
        var writer = new TrackingStreamWriter(fileName, config.WriteStreamerState);
        DataStorage = new QueryDataStorage(config.Data, new CustomGameEventSerializer(), writer);
        // Comes before the restore, because grading a restored event can read its plan row through
        // this static reference.
        QueryDataEntry.InitializeType(DataStorage);
        DataStorage.RestoreFromDisk();
        DataStorage.StartFileStream();
        if (suspendOnFocusLoss)
        {
            // Events logged while the file is closed stay in memory, and their lines are not
            // written later.
            Application.FocusChanged += HandleFocusChange;
        }

        Application.Quitting += DataStorage.StopFileStream;
    }

    public QueryDataStorage DataStorage { get; }

    /// <summary>
    /// Recorded without the IsValid check that the progression events pass through; the duration is
    /// not recorded.
    /// </summary>
    public void PublishGameEvent(CustomGameEvent evt, double? duration = null) => DataStorage.LogEvent(evt);

    public void PublishLevelProgressionEvent(
        EProgressionAction action, int levelId, string levelName, string? currentProgress, CustomGameEvent evt) => RecordIfValid(evt);

    public void PublishCustomProgressionEvent(
        CustomProgressionEvent progressionEvent,
        string? jtProgression1,
        string? jtProgression2,
        string? jtProgression3,
        double? duration,
        CustomGameEvent evt) => RecordIfValid(evt);

    private void RecordIfValid(CustomGameEvent evt)
    {
        if (evt.IsValid)
        {
            DataStorage.LogEvent(evt);
        }
    }

    private void HandleFocusChange(bool isFocused)
    {
        if (isFocused)
        {
            DataStorage.StartFileStream();
        }
        else
        {
            DataStorage.StopFileStream();
        }
    }
}
