using Korvel.Tracking;

/// <summary>The actions that only this game's tracking plan has.</summary>
[TrackingConstantProvider(typeof(EventAction))]
public sealed class ImportedEventActions
{
    public static readonly EventAction INVALID = "INVALID";
    public static readonly EventAction open_link = "open_link";
}
