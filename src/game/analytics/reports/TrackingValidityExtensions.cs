namespace Korvel.Tracking;

/// <summary>The best and the worst of two or more grades.</summary>
public static class TrackingValidityExtensions
{
    public static ETrackingValidity GetHighest(ETrackingValidity first, ETrackingValidity second, params ETrackingValidity[] more) =>
        more.Append(first).Append(second).Max();

    public static ETrackingValidity GetLowest(ETrackingValidity first, ETrackingValidity second, params ETrackingValidity[] more) =>
        more.Append(first).Append(second).Min();
}
