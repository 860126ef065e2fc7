/*
 * Turns a revenue report into a single record of the ad's fields.
 */
using Plumfall.Services.Mediation;

namespace Plumfall.Services.Mintegral;

/// <summary>Writes each revenue report to the journal.</summary>
public sealed class MintegralStandIn() : StandIn("mintegral"), IMintegralService
{
    /// <summary>
    /// The user id stays out of the record, which tells only whether it was non-empty.
    /// </summary>
    public void TrackAdRevenue(string attributionPlatform, string attributionUserId, MaxAdInfo ad) => Record("trackAdRevenue", new
    {
        platform = attributionPlatform,
        hasUserId = attributionUserId.Length > 0,
        revenue = ad.Revenue,
        network = ad.NetworkName,
        unit = ad.AdUnitId,
        format = ad.AdFormat,
    });
}
