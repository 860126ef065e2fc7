using Korvel.Tracking;

/// <summary>The locations that only this game's tracking plan has.</summary>
[TrackingConstantProvider(typeof(EventLocation))]
public sealed class ImportedEventLocations
{
    public static readonly EventLocation INVALID = "INVALID";
}
