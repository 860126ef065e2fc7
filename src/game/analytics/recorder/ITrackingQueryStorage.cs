/*
 * QueryDataEntry keeps positions in Events and ConfiguredEvents and resolves them through this
 * interface, so an implementation must not reorder or shorten either list.
 */
using System.Diagnostics.CodeAnalysis;

namespace Korvel.Tracking;

/// <summary>The recorded events, each graded against the tracking plan.</summary>
public interface ITrackingQueryStorage
{
    int EventCount { get; }

    int ConfiguredEventCount { get; }

    IReadOnlyList<CustomGameEvent> Events { get; }

    IReadOnlyList<TrackingConfigData> ConfiguredEvents { get; }

    IReadOnlyList<QueryDataEntry> InternalQueryEvents { get; }

    bool TryGetEventData(string eventId, [NotNullWhen(true)] out TrackingConfigData? eventData);
}
