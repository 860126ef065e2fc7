using Korvel.Purchasing;
using Korvel.Tracking;
using Plumfall.Services;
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
        Assert.Equal(["CORE00017 fail popup 3.2"], Tracked("CORE00017"));
        run.AssertLogged("Reason: PaymentDeclined");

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
        run.Engine.Seconds(29);
        Assert.True(IsOverlayUp);
        run.Engine.Seconds(2);
        Assert.False(IsOverlayUp);
        Assert.Single(Tracked("CORE00016"));

        Application.IsNetworkReachable = true;
        Buy("""{ "purchase": { "outcome": "ok", "delay": 0 }, "confirm": { "outcome": "never" } }""");
        run.AnswerSheet(accepts: true);
        Assert.True(IsOverlayUp);
        run.Engine.Until(() => !IsOverlayUp);
    });
}
