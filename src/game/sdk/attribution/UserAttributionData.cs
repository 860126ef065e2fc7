namespace Korvel.Monetization.Ads;

/// <summary>Which network and campaign brought this user to the game.</summary>
public sealed record UserAttributionData
{
    public string? UserID { get; init; }

    public string? NetworkName { get; init; }

    public string? ChannelName { get; init; }

    public string? CampaignName { get; init; }

    public int? CampaignID { get; init; }

    public string? SourceBundleID { get; init; }

    public DateTime CreatedAt { get; init; }
}
