/*
 * Takes an ad's revenue together with the attribution platform and its user id.
 */
using Plumfall.Services.Mediation;

namespace Plumfall.Services.Mintegral;

/// <summary>Mintegral's revenue tracking.</summary>
public interface IMintegralService
{
    void TrackAdRevenue(string attributionPlatform, string attributionUserId, MaxAdInfo ad);
}
