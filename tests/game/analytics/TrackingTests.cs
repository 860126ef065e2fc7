/*
 * Follows tracking events from the game's calls to the sinks that receive them: Firebase,
 * justtrack, Facebook, the log, a file and the query storage. A test starts an AnalyticsRun,
 * starts the SDK where its calls matter, activates a tracking module that builds the adapters, and
 * only then sends events. Calls reads back what reached a sink, while AssertLogged reads the log.
 * The level, scene and progression in an event come from the TrackingDataProvider that is set at
 * that moment, so its place among the calls matters.
 */
using Korvel.Tracking;
using Quenmoor.Events;
using static Plumfall.Tests.Analytics.AnalyticsRun;

namespace Plumfall.Tests.Analytics;

public sealed class TrackingTests
{
    /// <summary>
    /// A plan of two rows with a module of five adapter creators, small enough to check each rule
    /// alone. Row 1 fills in an event of its own, row 2 is a progression event, and the two Google
    /// Analytics creators differ only in their eventFilter.
    /// </summary>
    private const string SmallPlan = """
        SmallPlan:
          class: TrackingConfig
          gameId: pi
          data:
            - { id: PI00001, eventName: game_event, feature: shop, action: open, itemCount: "'count':3" }
            - { id: PI00002, eventName: jt_progression, action: Complete }
        Module_Small:
          class: TrackingModule
          config: SmallPlan
          adapterCreators:
            - class: GoogleAnalyticsAdapterCreator
            - { class: GoogleAnalyticsAdapterCreator, eventFilter: [jt_progression] }
            - class: KorvelSDKAdapterCreator
            - { class: LogAdapterCreator, activeInReleaseBuild: true, multiline: true }
            - class: QueryAdapterCreator
        """;

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    public void APurchaseReachesEverySinkWithTheSameTextsInEveryCulture(string culture) => Sandbox.Run(() =>
    {
        UseCulture(culture);
        using var run = new AnalyticsRun();
        run.StartSdk();
        run.Activate("Module_Tracking");
        Tracking.SetTrackingDataProvider(AtLevel12());
        var price = CoreEventValues.IAP_Price(4.5m, "EUR");
        IAPTrackingUtility.RequestPurchase(IAPTrackingUtility.eEventFeature.Subscription, CoreEventLocations.popup, "bundle_1", price);
        IAPTrackingUtility.PurchaseSuccess(IAPTrackingUtility.eEventFeature.Purchase, CoreEventLocations.popup, "bundle_1", price);

        Assert.Equal(
            "{'name':'CORE00006','parameters':{'event_name':'iap_event','feature':'purchase','action':'success','action_detail':'',"
            + "'location':'popup','transaction_id':'','item_id':'bundle_1','unit':'EUR','value':4.5,'player_progression':13,"
            + "'level':'0012-0003'}}",
            Assert.Single(Calls("firebase", "logEvent", "CORE00006")));
        // The request and the success both carry the value 4.5; index 1 is the success, which was
        // sent second.
        Assert.StartsWith(
            "{'name':'iap_event','dimensions':{'jt_category':'purchase','jt_action':'success','jt_location':'popup',"
            + "'jt_item_id':'bundle_1','jt_item_type':'EUR','jt_state':'0012-0003','player_progress':'13'",
            Calls("justtrack", "publishEvent", "'value':4.5")[1]);
        Assert.Equal(
            "{'amount':4.5,'currency':'EUR','parameters':{'fb_content_id':'bundle_1','fb_content_type':'product'}}",
            Assert.Single(Calls("facebook", "logPurchase")));
        run.AssertLogged(
            "CORE00006: | Name: <iap_event> | Action: <success> <> | Feature: <purchase> | Location: <popup> | Scene: <Level_12> | "
            + "Level: <0012-0003> | Main Progression: <13> | ItemId: <bundle_1> | ItemCount: <{'EUR':4.5}> | TransactionId: <>");
        // The file is named by local time while the entry holds UTC. Empty values keep their
        // separators, so the missing transaction id shows as two in a row.
        Assert.Equal(
            $"2×{Clock.UtcNow.ToFileTimeUtc()}×CORE00006×iap_event×purchase×success××popup×bundle_1×{{'EUR':4.5}}××0012-0003×Level_12×13",
            File.ReadLines(Path.Combine(Application.DataFolder, $"V2_(PF_v{Application.Version})_{Clock.Now:MM-dd}.trq")).Last());
        QueryDataEntry entry = Tracking.QueryStorage.InternalQueryEvents[^1];
        Assert.Equal(ETrackingValidity.Valid, entry.Validity);
        // The entry is Valid and still lists three mismatches, so a filled list alone doesn't mean
        // a bad event.
        Assert.Equal(["location", "itemId", "itemCount"], entry.Mismatches!.Select(cell => cell.Field.Key));
    });

