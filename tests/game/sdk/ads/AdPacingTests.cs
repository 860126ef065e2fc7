/*
 * Checks when the SDK lets an ad through: the cooldown, the grace period, the schedule by level,
 * early closing and the no-ads purchase. Each test starts the SDK in a sandbox, moves time on with
 * run.Seconds and asks through AdRequest, whose list fills when the answer arrives. A refusal can
 * be compared at once, but "success" is in the list only after the ad has run its course.
 */
using Korvel;
using Plumfall.Services;
using Plumfall.Services.Mediation;
using Plumfall.Tests.Support;

namespace Plumfall.Tests.Game.Sdk;

public class AdPacingTests
{
    private const string Cooling = "Cooldown is not ready yet";
    private const string OnScreen = "There is an ad on the screen";

    [Fact]
    public void TheCooldownRunsFromTheStartAndFromEveryClose() => Sandbox.Run(() =>
    {
        using TestRun run = SdkRun.Start();
        // One second short of the usual 30, and the next step goes just past it.
        run.Seconds(29);
        Assert.Equal([Cooling], AdRequest.Interstitial());

        run.Seconds(2);
        // The ad still counts as being on the screen while its success callback runs, so a second
        // ad asked for from there is refused.
        List<string> fromInsideTheCallback = [];
        KorvelSDK.Monetization.ShowInterstitial("Success", () => fromInsideTheCallback = AdRequest.Rewarded());
        Assert.Equal([OnScreen], AdRequest.Interstitial());
        run.Seconds(2);
        Assert.Equal([OnScreen], fromInsideTheCallback);
        Assert.Equal([Cooling], AdRequest.Interstitial());

        // A rewarded video ignores the cooldown but restarts it on closing. The ad takes part of
        // the 32 seconds, so fewer than 30 have passed since its close, and two more are enough.
        List<string> rewarded = AdRequest.Rewarded();
        run.Seconds(32);
        Assert.Equal(["success"], rewarded);
        Assert.Equal([Cooling], AdRequest.Interstitial());

        run.Seconds(2);
        List<string> second = AdRequest.Interstitial();
        run.Seconds(2);
        Assert.Equal(["success"], second);
        // Three ads were closed: interstitial, rewarded, interstitial. The five failures are the
        // three cooldown refusals and the two for an ad on the screen, one of them from inside the
        // callback.
        Assert.Equal(3, SdkRun.Events("justtrack", "publishEvent", "s_ad_closed").Count);
        Assert.Equal(5, SdkRun.Events("justtrack", "publishEvent", "s_ad_sdk_failedToShow").Count);
    });

    [Fact]
    public void TheGracePeriodHoldsUntilTheFirstInterstitial() => Sandbox.Run(() =>
    {
        using TestRun run = SdkRun.Start("{ sdk: { testGroup1Settings: { isGracePeriodEnabled: true, gracePeriodCooldown: 60 } } }");
        run.Seconds(5);
        // The grace period of 60 seconds counts from this call: at the first request 64 seconds
        // have passed since the start, but only 59 since here.
        KorvelSDKBehaviour.NotifyGameStarted();
        run.Seconds(59);
        Assert.Equal([Cooling], AdRequest.Interstitial());

        run.Seconds(2);
        KorvelSDK.Monetization.ShowInterstitial("Success");
        run.Seconds(2);
        Assert.False(KorvelSDK.ActiveTestGroupSettings!.isGracePeriodEnabled);
    });

    [Fact]
    public void LevelsApplyTheSegmentsScheduleAndReportEachChangeOnce() => Sandbox.Run(() =>
    {
        using TestRun run = SdkRun.Start(remote: """
            { DynamicCooldownConfig: { cooldowns: [{ seg_id: 'seg_default', entries: [
                { starting_level: 5, value: 20, active_on_fail: null },
                { starting_level: 1, value: 40, active_on_fail: false },
                { starting_level: 3, value: 0 }
            ] }] } }
            """);
        // At level 4 the entry from level 1 applies, as the one from level 3 has a value of 0.
        // Failing the same level changes nothing, so 40 is reported once, and level 7 brings 20.
        // Its active_on_fail is null, which refuses an ad after a failure just as false does.
        run.Seconds(1);
        KorvelSDK.Tracking.TrackLevelStart(4);
        KorvelSDK.Tracking.TrackLevelFail(4);
        Assert.Equal(40, KorvelSDK.ActiveTestGroupSettings!.interstitialCooldown);

        KorvelSDK.Tracking.TrackLevelComplete(7);
        Assert.Equal(
            ["40", "20"],
            SdkRun.Events("justtrack", "publishEvent", "cooldown_set").Select(e => (string?)e["dimensions"]!["cooldown_value"]));
        Assert.Equal(["Interstitial is disabled for level failure"], AdRequest.Interstitial(isLevelFailure: true));
        Assert.Equal([Cooling], AdRequest.Interstitial());
    });

    [Fact]
    public void ARewardedVideoFailsWhenClosedEarlyNotShownOrNotThere() => Sandbox.Run(() =>
    {
        using TestRun run = SdkRun.Start();
        run.Seconds(1);
        List<string> closedEarly = AdRequest.Rewarded();
        run.Seconds(1);
        Scenes.Find<FullScreenTestAd>()!.CloseEarly();
        run.Seconds(5);
        Assert.Equal(["Rewarded Video has been closed without reward"], closedEarly);

        // Every mediation call now fails without an error text, so the SDK has to supply a reason
        // itself.
        ServiceConfig.Change("{ max: { '*': { outcome: 'Fail', error: null } } }");
        List<string> notShown = AdRequest.Rewarded();
        run.Seconds(20);
        Assert.Equal(["Failed with unknown reason"], notShown);
        Assert.Equal(3, AdRequest.Units("loadRewarded").Count);

        ServiceConfig.Change("{ max: { '*': { outcome: 'Ok' } } }");
        // No ad is loaded at this moment, so the request is refused at once, and one is ready a
        // second later.
        Assert.Equal(["Ad is not available"], AdRequest.Rewarded());
        run.Seconds(1);
        Assert.True(KorvelSDK.Monetization.IsRewardedVideoAvailable);
    });

    [Fact]
    public void NoAdsFromAnEarlierRunLeavesOnlyRewardedVideos() => Sandbox.Run(() =>
    {
        using TestRun run = SdkRun.Start(subscribe: () => StoredSettings.SetInt("KorvelNoAdsPurchased", 1));
        // Past the cooldown, so the refusal below comes from the purchase and not from pacing.
        run.Seconds(31);

        Assert.Equal(["Ad is not available"], AdRequest.Interstitial());
        Assert.Empty(AdRequest.Units("loadInterstitial").Concat(AdRequest.Units("createBanner")));
        Assert.True(KorvelSDK.Monetization.IsRewardedVideoAvailable);
    });
}
