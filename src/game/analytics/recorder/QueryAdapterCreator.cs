/*
 * Creates the recorder if its switch is on and a config exists, and hands its storage, by then
 * restored from disk, to the tracking system; otherwise the adapter stays null and the result is
 * false.
 */
using System.Diagnostics.CodeAnalysis;

namespace Korvel.Tracking;

/// <summary>Makes the QA recorder, with one recording for each day and version of the game.</summary>
public sealed class QueryAdapterCreator : ITrackingAdapterCreator
{
    [Authored] private bool activeInReleaseBuild;
    [Authored] private bool suspendOnFocusLoss = true;
    [Authored] private ETrackingResultExportType exportType = ETrackingResultExportType.HTML;

    public string AdapterName => nameof(QueryAdapter);

    public bool TryCreateAdapter(ITrackingSystem trackingSystem, TrackingConfig? config, [NotNullWhen(true)] out ITrackingAdapter? adapter)
    {
        adapter = null;
        if (!activeInReleaseBuild)
        {
            return false;
        }

        if (config == null)
        {
            DebugLog.Warning("[Tracking] Failed to create QueryAdapter. TrackingConfig is not set.");
            return false;
        }

        QueryResultUtility.DefaultExportType = exportType;
        // Runs that agree in all these parts share a name and so continue one file; on 7 March it
        // ends in _03-07.
        string name = FormattableString.Invariant($"V{CustomGameEvent.Version}_({config.GameId}_v{Application.Version})_{Clock.Now:MM-dd}");
        var recorder = new QueryAdapter(config, suspendOnFocusLoss, name);
        trackingSystem.SetQueryStorage(recorder.DataStorage);
        adapter = recorder;
        return true;
    }
}
