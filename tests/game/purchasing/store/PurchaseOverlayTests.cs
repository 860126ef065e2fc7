/*
 * Checks that the purchase overlay goes away after a failed, unanswered or unconfirmed purchase,
 * and that the toasts take turns. Each test runs the shipped purchase modules inside a sandbox,
 * scripts the store's behaviour as JSON, starts a purchase and moves the engine forward while
 * looking for scene objects. The steps of a test share one run, so tracked events add up and a
 * toast left by one step can affect the next.
 */
using Korvel.Purchasing;
using Korvel.Tracking;
using Plumfall.Services;
using Plumfall.Services.Device;
using static Plumfall.Tests.Game.Purchasing.StoreRun;

namespace Plumfall.Tests.Game.Purchasing;

public sealed class PurchaseOverlayTests
{
    private static bool IsToastUp => Scenes.Find<NoInternetMessage>() != null;

    [Fact]
    public void TheOverlayNeverStaysForGood() => Sandbox.Run(() =>
    {
        using StoreRun run = new StoreRun().Ready();
        CoreEventLocations.LastPurchaseLocation = CoreEventLocations.popup;
        void Buy(string store)
        {
            ServiceConfig.Change($$"""{ "store": {{store}} }""");
            Iap.Purchase(Product("SnackPack"));
            Assert.True(IsOverlayUp);
        }

        Buy("""{ "purchase": { "outcome": "fail", "delay": 3.27 }, "failureReason": "PaymentDeclined" }""");
        run.Engine.Until(() => !IsOverlayUp);
        // Tracked prints up to two decimals, so 3.2 for a delay of 3.27 means the event already
        // carries a shortened time; rounding to the nearest tenth would give 3.3.
        Assert.Equal(["CORE00017 fail popup 3.2"], Tracked("CORE00017"));
        run.AssertLogged("Reason: PaymentDeclined");

        // The store's word on the declined payment has the place for toasts until it goes.
        run.Engine.Until(() => Scenes.Find<Toast>() == null);

        Buy("""{ "purchase": { "outcome": "never" } }""");
        Application.IsNetworkReachable = false;
        run.Engine.Seconds(0.3);
        Assert.Equal((false, true), (IsOverlayUp, IsToastUp));
        Assert.Single(Tracked("CORE00016"));
        run.Engine.Seconds(2);
        Assert.False(IsToastUp);

        // Shown while offline it does not watch the connection, so only its patience ends it.
        Buy("{}");
        Assert.True(IsToastUp);
        // Up after 29 seconds and gone after 31, which brackets the overlay's own time limit.
        run.Engine.Seconds(29);
        Assert.True(IsOverlayUp);
        run.Engine.Seconds(2);
        Assert.False(IsOverlayUp);
        // Still the one event from the first offline step: the overlay that ran out of time added
        // none.
        Assert.Single(Tracked("CORE00016"));

        Application.IsNetworkReachable = true;
        // The payment succeeds but its confirmation gets no answer, and the overlay must still
        // close.
        Buy("""{ "purchase": { "outcome": "ok", "delay": 0 }, "confirm": { "outcome": "never" } }""");
        run.AnswerSheet(accepts: true);
        Assert.True(IsOverlayUp);
        run.Engine.Until(() => !IsOverlayUp);
    });

    [Fact]
    public void BuyingOfflineTellsOfTheConnectionAndThenOfTheFailureInTurn() => Sandbox.Run(() =>
    {
        using StoreRun run = new StoreRun().Ready();
        Application.IsNetworkReachable = false;
        Iap.Purchase(Product("SnackPack"));
        List<string> shown = [];
        for (double end = Time.RealElapsed + 8; Time.RealElapsed < end; run.Engine.Frames())
        {
            string now = $"{(IsToastUp ? "offline" : "")}{(Scenes.Find<Toast>() != null ? "failed" : "")}";
            Assert.NotEqual("offlinefailed", now);
            // Records changes only, so a toast lasting many frames is one entry, while one that
            // came back after the other would be a third.
            if (now != "" && shown.LastOrDefault() != now)
            {
                shown.Add(now);
            }
        }

        Assert.Equal(["offline", "failed"], shown);
    });
}
