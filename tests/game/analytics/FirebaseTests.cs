/*
 * Checks when the Firebase module subscribes, asks for notification permission and reports the
 * answer, and how user properties are worked out from stored values. The tests set the simulated
 * services' answers through ServiceConfig, let activation and frames run, and then read the calls
 * from the journal. An answer has to be in place before the step that uses it.
 */
using Korvel.Core;
using Korvel.Firebase;
using Korvel.Segmentation;
using Plumfall.Services;
using Plumfall.Services.Device;
using static Plumfall.Tests.Analytics.AnalyticsRun;

namespace Plumfall.Tests.Analytics;

public sealed class FirebaseTests
{
    /// <summary>
    /// Android asks for notification permission only from API level 33 on, so level 32 reports
    /// accept even with Denied configured. Dismissing the question counts as declining.
    /// </summary>
    [Theory]
    [InlineData(34, "Granted", "accept")]
    [InlineData(34, "Denied", "decline")]
    [InlineData(34, "Dismissed", "decline")]
    [InlineData(32, "Denied", "accept")]
    public void ConsentIsReportedOnceWhenTheSdksFirebaseComesUp(int apiLevel, string answer, string consent) => Sandbox.Run(() =>
    {
        using var run = new AnalyticsRun();
        ServiceConfig.Change($"{{ device: {{ apiLevel: {apiLevel}, permissionAnswer: '{answer}' }} }}");
        run.Activate("Module_Tracking", "Module_Firebase");
        // Sent before the SDK is up: nothing may reach Firebase yet, but the segment must not be
        // lost and appears as a crash key after StartSdk.
        SignalBus<SegmentationExperiencesIdentifiedSignal>.Dispatch(new(["other", "seg_bld_campaign"]));
        run.Engine.Seconds(0.2);
        Assert.Empty(Calls("firebase", "setCrashKey").Concat(Calls("firebase", "subscribe")));

        run.StartSdk();
        Assert.Equal(["{'topic':'Default'}"], Calls("firebase", "subscribe"));
        // Given an expected value, Assert.Single counts only the entries equal to it, so further
        // crash keys would not fail here.
        Assert.Single(Calls("firebase", "setCrashKey"), "{'key':'seg_bld_campaign','value':'seg_bld_campaign'}");
        Assert.Single(Calls("device", "requestPermission"));

        ServiceConfig.Change("{ device: { permissionAnswer: 'Granted' } }");
        // A second subscription, now with Granted, must add no report: the single entries below
        // still carry the first answer.
        new FirebaseModule.AndroidFirebasePlatform().SubscribeToFirebaseEvents();
        run.Engine.Seconds(0.2);
        Assert.Contains($"'feature':'firebase','action':'{consent}'", Assert.Single(Calls("firebase", "logEvent", "CORE00013")));
        Assert.Contains($"{{'consent':'{consent}'}}", Assert.Single(Calls("firebase", "logEvent", "notification_opt_in")));
        Assert.Contains($"'value':'{consent}'", Assert.Single(Calls("firebase", "setUserProperty", "notification_opt_in")));

        // With the permission granted, a new phone reports nothing even to an installation that never has.
        StoredSettings.Delete(FirebaseModule.PushNotificationConsentReportedKey);
        ServiceConfig.Change("{ device: { apiLevel: 34 } }");
        Assert.True(OutsideServices.Get<IDevice>().HasPermission(IDevice.NotificationPermission));
        new FirebaseModule.AndroidFirebasePlatform().SubscribeToFirebaseEvents();
        run.Engine.Seconds(0.2);
        Assert.Equal(0, StoredSettings.GetInt(FirebaseModule.PushNotificationConsentReportedKey));
    });

    [Fact]
    public void ItsOwnDependencyCheckDecidesTheActivationAndAFailedTopicOnlyReachesTheLog() => Sandbox.Run(() =>
    {
        using var run = new AnalyticsRun(definitions: "Module_Checking: { class: FirebaseModule, checkDependencies: true }");
        run.Activate("Module_Tracking");
        ServiceConfig.Change("{ firebase: { dependencyStatus: 'UnavailableMissing' } }");
        // Called directly because run.Activate asserts success, and here the result must be false.
        Task<bool> activation = Assets.Find<AModule>("Module_Checking")!.Activate();
        run.Engine.Until(() => activation.IsCompleted);
        Assert.False(activation.Result);
        run.AssertLogged("Could not resolve all Firebase dependencies: UnavailableMissing");

        // The same module can be activated again after a failure. The throwing subscription must
        // not fail it, since run.Activate still requires true.
        ServiceConfig.Change("{ firebase: { dependencyStatus: 'Available', subscribe: { outcome: 'Throw' } } }");
        run.Activate("Module_Checking");
        run.AssertLogged("SubscribeAsync encountered an error: ");
        Assert.Single(Calls("device", "requestPermission"));
    });

    [Fact]
    public void UserPropertiesBuildOnWhatIsStored()
    {
        using var run = new TestRun();
        (string Key, string Stored, Func<IFirebaseUserProperty> Make, string Expected)[] cases =
        [
            ("cancelled_offer_count", "100", () => CancelledOfferCountProperty.Increment, "100"),
            ("cancelled_offer_count", "many", () => CancelledOfferCountProperty.Increment, "1"),
            ("dismissed_offer_count", "4", () => DismissedOfferCountProperty.Increment, "5"),
            ("dismissed_offer_count", "4", () => DismissedOfferCountProperty.Reset, "0"),
            ("shop_browse_time", "290", () => new ShopBrowseTimeProperty(25), "300"),
            ("shop_browse_time", "290", () => ShopBrowseTimeProperty.Reset, "0"),
            ("currencies_missing", "Gems;coins", () => new CurrencyMissingProperty("Keys", true), "coins;Gems;Keys"),
            ("currencies_missing", "Gems;;coins", () => new CurrencyMissingProperty("Gems", true), "coins;Gems"),
            ("subscription_abandoner", "", () => new SubscriptionAbandonerProperty(true), "True"),
            ("currencies_missing", "Gems", () => new CurrencyMissingProperty("Gems", false), ""),
        ];
        // Make is a function so that the property is built after its row's value is stored. A
        // count of 100 stays at 100, text that is no number counts as 0, and 290 + 25 ends at 300.
        // Currency names are sorted without regard to case, and blanks and repeats are dropped.
        foreach ((string key, string stored, Func<IFirebaseUserProperty> make, string expected) in cases)
        {
            StoredSettings.SetString("fbm_" + key, stored);
            FirebaseUserTracking.TrackUserProperty(make());
            Assert.Equal(expected, StoredSettings.GetString("fbm_" + key));
        }

        // The last row is left out because its value becomes empty, which is stored but not sent.
        // It has to stay last for this slice to hold.
        Assert.Equal(cases[..^1].Select(row => $"{{'name':'{row.Key}','value':'{row.Expected}'}}"), Calls("firebase", "setUserProperty"));
    }
}
