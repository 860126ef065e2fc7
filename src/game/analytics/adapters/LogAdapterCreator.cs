/*
 * Makes the log adapter only when activeInReleaseBuild is set, and otherwise returns false with a
 * null adapter. That flag alone decides: the kind of build is not looked at here.
 */
using System.Diagnostics.CodeAnalysis;

namespace Korvel.Tracking;

/// <summary>Makes the adapter that writes events to the log.</summary>
public sealed class LogAdapterCreator : ITrackingAdapterCreator
{
    [Authored] private bool activeInReleaseBuild;
    [Authored] private bool multiline;

    public string AdapterName => nameof(LogAdapter);

    public bool TryCreateAdapter(ITrackingSystem trackingSystem, TrackingConfig? config, [NotNullWhen(true)] out ITrackingAdapter? adapter)
    {
        adapter = activeInReleaseBuild ? new LogAdapter(multiline) : null;
        return adapter != null;
    }
}
