using Plumfall.Services;
using Plumfall.Services.Amazon;
using Plumfall.Services.Mediation;

namespace Korvel.Monetization.Ads;

// Amazon's bid, which goes to MAX with the load that follows it.
public sealed partial class MaxAdProvider
{
    private const string AmazonFailureExtraParameterKey = "amazon_ad_error";
    private const string AmazonSuccessExtraParameterKey = "amazon_ad_response";
    private const int AmazonBannerWidth = 320;
    private const int AmazonBannerHeight = 50;
    private const int AmazonVideoWidth = 320;
    private const int AmazonVideoHeight = 480;

    [Authored] private bool _isAmazonLoggingEnabled;
    [Authored] private bool _isAmazonTestingEnabled;

    private string? amazonBannerPlacementID;
    private string amazonVideoInterstitialPlacementID = "";
    private string? amazonRewardedVideoPlacementID;
    private AmazonBidRequest? amazonBannerRequest;
    private bool _isFirstAmazonVideoInterstitialRequest = true;
    private bool _isFirstAmazonRewardedVideoRequest = true;

    private static IAmazonAdsService Amazon => OutsideServices.Get<IAmazonAdsService>();

    private static bool IsAmazonEnabled => Settings.Instance.isAmazonEnabled && Settings.Instance.amazonSettings.ShouldInitialize();

    private static AmazonBidRequest VideoBidRequest(string slotId) =>
        new(AmazonBidKind.Video, AmazonVideoWidth, AmazonVideoHeight, slotId, ProviderName);

    private void InitializeAmazon()
    {
        if (!IsAmazonEnabled)
        {
            Log("Amazon adapter is disabled");
            return;
        }

        Log("Initializing Amazon adapter ...");
        AdProviderSettings slots = Settings.Instance.amazonSettings;
        Amazon.Initialize(slots.GetAppID());
        Amazon.EnableTesting(_isAmazonTestingEnabled);
        Amazon.EnableLogging(_isAmazonLoggingEnabled);
        amazonBannerPlacementID = slots.GetBannerPlacementID();
        amazonVideoInterstitialPlacementID = slots.GetInterstitialPlacementID();
        amazonRewardedVideoPlacementID = slots.GetRewardedVideoPlacementID();
        Log("Amazon adapter initialized");
    }

    private void BidForBanner(string slotId)
    {
        if (amazonBannerRequest != null)
        {
            Amazon.DestroyFetchManager(amazonBannerRequest);
        }

        amazonBannerRequest = new AmazonBidRequest(AmazonBidKind.Banner, AmazonBannerWidth, AmazonBannerHeight, slotId, ProviderName);
        Log(" Sending a banner request to Amazon ...");
        var lines = new BidLogLines(" Amazon banner request succeeded", " Amazon banner request failed: ");
        Bid(amazonBannerRequest, MaxFormat.Banner, bannerPlacementID, lines, CreateMaxBanner);
    }

    private void BidForInterstitial(string unitId)
    {
        _isFirstAmazonVideoInterstitialRequest = false;
        Log("Sending a Video interstitial request to Amazon ...");
        var lines = new BidLogLines(null, "Amazon Video interstitial request failed: ");
        Bid(VideoBidRequest(amazonVideoInterstitialPlacementID), MaxFormat.Interstitial, unitId, lines, () => LoadMaxInterstitial(unitId));
    }

    private void BidForRewardedVideo(string slotId)
    {
        _isFirstAmazonRewardedVideoRequest = false;
        Log("Sending a rewarded video request to Amazon ...");
        var lines = new BidLogLines("Amazon rewarded video request succeeded", " Amazon rewarded video request failed: ");
        Bid(VideoBidRequest(slotId), MaxFormat.Rewarded, rewardedVideoPlacementID, lines, LoadMaxRewardedVideo);
    }

    /// <summary>A failed bid never holds up the load.</summary>
    private void Bid(AmazonBidRequest request, MaxFormat format, string unitId, BidLogLines lines, Action loadInMax)
    {
        Amazon.Load(request, Succeed, Fail);

        void Succeed(AmazonBid bid)
        {
            if (lines.Success != null)
            {
                Log(lines.Success);
            }

            _max.SetLocalExtraParameter(format, unitId, AmazonSuccessExtraParameterKey, bid);
            loadInMax();
        }

        void Fail(AmazonError error)
        {
            Log(lines.Failure + error.Message, AdLogType.Error);
            _max.SetLocalExtraParameter(format, unitId, AmazonFailureExtraParameterKey, error);
            loadInMax();
        }
    }

    private sealed record BidLogLines(string? Success, string Failure);
}
