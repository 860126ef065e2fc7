/*
 * Checks the sale of bundles from purchase to delivery, and when its button and shop may be seen.
 * Each test starts a session at a fixed time, often with a store made to misbehave, then taps
 * through the shop by script. Delivery is judged by the cosmetics unlocked and the saved no-ads
 * flag. Late, repeated and missing store reports must all end in a single delivery.
 */
using Korvel.Core;
using Plumfall.Playtest;
using Quenmoor.Ads;
using Quenmoor.BlackFridaySystem;
using Quenmoor.Cosmetics;
using Quenmoor.Events;
using Quenmoor.Persistence;

namespace Plumfall.Tests.Game.LiveOps;

public sealed class BlackFridayTests
{
    private const string InSale = "2026-11-25T12:00:00Z";
    private const string MenuButton = "BlackFridayButton";

    private static ICosmeticsSystem Cosmetics => SystemProvider.Get<ICosmeticsSystem>()!;

    /// <summary>
    /// The query runs again at each use, so it shows the unlocks of that moment. Names come in the
    /// order of the offers, which the assertions rely on, and Distinct drops an item that several
    /// bundles share.
    /// </summary>
    private static IEnumerable<string> OwnedOfTheSale => BlackFridayController.Instance.GetOfferProducts()
        .SelectMany(bundle => bundle.CosmeticsToUnlock).Distinct().Where(Cosmetics.IsUnlocked).Select(cosmetic => cosmetic.Name);

    [Fact]
    public void ABundleIsDeliveredOnceHoweverOftenItIsReported() => Sandbox.Run(() =>
    {
        using PlaySession game = Start(InSale, """services {"store":{"reportsPerOrder":2}}""");
        List<string> unlocked = [];
        CosmeticEvents.OnCosmeticUnlock += cosmetic => unlocked.Add(cosmetic.Name);
        game.Play($"tap {MenuButton}\ntap $4.49\ntap ConfirmPurchase\ntap Continue\nfocus off\nfocus on\nwait 2");

        Assert.Equal(["Skin_Shopper", "Trail_PriceTags"], unlocked);
        Assert.Equal("Skin_Shopper", Cosmetics.GetCurrentlySelectedSkin()?.Name);
        Assert.True(SaveGameSystem.Data.NoAdsUnlocked);
        Assert.Equal("black_friday", EventPlacementTracker.GetPlacement("black_friday_small_no_ads"));
        Assert.False(game.Screen().Has("IT'S YOURS!"));
    });

    [Fact]
    public void AnOrderFromAKilledRunIsDeliveredAtTheStartEvenAfterTheSale() => Sandbox.Run(() =>
    {
        using PlaySession game = Start("2026-12-02T12:00:00Z", """services {"store":{"unconfirmed":["black_friday_medium_no_ads"]}}""");
        Assert.Equal(["Skin_Parcel", "Trail_Coins", "Trail_Gifts"], OwnedOfTheSale);
        Assert.True(SaveGameSystem.Data.NoAdsUnlocked);
        Assert.False(game.Screen().Has(MenuButton));
    });

    [Fact]
    public void APaymentThatWasNeverReportedIsDeliveredWhenTheFocusReturns() => Sandbox.Run(() =>
    {
        using PlaySession game = Start(InSale, """services {"store":{"approved":{"outcome":"never"}}}""");
        game.Play($"tap {MenuButton}\ntap $4.49\ntap ConfirmPurchase\nwait 2");
        // Nothing may be unlocked while the report is missing; the owned items appear only after
        // focus is lost and regained.
        Assert.Empty(OwnedOfTheSale);
        game.Play("focus off\nfocus on\nwait 2");
        Assert.Equal(["Skin_Shopper", "Trail_PriceTags"], OwnedOfTheSale);
    });

    [Theory]
    [InlineData("2026-11-22T23:59:00Z")]
    [InlineData("2026-12-01T00:00:00Z")]
    public void OutsideTheSaleThereIsNoButton(string now) => Sandbox.Run(() =>
    {
        using PlaySession game = Start(now);
        Assert.False(game.Screen().Has(MenuButton) || BlackFridayController.Instance.IsSystemActive());
    });

    [Fact]
    public void TheShopStaysShutWhileTheStoreIsNotReady() => Sandbox.Run(() =>
    {
        using PlaySession game = Start(InSale, """services {"store":{"connect":{"outcome":"never"}}}""");
        BlackFridayEvents.RaiseMenuButtonClicked();
        // From noon on 25 November to the start of December is 5 days and 12 hours. The button
        // counts down as usual, though its click opens no shop.
        Assert.True(game.Screen().Has("5d *h"));
        Assert.False(game.Screen().Has("FRIDAY"));
    });

    [Fact]
    public void ABundleThatTheStoreDoesNotListHasNoRow() => Sandbox.Run(() =>
    {
        using PlaySession game = Start(InSale, """services {"store":{"products":{"black_friday_small_no_ads":null}}}""");
        // Waiting for another bundle's row first makes sure the shop is filled; otherwise the
        // missing row could merely be late.
        game.Play($"tap {MenuButton}\nuntil Big Parcel");
        Assert.False(game.Screen().Has("Little Treat"));
    });

    [Fact]
    public void TheFinishClosesTheShopAndTakesTheButtonAwayAlsoAfterALevel() => Sandbox.Run(() =>
    {
        using PlaySession game = Start("2026-11-30T23:58:00Z");
        game.Play($"solve\nonward\ntap {MenuButton}\nuntil FRIDAY");
        Assert.True(AdsHelper.IsBannerBlockedByFullScreenPanel);
        // The session starts two minutes before midnight, so 120 more seconds pass the finish with
        // the shop still open.
        game.Wait(120);

        Assert.False(AdsHelper.IsBannerBlockedByFullScreenPanel);
        Assert.False(game.Screen().Has("FRIDAY"));
        // The button object still exists after the finish and is only made transparent, so the
        // test reads its alpha.
        Assert.Equal(0, Scenes.Find<BlackFridayMenuButton>()!.Get<CanvasGroup>()!.Alpha);
    });

    [Fact]
    public void ThePopupRuleHoldsOnceAtItsLevel() => Sandbox.Run(() =>
    {
        using PlaySession game = Start(InSale, "setting LastLevelIndex 6");
        Assert.True(BlackFridayController.Instance.ShouldShowOfferPopup());
        // Asking uses the rule up: the first call returns true and the second false, with nothing
        // shown in between. Call it only when the popup can really be opened.
        Assert.False(BlackFridayController.Instance.ShouldShowOfferPopup());
    });

    /// <summary>
    /// The preparation is played before the wait for the level title, so store settings and saved
    /// values are in place as the game starts. The caller disposes the session.
    /// </summary>
    private static PlaySession Start(string now, string preparation = "")
    {
        var game = new PlaySession();
        game.Play($"options --now {now}\n{preparation}\nuntil Level *\nwait 1");
        return game;
    }
}
