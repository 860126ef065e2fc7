using Korvel.Monetization.Ads;

namespace Korvel.Segmentation;

/// <summary>A range of one ad type's first eCPM; both bounds are inclusive.</summary>
public sealed record EcpmCriterion
{
    public AdType AdTypeReference { get; init; }

    public float MinEcpm { get; init; }

    public float MaxEcpm { get; init; }
}

/// <summary>A user group under its id, which is its whole remote key.</summary>
public sealed record UserGroupDefinitionRuntime(string UserGroupId, UserGroupDefinition? Payload);

/// <summary>The remote document of one user group: whom it admits, and which experiences they get. An empty list admits all.</summary>
public sealed class UserGroupDefinition
{
    public bool IsEnabled { get; init; } = true;

    /// <summary>The higher comes first.</summary>
    public int Priority { get; init; }

    public List<string>? ValidNetworks { get; init; } = [];

    public List<int>? ValidCampaigns { get; init; } = [];

    public List<EcpmCriterion?>? EcpmCriteria { get; init; } = [];

    public List<string>? ExperienceIds { get; init; } = [];

    public static bool IsSingleEcpmCriterionMet(EcpmCriterion? criterion, IReadOnlyList<AdTypeEcpmData>? userEcpmData) =>
        criterion != null
        && userEcpmData?.FirstOrDefault(entry => entry.AdTypeReference == criterion.AdTypeReference) is { } data
        && criterion.MinEcpm <= data.EcpmValue
        && data.EcpmValue <= criterion.MaxEcpm;

    public bool IsMatch(IRawAttributionData user) =>
        IsEnabled && IsNetworkMatch(user.NetworkName) && IsCampaignMatch(user.CampaignID) && AreEcpmCriteriaMet(user.EcpmData);

    public bool IsNetworkMatch(string? networkName) =>
        ValidNetworks is not { Count: > 0 } || (!string.IsNullOrEmpty(networkName) && ValidNetworks.Contains(networkName));

    public bool IsCampaignMatch(int campaignId) => ValidCampaigns is not { Count: > 0 } || ValidCampaigns.Contains(campaignId);

    public bool AreEcpmCriteriaMet(IReadOnlyList<AdTypeEcpmData>? userEcpmData) =>
        EcpmCriteria == null || EcpmCriteria.TrueForAll(criterion => IsSingleEcpmCriterionMet(criterion, userEcpmData));
}
