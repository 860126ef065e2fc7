/*
 * Reports ad revenue to the analytics and attribution services. InitializeAdProviders hooks both
 * handlers into the AdManager: HandleImpressionData serves paid impressions, and
 * HandleFirstAdImpression adds a separate Firebase event and then tests the waiting segments.
 */
using Korvel.FirebaseIntegration;
using Korvel.Monetization.Ads;
using Korvel.Runtime.FacebookIntegeration;
using Plumfall.Services;
using Plumfall.Services.Mediation;
using Plumfall.Services.Mintegral;

namespace Korvel;

// The reports of each paid impression.
public sealed partial class KorvelSDKBehaviour
{
    private const string AttributionPlatform = "JustTrack";

    private static void SendFirebaseAdEventWithImpressionData(MaxAdInfo ad) =>
        KorvelFirebaseManager.Instance?.LogAdImpressionEventForMAX(ad);

    private static void SendJustTrackAdEventWithImpressionData(AdEventInfo info) =>
        KorvelJustTrackManager.Instance?.LogAdImpressionEvent(info, info.IsFirstAdImpression);

    private static void SendFacebookAdEventWithImpressionData(AdEventInfo info) =>
        KorvelFacebookManager.Instance?.LogAdImpressionEvent(info);

    private static void SendFirstAdImpressionDataToFirebase(AdType adType, MaxAdInfo ad) =>
        KorvelFirebaseManager.Instance?.LogFirstAdImpressionEventForMAX(adType.ToString(), ad);

    private void SendMintegralAdEventWithImpressionData(MaxAdInfo ad) =>
        OutsideServices.Get<IMintegralService>().TrackAdRevenue(AttributionPlatform, justTrackUserId, ad);

    private void HandleImpressionData(AdEventInfo info)
    {
        // Without a MAX record no service is told, not even JustTrack and Facebook, which are
        // handed the general record alone.
        if (info.MaxImpressionData is { } ad)
        {
            SendFirebaseAdEventWithImpressionData(ad);
            SendMintegralAdEventWithImpressionData(ad);
            SendJustTrackAdEventWithImpressionData(info);
            SendFacebookAdEventWithImpressionData(info);
        }
    }

    private void HandleFirstAdImpression(AdEventInfo info)
    {
        if (info.MaxImpressionData is { } ad)
        {
            SendFirstAdImpressionDataToFirebase(info.AdType, ad);
            // Only the ad type is taken from this record; the revenue that decides on a segment is
            // the first one stored in the AdManager for that type.
            HandlePendingConfigs(info);
        }
    }
}
