namespace Korvel.Tracking;

/// <summary>A cell of the plan and how well an event agreed with it.</summary>
public readonly record struct TrackingConfigFieldValidity(TrackingConfigField Field, ETrackingValidity Validity)
{
    public static readonly TrackingConfigFieldValidity Default =
        new(TrackingConfigField.Untracked("DEFAULT", "DEFAULT"), ETrackingValidity.Valid);
}
