/*
 * Says in which columns an offer's button appears, how high it stands, from which level and from
 * which template, and lets remote data replace all but the template.
 */
using Korvel.DynamicOffers;
using Korvel.RemoteConfig;

namespace Korvel.UI;

/// <summary>
/// Each value is a bit of its own, so an offer can be in several columns: HUD_Right with
/// Shelter_Right is 1 + 4 = 5.
/// </summary>
[Flags]
public enum ESideHUDLocations { HUD_Right = 1, HUD_Left = 2, Shelter_Right = 4, Shelter_Left = 8 }

/// <summary>Gives a running offer a button in a column at the side of the screen.</summary>
public sealed class SideHUDOfferExtension : IOfferRemoteExtension<SideHUDOfferExtension.RemoteData>, IExportByDefault
{
    [Authored] private ESideHUDLocations locations;
    [Authored] private int priorityIndex;
    [Authored] private int minLevelIndex;
    [Authored] private Template? buttonTemplate;

    public ESideHUDLocations Locations => locations;

    /// <summary>The lower, the nearer the top.</summary>
    public int PriorityIndex => priorityIndex;

    public int MinLevelIndex => minLevelIndex;

    public Template? ButtonTemplate => buttonTemplate;

    public void ApplyRemoteData(ARemoteOfferExtensionCustomData? data)
    {
        // Null or data of another type keeps the authored values; matching data replaces all
        // three, its zeros included.
        if (data is RemoteData remote)
        {
            (locations, priorityIndex, minLevelIndex) = (remote.locations, remote.priority, remote.minLevelIndex);
        }
    }

    public sealed class RemoteData : ARemoteOfferExtensionCustomData
    {
        public ESideHUDLocations locations;
        public int priority;
        [RemoteRange(0)] public int minLevelIndex;
    }
}
