/*
 * Exercises the SDK's panels as a user or tester meets them: the forced update, the feedback form,
 * the Firebase and segmentation debug canvases, and the text that holds ECPM values. Tests that
 * need only the SDK start it through SdkRun, while those that tap and type use a PlaySession from
 * StartWith. Results are read from the screen, the log, the stored settings and the journal of
 * service calls. Services are configured before the step that depends on them, and time is
 * advanced so that their answers can arrive.
 */
using Korvel;
using Korvel.Debugging;
using Korvel.Runtime.FeedbackReport;
using Korvel.Segmentation;
using Newtonsoft.Json.Linq;
using Plumfall.Playtest;
using Plumfall.Services;
using Plumfall.Tests.Support;

namespace Plumfall.Tests.Game.Sdk;

public class OverlayTests
{
    [Fact]
    public void EachUpdateCheckSetsThePanelAnew() => Sandbox.Run(() =>
    {
        using TestRun run = SdkRun.Start(remote: "{ ForceUpdateConfig: { hard: 41, Soft: 45 } }");
        run.Seconds(1);
        (string Device, bool IsShown, bool CanClose)[] checks =
        [
            ("versionCode: 45", true, true),
            ("versionCode: 41", true, false),
            ("versionCode: 42", true, true),
            ("versionCode: 46", false, false),
            ("getVersionCode: { outcome: 'Throw' }", false, false),
        ];
        // With hard 41 and soft 45 both limits are inclusive: version 41 gets a panel without a
        // close button, 42 and 45 get one that closes, and 46 gets none. A version that cannot be
        // read shows no panel either. The rows go back and forth so that a panel or button left
        // from the previous check would be noticed.
        foreach ((string device, bool isShown, bool canClose) in checks)
        {
            ServiceConfig.Change($$"""{ device: { {{device}} } }""");
            KorvelSDK.GameUpdatesChecker.CheckForGameUpdate();
            run.Seconds(0.5);
            var screen = new ScreenView();
            Assert.Equal((device, isShown, canClose), (device, screen.Has("UpdateNow"), screen.Has("Close")));
        }

        // Versions 45, 41 and 42 showed the panel, which makes three; the check at start and the
        // two hidden results add no event.
        Assert.Equal(3, SdkRun.Events("justtrack", "publishEvent", "ForceUpdate_Displayed").Count);
    });

    [Theory]
    [InlineData("'{ hard: 500'")]
    [InlineData("{ hard: 500, soft: 'many' }")]
    public void AFaultyUpdateDocumentIsLoggedAndTheAdsStillStart(string document) => Sandbox.Run(() =>
    {
        using TestRun run = SdkRun.Start(remote: $$"""{ ForceUpdateConfig: {{document}} }""");
        run.Seconds(1);

        Assert.True(run.HasLogged("Failed to deserialize data from remote"));
        // Both documents ask for hard 500, yet no panel appears, so a document with one bad part
        // is dropped whole instead of being applied as far as it can be read.
        Assert.Null(Scenes.Find<ForceUpdateUIPanel>());
        Assert.True(KorvelSDK.Monetization.IsRewardedVideoAvailable);
    });

    [Theory]
    [InlineData("{ feedback: { status: 500 } }")]
    [InlineData("{ feedback: { post: { outcome: 'Fail' } } }")]
    [InlineData("{ sdk: { quibboFeedbackToken: '' } }")]
    public void FeedbackThatDoesNotArriveStaysInTheFormAndStartsTheCooldown(string services) => Sandbox.Run(() =>
    {
        using PlaySession game = StartWith(services);
        WriteFeedback(game);
        game.Until("That did not get through*");

        Assert.True(game.Screen().Has("Too many guards"));
        Assert.False(game.Screen().Has("Thank you!"));
        // The cooldown starts with the attempt, not with its success, so a failing service is not
        // asked again at once.
        Assert.False(KorvelSDK.Feedback.IsCooldownReady());
    });

    [Fact]
    public void FeedbackIsCheckedPostedAndThenRefusedForAMinute() => Sandbox.Run(() =>
    {
        using PlaySession game = StartWith("{ device: { model: '" + new string('m', 300) + "' } }");
        WriteFeedback(game);
        game.Until("Thank you!");
        game.Tap("Done");

        // Single also proves that the two incomplete attempts in WriteFeedback posted nothing.
        JObject post = ServiceJournal.Calls("feedback", "post").Single().Args;
        var report = JObject.Parse((string)post["body"]!);
        Assert.Equal("{'header_field':'A level is too hard','details_field':'Too many guards'}", report["payload"].Compact());
        Assert.Equal("no 0 1", $"{report["no_ads_purchase"]} {report["current_level"]} {report["sdk_test_group"]}");
        // The model name has 300 characters and is cut to 256 before it is posted.
        Assert.Equal(256, ((string)report["device_name"]!).Length);
        Assert.DoesNotContain(Settings.Instance.quibboFeedbackToken!, post.ToString());

        KorvelSDK.Feedback.DisplayFeedbackPanel(NoAdsPurchaseStatus.No);
        Assert.Null(Scenes.Find<FeedbackReportPanel>());
        // Moves the clock instead of running a minute of frames; the same call that was refused
        // just above now opens the form.
        game.ShiftClock(TimeSpan.FromMinutes(1));
        KorvelSDK.Feedback.DisplayFeedbackPanel(NoAdsPurchaseStatus.No);
        game.Until("Select issue");
    });

