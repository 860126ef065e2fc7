using Plumfall.Services.Mediation;

namespace Korvel.Monetization.Ads;

public enum AdEvent
{
    Loaded = 0,
    FailedToLoad = 1,
    FailedToShow = 2,
    Closed = 3,
    Rewarded = 4,
    Paid = 5,
    Clicked = 6,
    Finished = 7,
    RequestedToShow = 8,
}

/// <summary>Something that happened to an ad.</summary>
public sealed class AdEventInfo(AdType adType = AdType.None, AdEvent adEvent = AdEvent.Loaded)
{
    public AdType AdType { get; set; } = adType;

    public AdEvent AdEvent { get; set; } = adEvent;

    /// <summary>The game's placement or the ad unit id.</summary>
    public string? PlacementName { get; set; }

    public string? ProviderName { get; set; }

    public AdError? AdError { get; set; }

    public MaxAdInfo? MaxImpressionData { get; set; }

    /// <summary>On a paid event: this is the format's first paid impression on this install.</summary>
    public bool IsFirstAdImpression { get; set; }
}
