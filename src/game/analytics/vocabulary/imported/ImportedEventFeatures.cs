using Korvel.Tracking;

/// <summary>The features that only this game's tracking plan has.</summary>
[TrackingConstantProvider(typeof(EventFeature))]
public sealed class ImportedEventFeatures
{
    public static readonly EventFeature INVALID = "INVALID";
    public static readonly EventFeature cross_promo = "cross_promo";
}
