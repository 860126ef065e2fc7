/*
 * Builds the Firebase adapter from an authored list of event names. Only OnValidate fills an empty
 * list with the game's own names; TryCreateAdapter does not fall back to them.
 */
using System.Diagnostics.CodeAnalysis;
using Korvel.Core;

namespace Korvel.Tracking;

/// <summary>Makes the Firebase Analytics adapter for a list of event families.</summary>
public sealed class GoogleAnalyticsAdapterCreator : ITrackingAdapterCreator
{
    private static readonly ILogOwner LOG = LogOwner.Get<GoogleAnalyticsAdapterCreator>();

    [Authored] private List<string> _eventFilter = [];

    public string AdapterName => nameof(GoogleAnalyticsAdapter);

    public static List<string> ReflectEventTypes() => TrackingEventExtensions.GetFinalEventNames();

    public bool TryCreateAdapter(ITrackingSystem trackingSystem, TrackingConfig? config, [NotNullWhen(true)] out ITrackingAdapter? adapter)
    {
        adapter = null;
        // An empty filter would let no event through, so no adapter is made.
        if (_eventFilter.Count == 0)
        {
            LOG.Error("Google Analytics Adapter can be created but it has no Event Filter defined. Please configure the adapter!");
            return false;
        }

        LOG.Info("Google Analytics Adapter created successfully for {0} event types.", _eventFilter.Count);
        // The adapter gets this very list, not a copy, so later changes to its contents would
        // change the filter.
        adapter = new GoogleAnalyticsAdapter(_eventFilter);
        return true;
    }

    public void OnValidate()
    {
        // A list that already has entries is an authored choice and is kept.
        if (_eventFilter.Count == 0)
        {
            _eventFilter = ReflectEventTypes();
        }
    }
}
