namespace Korvel.Segmentation;

/// <summary>A user made up by a tester.</summary>
public sealed class MockUserIdentity(string? network, int campaignId) : IUserIdentity
{
    public List<string> mockAssignedGroupIds = [];
    public string? mockNetworkName = network;
    public int mockCampaignID = campaignId;
    public List<AdTypeEcpmData>? mockEcpmData = [];

    public MockUserIdentity() : this("", 0) { }

    /// <summary>The user is in the assigned groups and no others, whatever their criteria say.</summary>
    public bool IsOverridingGroups { get; set; }

    public IReadOnlyList<string> AssignedGroupIds => mockAssignedGroupIds;

    public string? NetworkName => mockNetworkName;

    public int CampaignID => mockCampaignID;

    public IReadOnlyList<AdTypeEcpmData>? EcpmData => mockEcpmData;
}