    [Fact]
    public void ThePlanFillsAutomaticEventsAndHandsProgressionToTheSdk() => Sandbox.Run(() =>
    {
        UseCulture("tr-TR");
        using var run = new AnalyticsRun(definitions: SmallPlan);
        run.StartSdk();
        run.Activate("Module_Small");
        // The first creator has no eventFilter and fails, yet the module goes on to build the
        // adapters after it.
        run.AssertLogged("(1/5) Adapter creation failure: GoogleAnalyticsAdapter");
        run.AssertLogged("(4/5) Adapter creation success: LogAdapter");
        Assert.IsType<StubQueryDataStorage>(Tracking.QueryStorage);

        // No data provider is set yet, which is why the scene is MOCK Data and the progression -1.
        // The action passed here replaces the plan's "open", while the feature and the item count
        // come from the row.
        Track.Automatic(1, action: "close");
        run.AssertLogged("PI00001:\nName: <game_event>\nAction: <close> <>\nFeature: <shop>\nLocation: <>\nScene: <MOCK Data>\n");
        run.AssertLogged("Main Progression: <-1>\nItemId: <>\nItemCount: <{'count':3}>");
        new EventId(1).Track(itemCount: new EventValue("count", 5));
        run.AssertLogged("ItemCount: <{'count':5}>");
        // The filter of the one working Google Analytics adapter names only jt_progression, so
        // game_event stops there.
        Assert.Empty(Calls("firebase", "logEvent", "PI00001"));
        // The id's text is the plan's gameId and the number padded to five digits: 7 becomes
        // PI00007.
        Track.Automatic(7);
        run.AssertLogged("Failed to log automatic event with ID PI00007. Unknown Event ID.");

        TrackingDataProvider provider = AtLevel12();
        Tracking.SetTrackingDataProvider(provider);
        Track.Automatic(2);
        Assert.Single(Calls("firebase", "logEvent", "PI00002"));
        Assert.Single(Calls("justtrack", "publishProgression", "'action':'complete','progression1':'main','progression2':'level_0012'"));
        // A progression that the SDK understands goes out as publishProgression alone, not as a
        // plain event too.
        Assert.Empty(Calls("justtrack", "publishEvent", "jt_progression"));
        Track.Automatic(2, action: "skip");
        run.AssertLogged("Action 'skip' is not supported!");
        provider.SetProgressionTypeGetter(() => "challenge");
        Track.Automatic(2);
        // Nothing had been published as a plain event before, so these two are the sends since
        // then: the one with the unsupported action "skip" and the one with the progression type
        // "challenge".
        Assert.Equal(2, Calls("justtrack", "publishEvent", "jt_progression").Count);

        // A custom event takes its steps from the level info instead of the type: 12 and 3 give
        // 0012, 0003 and both joined.
        Track.CustomProgressionEvent(new CustomProgressionEvent(EProgressionAction.Fail));
        Assert.Contains(
            "'fail','progression1':'0012','progression2':'0003','progression3':'0012-0003'", Calls("justtrack", "publishProgression")[^1]);
    });

    [Fact]
    public void AnEventBeforeStartUpIsDroppedAndAThrowingAdapterEndsTheDelivery() => Sandbox.Run(() =>
    {
        using var run = new AnalyticsRun();
        Track.GameEvent(1);
        // The call doesn't throw at its caller; the exception is handed to the engine, and taking
        // it out here shows that there was just one.
        Assert.IsType<MissingEventTrackerException>(Assert.Single(run.Engine.TakeExceptions()).Exception);

        var recorder = new QueryAdapter(new TrackingConfig(), suspendOnFocusLoss: false, "first");
        var broken = new QueryAdapter(Assets.Find<TrackingConfig>("TrackingPlan")!, suspendOnFocusLoss: false, "second");
        // The handler throws as soon as an event differs from its row. This adapter therefore
        // needs the shipped plan, in which CORE00013 has a row to differ from.
        broken.DataStorage.OnMismatchFound += _ => throw new InvalidOperationException();
        Track.Initialize(new EventTracker([recorder, broken, recorder]), AtLevel12, new TrackingConfig());
        Assert.Throws<InvalidOperationException>(() => Track.GameEvent(CoreEventIds.CORE00013));
        // The same recorder stands before and after the broken adapter. A count of 1 shows that
        // the exception ended the delivery; going on would have made it 2.
        Assert.Equal(1, recorder.DataStorage.EventCount);
    });

    [Fact]
    public void ButtonsSendEventsAndRememberWhereAFlowBegan() => Sandbox.Run(() =>
    {
        using var run = new AnalyticsRun();
        run.Activate("Module_Tracking");
        Button button = run.Engine.Spawn("""
            rect: fill
            Button:
            GameActionClickTrackTrigger: { eventId: 12, trackClickCount: true }
            EventLocationTrigger: { key: purchase_location, location: popup, buttonTrigger: . }
            EventPlacementTrigger: { key: sale, placement: hud_button, triggerOnEnable: true }
            """).Get<Button>()!;
        // The placement is set on enabling and is known at once, while the location waits for a
        // click on the button. Reading it too early gives an invalid value and a log entry.
        Assert.Equal("hud_button", EventPlacementTracker.GetPlacement("sale"));
        Assert.False(EventLocations.LastPurchaseLocation.IsValid);
        run.AssertLogged("Event Location with key:purchase_location has not been set!");

        button.OnClick.Invoke();
        button.OnClick.Invoke();
        Assert.Equal(CoreEventLocations.popup, EventLocations.LastPurchaseLocation);
        // The click count is sent as the value, so the second event, at index 1, carries 2.0.
        Assert.Contains(
            "'action':'click','action_detail':'','location':'button','transaction_id':'','item_id':'','unit':'click','value':2.0",
            Calls("firebase", "logEvent", "PF00012")[1]);
    });

    private static TrackingDataProvider AtLevel12() => new(() => 13, () => 12, () => "Level_12", () => new EventLevelInfo(12, 3));
}
