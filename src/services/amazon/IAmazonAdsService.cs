namespace Plumfall.Services.Amazon;

public enum AmazonBidKind { Banner, Video }

/// <summary>A request for one bid, on behalf of a mediation network.</summary>
public sealed record AmazonBidRequest(AmazonBidKind Kind, int Width, int Height, string SlotId, string Network);

public sealed record AmazonBid(string SlotId, double Price);

public sealed record AmazonError(string Message);

/// <summary>Amazon Publisher Services, which bids for an ad before the mediation service loads it.</summary>
public interface IAmazonAdsService
{
    void Initialize(string appId);

    void EnableTesting(bool isEnabled);

    void EnableLogging(bool isEnabled);

    /// <summary>Always ends in one of the two callbacks.</summary>
    void Load(AmazonBidRequest request, Action<AmazonBid> succeeded, Action<AmazonError> failed);

    /// <summary>Stops the refreshing of a banner's bid.</summary>
    void DestroyFetchManager(AmazonBidRequest request);
}
