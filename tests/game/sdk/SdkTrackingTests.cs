/*
 * Checks what the SDK sends to its attribution, analytics and social services for levels, custom
 * events, ads and purchases. The tests call the tracking methods and then compare the journalled
 * arguments as compact JSON with single quotes. Comparisons that reach the session id either read
 * it from the SDK or stop in front of it, since it differs from run to run. The final test needs
 * no SDK and covers the limits of the event record alone.
 */
using Korvel;
using Korvel.FirebaseIntegration;
using Korvel.FirebaseIntegration.UserSegmentation;
using Korvel.Monetization.Ads;
using Korvel.Runtime.Events;
using Korvel.Runtime.FacebookIntegeration;
using Newtonsoft.Json.Linq;
using Plumfall.Services;
using Plumfall.Services.Mediation;
using Plumfall.Tests.Support;

namespace Plumfall.Tests.Game.Sdk;

public class SdkTrackingTests
{
    [Fact]
    public void ALevelIsReportedToAllThreeServicesWithoutItsTimeInTheBackground() => Sandbox.Run(() =>
    {
        using TestRun run = SdkRun.Start(subscribe: () => KorvelSDK.Tracking.TrackLevelStart(3));
        // Level 3 was tracked before the root existed. Its index is stored, but no event follows:
        // the first progression step and the single level_start below both belong to level 12.
        Assert.Equal(3, StoredSettings.GetInt("LastLevelStartIndexReceived"));
        run.Seconds(1);
        KorvelSDK.Tracking.TrackLevelStart(12, "Vault");
        run.Seconds(5);
        Application.SetPaused(true);
        // The ten seconds pass while the application is paused, so the level counts 5 + 15 = 20
        // seconds, or 20000 milliseconds, and not 30.
        Clock.Shift(TimeSpan.FromSeconds(10));
        Application.SetPaused(false);
        run.Seconds(15);
        KorvelSDK.Tracking.TrackLevelComplete(12);

        List<JournalEntry> steps = ServiceJournal.Calls("justtrack", "publishProgression");
        Assert.StartsWith(
            "{'action':'start','progression1':'main','progression2':'level_0012','progression3':null,"
            + "'dimensions':{'jt_state':'Vault','session_id'",
            steps[0].Args.Compact());
        Assert.Equal(20000, (double)steps[1].Args["duration"]!, 1.0);
        Assert.Equal(
            "{'level_name':'0012','success':''}",
            SdkRun.Events("firebase", "logEvent", "level_start").Single()["parameters"].Compact());
        Assert.Equal("true", (string?)SdkRun.Events("firebase", "logEvent", "level_end").Single()["parameters"]!["success"]);
        Assert.Single(SdkRun.Events("firebase", "logEvent", "Level_12_Complete"));
        Assert.Equal(
            "{'level':12,'status':'complete'}",
            SdkRun.Events("facebook", "logAppEvent", "level_progress")[^1]["parameters"].Compact());
    });