    [Fact]
    public void TheFirebaseCanvasFetchesPastTheCacheAndCopiesTheToken() => Sandbox.Run(() =>
    {
        using PlaySession game = StartWith("{ firebase: { installationToken: 'the-token' } }");
        // The test creates the canvas itself and keeps it across scene loads, so a scene change in
        // the game does not remove it before the taps.
        Settings.Instance.FirebaseDebugCanvas!.Instantiate().KeepAcrossLoads();
        game.Tap("CopyToken");
        game.Tap("Fetch");
        game.Until("Last Fetched: 2026-06-01*Success");

        Assert.Equal("the-token", Application.Clipboard);
        // Index 0 is the fetch made at start. The tap makes the second one, whose cache time of 0
        // asks for fresh values.
        Assert.Equal(0, (int)ServiceJournal.Calls("firebase", "fetch")[1].Args["cacheSeconds"]!);
        Assert.False(game.Screen().Has("Fetch"));
        // The button is hidden after a fetch and must return within six seconds.
        game.Until("Fetch", seconds: 6);
    });

    [Fact]
    public void TheSegmentationCanvasTriesOtherUsersAndKeepsPickedGroups() => Sandbox.Run(() =>
    {
        using PlaySession game = StartWith("""
            { firebase: { remoteConfig: {
                UserGroup_Paid: { ValidNetworks: ['paid'], ExperienceIds: ['more_hats'] },
                UserGroup_Off: { IsEnabled: false, ExperienceIds: ['fewer_guards'] } } } }
            """);
        IUserIdentity? resolved = null;
        var provider = new DebuggingIdentityProvider(Settings.Instance.SegmentationSettings!.DebugCanvas!, new MockUserIdentity("", 7));
        provider.ResolveIdentity(identity => resolved = identity);
        // The network "paid" matches UserGroup_Paid, which brings more_hats. The second half then
        // picks UserGroup_Off and unpicks UserGroup_Paid, leaving fewer_guards: a group chosen by
        // hand counts even though its own document disables it.
        game.Play("""
            until No Experiences Assigned
            tap Edit
            tap EditUser
            tap NetworkInput
            type paid
            tap Apply
            until *more_hats*
            tap Edit
            tap EditGroups
            tap UserGroup_Off
            tap UserGroup_Paid
            tap Apply
            tap Summary/Continue
            """);
        // Only the network was edited, so the campaign 7 of the mock identity is kept.
        Assert.Equal(("paid", 7), (resolved!.NetworkName, resolved.CampaignID));
        Assert.Equal(["fewer_guards"], SegmentationEvaluator.MatchedExperienceIds);

        // A second resolve, here without a callback, shows that the picked groups were stored and
        // outlive the first round, until Reset removes their key.
        provider.ResolveIdentity(null);
        game.Play("""
            until *MANUAL OVERRIDE*UserGroup_Off*
            tap Reset
            until Reset Successful!
            until No Experiences Assigned
            """);
        Assert.False(StoredSettings.Has(SegmentationDebugCanvas.PREFS_OVERRIDE_GROUPS_KEY));
    });

    [Fact]
    public void ASegmentSlotKeepsWhatIsTypedAndDeletesThroughItsLatestSetupOnly() => Sandbox.Run(() =>
    {
        using PlaySession game = StartWith("{}");
        List<string> deleted = [];
        game.Act(() =>
        {
            KorvelSDKUIManager.Instance!.SetPanelActive<SegmentationDebugPanel>(true);
            SegmentationDebugPanel panel = Scenes.Find<SegmentationDebugPanel>()!;
            SegmentationSlot slot = panel.SlotTemplate.Instantiate(panel.Content.Owner).Get<SegmentationSlot>()!;
            slot.Setup("seg_old", _ => deleted.Add("old"));
            // The callback reads the id from the slot it is given, so the deleted text tells both
            // which setup answered and what the field held. The result seg_new_2 without "old"
            // means the second setup replaced the first, and Escape did not undo the typing.
            slot.Setup("seg_new", shown => deleted.Add(shown.GetId()));
        });
        game.Play("""
            tap Content/segment-slot/Id
            key End
            type _2
            key Escape
            tap Content/segment-slot/Delete
            """);

        Assert.Equal(["seg_new_2"], deleted);
    });

    [Theory]
    [InlineData("""{ "banner": 1.5, "Poster": 2, "77": 3 }""", "{\n  \"Banner\": 1.5\n}", "Invalid AdType 'Poster'")]
    [InlineData("""{ "Banner": }""", "{\n}", "Failed to parse ECPM JSON")]
    public void ATestersEcpmTextKeepsWhatIsValid(string text, string kept, string complaint)
    {
        using var run = new TestRun();

        // "banner" is matched regardless of case and written as Banner. The unknown "Poster" and
        // the numeric name "77" are left out without losing the valid entry, while broken JSON
        // yields an empty set.
        Assert.Equal(kept, EcpmJson.Write(EcpmJson.ParseEcpmData(text)));
        Assert.True(run.HasLogged(complaint));
    }

    private static PlaySession StartWith(string services)
    {
        var game = new PlaySession();
        // Has to precede the wait, during which the game starts and asks the services.
        game.Services(services);
        game.Wait(1);
        return game;
    }

    private static void WriteFeedback(PlaySession game)
    {
        KorvelSDK.Feedback.DisplayFeedbackPanel(NoAdsPurchaseStatus.No, "");
        // The first Send lacks a category and the second lacks a message. Both must leave the form
        // open, or the later taps would find nothing to press.
        game.Play("""
            tap Send
            tap Category
            tap A level is too hard
            tap Send
            tap Message
            type Too many guards
            tap Send
            """);
    }
}
