/*
 * Checks the SDK's dealings with the ad services: retries, choice of unit, app open ads, revenue
 * reports, banners and the fallback provider. Each test describes the services' behaviour in the
 * config given to SdkRun.Start, or changes it midway with ServiceConfig.Change. It then lets time
 * run and compares the calls recorded in ServiceJournal, whose counts cover the whole run. State
 * that must exist before the SDK starts is written in the subscribe callback.
 */
using Korvel;
using Korvel.FirebaseIntegration;
using Korvel.Monetization.Ads;
using Plumfall.Services;
using Plumfall.Services.Mediation;
using Plumfall.Tests.Support;

namespace Plumfall.Tests.Game.Sdk;

public class MediationTests
{
    [Fact]
    public void FailedInterstitialLoadsBackOffAndAreReportedOnce() => Sandbox.Run(() =>
    {
        using TestRun run = SdkRun.Start("{ max: { noFillUnits: ['unit-interstitial'] }, amazon: { bidVideo: { outcome: 'Fail' } } }");
        run.Seconds(25);

        List<JournalEntry> loads = ServiceJournal.Calls("max", "loadInterstitial");
        // The wait doubles from 2 seconds and stops growing at 8. The loads fall at about 0, 2, 6,
        // 14 and 22 seconds, so 25 seconds hold five of them, and these five failures give one
        // report.
        Assert.Equal([2, 4, 8, 8], loads.Zip(loads.Skip(1), (first, second) => (int)Math.Round(second.Time - first.Time)));
        Assert.Single(SdkRun.Events("justtrack", "publishEvent", "s_ad_failedToLoad"));
        // The failed bid is handed on to the mediation service as an error, and only once despite
        // the repeated loads.
        Assert.Equal("amazon_ad_error", (string?)ServiceJournal.Calls("max", "setInterstitialLocalExtra").Single().Args["name"]);
        Assert.Equal(2, ServiceJournal.Calls("amazon", "bidVideo").Count);
    });

    /// <summary>
    /// The high-price unit is shown when the group has two units and it fills. If it has no fill,
    /// or the group has one unit, the ordinary unit is shown.
    /// </summary>
    [Theory]
    [InlineData("true", "[]", "unit-interstitial-high")]
    [InlineData("true", "['unit-interstitial-high']", "unit-interstitial")]
    [InlineData("false", "[]", "unit-interstitial")]
    public void TheHighPriceUnitIsPreferredWhereTheGroupHasIt(string hasTwoUnits, string noFill, string shown) => Sandbox.Run(() =>
    {
        using TestRun run = SdkRun.Start(
            $$"""{ max: { noFillUnits: {{noFill}} }, sdk: { testGroup1Settings: { isTwoAdsPlacementEnabled: {{hasTwoUnits}} } } }""");
        run.Seconds(31);
        AdRequest.Interstitial();

        Assert.Equal([shown], AdRequest.Units("showInterstitial"));
    });

    [Theory]
    [InlineData(1, "Ok", 0)]
    [InlineData(0, "Ok", 1)]
    [InlineData(0, "Fail", 0)]
    public void AnAppOpenAdShowsOnceAndNeverInTheFirstSession(int isFirstSession, string load, int shows) => Sandbox.Run(() =>
    {
        // The finish is announced once in every case, also when no ad is shown, so whoever waits
        // for it can go on.
        int finishes = 0;
        KorvelSDKBehaviour.OnAppOpenAdFinished += _ => finishes++;
        using TestRun run = SdkRun.Start(
            $$"""{ max: { loadAppOpen: { outcome: '{{load}}' } }, sdk: { testGroup1Settings: { isAppOpenEnabled: true } } }""",
            subscribe: () => StoredSettings.SetInt("KorvelFirstSession", isFirstSession));
        run.Seconds(3);

        Assert.Equal((shows, 1), (AdRequest.Units("showAppOpen").Count, finishes));
        // The default of 1 makes a missing key fail the check: the flag must really have been
        // stored as 0, whatever it was before.
        Assert.Equal(0, StoredSettings.GetInt("KorvelFirstSession", 1));
        Assert.True(KorvelSDK.Monetization.IsRewardedVideoAvailable);
    });

