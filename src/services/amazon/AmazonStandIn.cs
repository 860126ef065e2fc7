/*
 * Records every call, and answers Load through AnswerByCallback with either a bid or an error. The
 * bid carries the request's slot and the "price" setting, 0 when unset; an error without text gets
 * an empty message.
 */
namespace Plumfall.Services.Amazon;

/// <summary>Bids the configured price for every request.</summary>
public sealed class AmazonStandIn() : StandIn("amazon"), IAmazonAdsService
{
    private const float BidTimeout = 5;

    public void Initialize(string appId) => Record("initialize");

    public void EnableTesting(bool isEnabled) => Record("enableTesting", new { isEnabled });

    public void EnableLogging(bool isEnabled) => Record("enableLogging", new { isEnabled });

    public void Load(AmazonBidRequest request, Action<AmazonBid> succeeded, Action<AmazonError> failed)
    {
        // The kind is part of the name, so banners and videos are recorded and answered under
        // separate names, bidBanner and bidVideo.
        string call = $"bid{request.Kind}";
        Record(call, new { width = request.Width, height = request.Height, slot = request.SlotId, network = request.Network });
        AnswerByCallback(
            call,
            () => succeeded(new AmazonBid(request.SlotId, Setting("price", 0d))),
            error => failed(new AmazonError(error ?? "")),
            BidTimeout);
    }

    public void DestroyFetchManager(AmazonBidRequest request) => Record("destroyFetchManager", new { slot = request.SlotId });
}
