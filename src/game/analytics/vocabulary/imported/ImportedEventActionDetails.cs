using Korvel.Tracking;

/// <summary>The action details that only this game's tracking plan has.</summary>
[TrackingConstantProvider(typeof(EventActionDetail))]
public sealed class ImportedEventActionDetails
{
    public static readonly EventActionDetail INVALID = "INVALID";
}
