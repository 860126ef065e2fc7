using Korvel.Tracking;

/// <summary>The event ids that only this game's tracking plan has.</summary>
[TrackingConstantProvider(typeof(EventId))]
public sealed class ImportedEventIds
{
    public static readonly EventId INVALID = 0;
    public static readonly EventId QT00005 = 5;
}