    [Fact]
    public void RevenueIsReportedOnceToEachServiceEvenAfterASecondFetch() => Sandbox.Run(() =>
    {
        // The stored "abc" is not a number and does not count as an earlier impression, so the
        // first paid one replaces it.
        const string key = "KorvelFirstAdImpressionRevenue_RewardedVideo";
        using TestRun run = SdkRun.Start(
            "{ max: { network: '' }, sdk: { testGroup1Settings: { isBannerEnabled: false } } }",
            subscribe: () => StoredSettings.SetString(key, "abc"));
        run.Seconds(1);
        // A second fetch asks for the attribution again. Had it also subscribed to revenue again,
        // the counts of three below would be six. Banners are off so that only the rewarded videos
        // are counted.
        KorvelFirebaseManager.Instance!.InitializeRemoteConfig();
        run.Seconds(1);
        Assert.Equal(2, ServiceJournal.Calls("justtrack", "getAttribution").Count);
        // The impression with revenue 0 is reported but is not the first paid one. That is
        // 0.00125, which is stored and stays when 0.5 follows.
        foreach (string revenue in new[] { "0", "0.00125", "0.5" })
        {
            ServiceConfig.Change($$"""{ max: { revenueRewarded: {{revenue}} } }""");
            AdRequest.Rewarded();
            run.Seconds(4);
        }

        Assert.Equal("0.00125", StoredSettings.GetString(key));
        Assert.Equal(
            ["0 unknown false", "0.00125 unknown true", "0.5 unknown false"],
            SdkRun.Events("justtrack", "publishEvent", "ad_impression")
                .Select(e => e["dimensions"]!)
                .Select(d => $"{d["revenue"]} {d["network"]} {d["is_first"]}"));
        Assert.Single(SdkRun.Events("firebase", "logEvent", "first_ad_impression"));
        Assert.Equal(3, SdkRun.Events("firebase", "logEvent", "ad_impression").Count);
        Assert.Equal(3, SdkRun.Events("facebook", "logAppEvent", "AdImpression").Count);
        Assert.Equal(3, ServiceJournal.Calls("mintegral", "trackAdRevenue").Count);
    });

    [Fact]
    public void TheFirstPaidImpressionReleasesAPendingSegment() => Sandbox.Run(() =>
    {
        using TestRun run = SdkRun.Start(remote: """
            {
              UserSegmentationConfig: { segments: [
                { seg_id: 'rich', seg_type: 'ecpm', networks: ['organic'], campaigns: [1],
                  min_ecpm: 10, max_ecpm: 20, ad_type: 'RewardedVideo', configs: ['cooldowns'] }
              ] },
              DynamicCooldownConfig: { cooldowns: [{ seg_id: 'rich', entries: [{ starting_level: 1, value: 12 }] }] }
            }
            """);
        run.Seconds(1);
        // The segment matches by network and campaign but needs a rewarded eCPM from 10 to 20,
        // which is unknown before an impression, so its cooldown is not applied yet.
        Assert.Empty(KorvelSDKBehaviour.Instance!.AllDynamicCooldownEntries);

        AdRequest.Rewarded();
        run.Seconds(1);
        Assert.Equal(12, KorvelSDKBehaviour.Instance.AllDynamicCooldownEntries.Single().Value);
    });

    [Fact]
    public void TheBannerWaitsOutItsGracePeriodInWallTimeAndEverySuppression() => Sandbox.Run(() =>
    {
        using TestRun run = SdkRun.Start(
            "{ sdk: { testGroup1Settings: { isBannerGracePeriodEnabled: true, bannerGracePeriodCooldown: 10 } } }");
        // At double speed a grace period of 10 seconds in scaled time would end after 5. The
        // banner is still absent at 9.5 and there at 10.5, so real seconds count.
        Time.Scale = 2;
        run.Seconds(9.5);
        Assert.Null(Scenes.Find<TestAdView>());
        Assert.Empty(ServiceJournal.Calls("mintegral", "trackAdRevenue"));

        run.Seconds(1);
        Assert.NotNull(Scenes.Find<TestAdView>());

        BannerVisibilityController banners = BannerVisibilityController.Instance!;
        // Suppressions are counted even for the same owner: after two of them, one clearing leaves
        // the banner hidden.
        banners.SuppressBanners(run);
        banners.SuppressBanners(run);
        banners.ClearBannerSuppression(run);
        Assert.Null(Scenes.Find<TestAdView>());

        banners.ClearBannerSuppression(run);
        run.Frames(2);
        Assert.NotNull(Scenes.Find<TestAdView>());
        // Hiding the banner and showing it again does not count as another impression.
        Assert.Single(ServiceJournal.Calls("mintegral", "trackAdRevenue"));
    });

    [Fact]
    public void AFailureToShowGoesOnToTheFallbackProvider() => Sandbox.Run(() =>
    {
        using TestRun run = SdkRun.Start("{ max: { showRewarded: { outcome: 'Fail' } } }");
        run.Seconds(1);
        AdManager manager = Scenes.Find<AdManager>()!;
        // The fallback is added after the SDK has started and is not initialized yet, so it has no
        // ad when the first provider fails to show.
        manager.AddAdProvider(AdType.RewardedVideo, manager.Get<MaxAdProvider>()!, manager.Owner.Add<FakeAdProvider>());
        List<string> withoutAd = AdRequest.Rewarded();
        run.Seconds(1);
        Assert.Equal(["Ad is not available for fallback provider"], withoutAd);

        // Initializing again makes the new fallback ready.
        manager.Initialize(isAdQualitySDKEnabled: false);
        List<string> withAd = AdRequest.Rewarded();
        run.Seconds(1);
        // The fallback's ad stays on the screen until its canvas is answered, and only then does
        // the success arrive.
        Assert.True(manager.IsShowingAd);
        Scenes.Find<FakeAdCanvas>()!.Answer(isSuccess: true);
        Assert.Equal(["success"], withAd);
        Assert.False(manager.IsShowingAd);
    });
}
