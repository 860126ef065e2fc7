/*
 * Answers every query with nothing and grades every event with the validity given at construction.
 * QueryDataEntry starts out with one of these until InitializeType names another storage. Since
 * the lists are empty, resolving an entry's Event against it throws.
 */
using System.Diagnostics.CodeAnalysis;

namespace Korvel.Tracking;

/// <summary>The storage of a run without the QA recorder: always empty.</summary>
public sealed class StubQueryDataStorage(ETrackingValidity defaultValidity) : ITrackingQueryStorage
{
    public int EventCount => 0;

    public int ConfiguredEventCount => 0;

    public IReadOnlyList<CustomGameEvent> Events => [];

    public IReadOnlyList<TrackingConfigData> ConfiguredEvents => [];

    public IReadOnlyList<QueryDataEntry> InternalQueryEvents => [];

    public bool TryGetEventData(string eventId, [NotNullWhen(true)] out TrackingConfigData? eventData)
    {
        eventData = null;
        return false;
    }

    public ETrackingValidity ValidateEvent(CustomGameEvent evt, out TrackingConfigData? eventData)
    {
        eventData = null;
        return defaultValidity;
    }
}
