using System.Globalization;
using Korvel.Monetization.Ads;
using Plumfall.Services;
using Plumfall.Services.Firebase;
using Plumfall.Services.Mediation;
using static Korvel.KorvelSDK.Tracking;

namespace Korvel.FirebaseIntegration;

// The SDK's own analytics events.
public sealed partial class KorvelFirebaseManager
{
    private const string Unknown = "Unknown";

    /// <summary>An event that comes before Firebase is ready is dropped.</summary>
    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter>? parameters = null)
    {
        if (!IsInitialized)
        {
            Log("Firebase is not initialized yet to log events: " + name, AdLogType.Error);
            return;
        }

        Log("Firebase event logging for: " + name);
        OutsideServices.Get<IFirebaseAnalytics>().LogEvent(name, parameters ?? []);
    }

    public void LogTestGroupIDEvent(int id)
    {
        if (_isJustTrackTestGroupIDAssigned)
        {
            LogEvent(FormattableString.Invariant($"jt_test_group_{id}"));
        }
    }

    public void LogJustTrackAttributionEvent(UserAttributionData? data)
    {
        if (data == null)
        {
            return;
        }

        Log("Sending JT UA data to Firebase");
        LogEvent("jt_attribution",
        [
            new("network_name", OrUnknown(data.NetworkName)),
            new("channel_name", OrUnknown(data.ChannelName)),
            new("campaign_name", OrUnknown(data.CampaignName)),
            new("campaign_id", OrUnknown(data.CampaignID?.ToString(CultureInfo.InvariantCulture))),
        ]);
    }

    public void LogAdImpressionEventForMAX(MaxAdInfo adInfo) => LogEvent("ad_impression", ImpressionParameters(adInfo));

    public void LogFirstAdImpressionEventForMAX(string adType, MaxAdInfo adInfo) =>
        LogEvent("first_ad_impression", [.. ImpressionParameters(adInfo), new("ad_type", adType)]);

    public void LogLevelProgressionEvent(BasicGameProgressionAction action, string levelID)
    {
        (string name, string success) = action switch
        {
            BasicGameProgressionAction.Start => ("level_start", ""),
            BasicGameProgressionAction.Complete => ("level_end", "true"),
            _ => ("level_end", "false"),
        };
        LogEvent(name, [new("level_name", levelID), new("success", success)]);
    }

    public void LogLevelCompleteEventForUA(string? name)
    {
        if (!string.IsNullOrEmpty(name))
        {
            LogEvent(name);
        }
    }

    private static string OrUnknown(string? text) => string.IsNullOrEmpty(text) ? Unknown : text;

    private static List<AnalyticsParameter> ImpressionParameters(MaxAdInfo adInfo) =>
    [
        new("ad_platform", "AppLovin"),
        new("ad_source", OrUnknown(adInfo.NetworkName)),
        new("ad_unit_name", OrUnknown(adInfo.AdUnitId)),
        new("ad_format", adInfo.AdFormat),
        new("currency", "USD"),
        new("value", adInfo.Revenue),
    ];
}
