namespace Korvel.Tracking;

/// <summary>A cell of the plan and how well an event agreed with it.</summary>
public readonly record struct TrackingConfigFieldValidity(TrackingConfigField Field, ETrackingValidity Validity)
{
    public static readonly TrackingConfigFieldValidity Default =
        new(TrackingConfigField.Untracked("DEFAULT", "DEFAULT"), ETrackingValidity.Valid);

    /// <summary>The first of the worst cells, or <see cref="Default"/> for none.</summary>
    public static TrackingConfigFieldValidity WorstOf(IReadOnlyList<TrackingConfigFieldValidity>? cells)
    {
        TrackingConfigFieldValidity worst = Default;
        for (int index = 0; index < (cells?.Count ?? 0); index++)
        {
            if (index == 0 || cells![index].Validity < worst.Validity)
            {
                worst = cells![index];
            }
        }

        return worst;
    }
}
