/*
 * Plays scripted sessions of the game and compares the tracking events they cause with the
 * tracking plan. A PlaySession runs the script line by line, the events gather in the query
 * storage of AnalyticsRun.Tracking, and AssertSentAsPlanned then grades them. The purchase test
 * also searches the log and the service journal for secrets that its own script put into the
 * service settings.
 */
using Korvel.Tracking;
using Plumfall.Playtest;
using Plumfall.Services;

namespace Plumfall.Tests.Analytics;

/// <summary>Holds what the features really send against the shipped tracking plan.</summary>
public sealed class PlayThroughTests
{
    [Fact]
    public void PurchasesAreTrackedAsPlannedAndNoKeyOrInstallIdIsWritten() => Sandbox.Run(() =>
    {
        using var game = new PlaySession();
        // The script cancels one purchase, loses the network during a second and confirms a third,
        // so that the different outcomes of a purchase are all tracked in one session.
        game.Play("""
            options --verbose
            services {"justtrack":{"installInstanceId":"secret-1"},"firebase":{"installationToken":"secret-2","pushToken":"secret-3"}}
            remote OfferPopupRules {}
            setting LastLevelIndex 8
            onward
            tap HamsterClub
            tap Mochi
            tap Adopt
            tap Subscribe
            tap CancelPurchase
            onward
            tap Starter
            tap BuyOffer
            until ConfirmPurchase
            network off
            until No internet connection
            network on
            tap CancelPurchase
            onward
            tap RemoveAds
            tap ConfirmPurchase
            journal store.confirmed no_ads
            onward
            """);

        AssertSentAsPlanned(
            "CORE00004", "CORE00005", "CORE00006", "CORE00007", "CORE00013", "CORE00016", "CORE00017", "CORE00021", "CORE00026");
        // A secret could leak through a log message or through the arguments of a service call, so
        // both are searched.
        IEnumerable<string> written = game.Log.Select(entry => entry.Message)
            .Concat(ServiceJournal.Entries.Select(entry => entry.Args.ToString()));
        Assert.All(written, text => Assert.DoesNotMatch("secret-|placeholder-", text));
    });

    [Fact]
    public void LinksAndTheCrossPromotionAreTrackedAsPlanned() => Sandbox.Run(() =>
    {
        using var game = new PlaySession();
        // One link comes with the launch options and two more arrive while the game runs; the last
        // of these names no action.
        game.Play("""
            options --link https://plumfall.example/invite/?action=friendreferral&token=abc&id=launch
            setting LastLevelIndex 1
            onward
            link plumfallthegame://?action=ftue&ft=gentle
            link plumfallthegame://nowhere
            push {"action":"offer","offerId":"7","id":"spring"}
            solve
            tap Continue
            tap GetGame
            """);

        AssertSentAsPlanned("CORE00001", "CORE00002", "CORE00003", "CORE00009", "CORE00010", "QT00005");
    });

    private static void AssertSentAsPlanned(params string[] ids)
    {
        IReadOnlyList<QueryDataEntry> entries = AnalyticsRun.Tracking.QueryStorage.InternalQueryEvents;
        // Lists the expected ids that were not sent. Further events may occur, but they must pass
        // the checks below as well.
        Assert.Empty(ids.Except(entries.Select(entry => entry.Event.FullId)));
        Assert.All(entries, entry =>
        {
            // An event without a row is graded valid too, and so is a wrong choice in a row that QA has passed.
            Assert.Equal((entry.Event.FullId, ETrackingValidity.Valid), (entry.Config.Id.Value, entry.Validity));
            Assert.DoesNotContain(entry.Mismatches!, mismatch => mismatch.Field.IsMultipleChoice);
        });
    }
}
