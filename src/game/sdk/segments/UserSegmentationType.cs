/*
 * Names the segment types and splits each into the network, campaign and eCPM criteria that the
 * validity and matching checks ask for. The numbers are not priorities: Campaign is 4 here but
 * ranks second in GetPriority.
 */
namespace Korvel.FirebaseIntegration.UserSegmentation;

/// <summary>Which criteria a segment tests.</summary>
public enum UserSegmentationType { Default = 0, Network = 1, NetworkWithEcpm = 2, Ecpm = 3, Campaign = 4, CampaignWithEcpm = 5 }

/// <summary>Takes a segment type apart into its criteria.</summary>
public static class UserSegmentationTypes
{
    public static bool TestsNetwork(this UserSegmentationType type) =>
        type is UserSegmentationType.Network or UserSegmentationType.NetworkWithEcpm;

    public static bool TestsCampaign(this UserSegmentationType type) =>
        type is UserSegmentationType.Campaign or UserSegmentationType.CampaignWithEcpm;

    /// <summary>
    /// Overlaps the other two: NetworkWithEcpm and CampaignWithEcpm test two criteria each.
    /// </summary>
    public static bool TestsEcpm(this UserSegmentationType type) =>
        type is UserSegmentationType.NetworkWithEcpm or UserSegmentationType.Ecpm or UserSegmentationType.CampaignWithEcpm;
}