    [Fact]
    public void EventsCarryOneValueAndLeaveOutWhatIsEmpty() => Sandbox.Run(() =>
    {
        using TestRun run = SdkRun.Start("{ device: { region: 'DE' }, facebook: { init: { outcome: 'fail' } } }");
        run.Seconds(1);
        KorvelJustTrackManager attribution = KorvelJustTrackManager.Instance!;
        string session = $"'session_id':'{KorvelSDK.Session.GetSessionId()}'";
        Assert.StartsWith("DE_", KorvelSDK.Session.GetSessionId());

        // An item value of 0 counts as set and wins over the duration of 500. With -1 the value
        // counts as missing, and the duration is sent in milliseconds instead.
        KorvelSDK.Tracking.TrackEvent(new KorvelCustomInGameEvent("fed").SetItemValue(0), 500);
        Assert.EndsWith("'value':0.0,'unit':'Count'}", LastEvent().Compact());
        KorvelSDK.Tracking.TrackEvent(new KorvelCustomInGameEvent("fed").SetItemValue(-1), 500);
        Assert.EndsWith("'value':500.0,'unit':'Milliseconds'}", LastEvent().Compact());
        // Eleven dimensions are passed, but the empty k0 is left out, so the ten that remain, k1
        // to k10, all arrive.
        KorvelSDK.Tracking.TrackEvent("full", Enumerable.Range(0, 11).ToDictionary(i => $"k{i}", i => i == 0 ? "" : "v"));
        Assert.Equal(Enumerable.Range(1, 10).Select(i => $"k{i}"), ((JObject)LastEvent()["dimensions"]!).Properties().Select(p => p.Name));

        var refused = new AdEventInfo(AdType.Interstitial, AdEvent.FailedToShow) { AdError = new AdError("No", "", "p", 0) };
        attribution.LogAdEvent(refused, true);
        Assert.StartsWith(
            $"{{'name':'s_ad_sdk_failedToShow','dimensions':{{'ad_type':'Interstitial','fail_reason':'No',{session}}}",
            LastEvent().Compact());
        var paid = new AdEventInfo(AdType.Banner, AdEvent.Paid) { MaxImpressionData = new MaxAdInfo(0.5, "", null, "BANNER") };
        attribution.LogAdImpressionEvent(paid, false);
        // A cooldown of 0 sends nothing, which is why the last event compared below is still the
        // banner impression. That impression also shows a missing network written as "unknown".
        attribution.LogCooldownSetEvent(0, 4, UserSegmentationType.Ecpm, true);
        Assert.Equal(
            $"{{'ad_type':'Banner','revenue':'0.5','network':'unknown','is_first':'false',{session}}}",
            LastEvent()["dimensions"].Compact());
        attribution.LogCooldownSetEvent(2.5f, 4, UserSegmentationType.Ecpm, true);
        Assert.Contains("'2.5','config_type':'Ecpm','level_id':'4','waited_for_first_impression':'true'", LastEvent().Compact());
        KorvelFirebaseManager.Instance!.LogFirstAdImpressionEventForMAX("Test", paid.MaxImpressionData);
        Assert.Equal(
            "{'ad_platform':'AppLovin','ad_source':'Unknown','ad_unit_name':'Unknown','ad_format':'BANNER',"
            + "'currency':'USD','value':0.5,'ad_type':'Test'}",
            SdkRun.Events("firebase", "logEvent", "first_ad_impression")[^1]["parameters"].Compact());

        // The social service failed to start; a resume tries again.
        KorvelSDK.Tracking.LogInAppPurchaseAppEventToFacebook(1, "EUR");
        ServiceConfig.Change("{ facebook: { init: { outcome: 'ok' } } }");
        Application.SetPaused(true);
        Application.SetPaused(false);
        run.Frames();
        // The empty dictionary is sent as null. Single below further proves that the purchase of 1
        // EUR, logged while the service was down, was dropped and not sent after the restart.
        KorvelSDK.Tracking.LogInAppPurchaseAppEventToFacebook(2, "EUR", new Dictionary<string, object>());
        Assert.Equal(
            "{'amount':2.0,'currency':'EUR','parameters':null}",
            ServiceJournal.Calls("facebook", "logPurchase").Single().Args.Compact());
        // Earlier steps may have logged impressions of their own, so only those after this count
        // are examined. One remains of the two that follow: the revenue of 0.5 is sent and the
        // revenue of -1 is not.
        int before = SdkRun.Events("facebook", "logAppEvent", "AdImpression").Count;
        KorvelFacebookManager.Instance!.LogAdImpressionEvent(paid);
        paid.MaxImpressionData = paid.MaxImpressionData with { Revenue = -1 };
        KorvelFacebookManager.Instance.LogAdImpressionEvent(paid);
        Assert.Equal(0.5, (double)SdkRun.Events("facebook", "logAppEvent", "AdImpression").Skip(before).Single()["valueToSum"]!);
    });

    [Fact]
    public void AnEventRecordRefusesAnEleventhDimensionAndASecondDetailedItem()
    {
        var full = new KorvelCustomInGameEvent("e");
        Enumerable.Range(0, 10).ToList().ForEach(i => full.AddCustomDimension($"k{i}", "old"));
        // k0 to k9 fill the ten places, so a feature, which takes a place too, is refused.
        Assert.Throws<InvalidOperationException>(() => full.SetFeature("one too many"));
        // Overwriting an existing key is allowed in a full record, and an empty value is ignored,
        // leaving the old one in place.
        full.AddCustomDimension("k0", "new").AddCustomDimension("k1", "");
        Assert.Equal(("new", "old"), (full.GetDimensions()["k0"], full.GetDimensions()["k1"]));

        // A reward with item details goes together with a cost that names only its type. Giving
        // the cost details as well throws, since one event has room for a single detailed item.
        KorvelCustomInGameEvent reward = new KorvelCustomInGameEvent("e").SetRewards("win", "hat", "skin").SetCosts("video");
        Assert.Throws<InvalidOperationException>(() => reward.SetCosts("buy", "food", "item"));
    }

    /// <summary>
    /// Looks only at the newest custom event, so each check has to follow its own call before
    /// another event is published.
    /// </summary>
    private static JObject LastEvent() => ServiceJournal.Calls("justtrack", "publishEvent")[^1].Args;
}
