/*
 * Tests how no-ads ownership is restored or gained, how the subscription club behaves, and when a
 * video offer pays out. Purchases come from a scripted store, and sessions are driven by scripts
 * with the store's contents or settings set before the level is reached. Events and popup results
 * are collected in lists, so a missing or doubled call shows up as well as a wrong one.
 */
using Korvel.Core;
using Korvel.Rewards;
using Plumfall.Playtest;
using Quenmoor.Ads;
using Quenmoor.Cosmetics;
using Quenmoor.Persistence;
using Quenmoor.Subscription;

namespace Plumfall.Tests.Game.Purchasing;

public sealed class NoAdsTests
{
    [Fact]
    public void AnOwnerGetsNoAdsBackOnAFreshInstall() => Sandbox.Run(() =>
    {
        using var game = new PlaySession();
        game.Play("""
            services {"store":{"owned":["no_ads.1"]}}
            setting LastLevelIndex 2
            until Level 3
            wait 1
            """);
        // Reads the save from storage again, so the unlock has to have been saved and not only
        // kept in memory.
        SaveGameSystem.Load();
        Assert.True(NoAdsSystem.Instance.IsNoAdsUnlocked);
        Assert.False(game.Screen().Has("RemoveAds"));
        Assert.False(game.Screen().Has("TEST AD"));
    });

    /// <summary>
    /// Counterpart to the restore above: owning some product is not enough, it must carry the
    /// no-ads reward.
    /// </summary>
    [Fact]
    public void AnOwnedOfferWithoutTheRewardRestoresNothing() => Sandbox.Run(() =>
    {
        using var game = new PlaySession();
        game.Play("""
            services {"store":{"owned":["explorer_bundle"]}}
            until Level 1
            wait 1
            """);
        Assert.False(NoAdsSystem.Instance.IsNoAdsUnlocked);
    });

    [Fact]
    public void TheSubscriptionGrantsItsRewardsAndClosesOnce() => Sandbox.Run(() =>
    {
        using var game = new PlaySession();
        List<int> adopted = [];
        int closes = 0;
        SubscriptionEvents.OnDivizozAdopted += selection => adopted.Add(selection.SelectedDivizozIndex);
        SubscriptionEvents.OnSubscriptionPanelClosed += () => closes++;
        game.Play("""
            setting LastLevelIndex 7
            until Level 8
            onward
            tap HamsterClub
            tap Pepper
            tap Adopt
            until Join for USD 2.49 a month
            """);
        // Kept from before the purchase, because the scene is unloaded afterwards and could no
        // longer be searched.
        SubscriptionView view = Scenes.Find<SubscriptionView>()!;
        game.Play("""
            tap Subscribe
            tap ConfirmPurchase
            journal store.confirmed
            wait 1
            """);
        // The purchase has already closed the panel. This second close must not raise the closed
        // event again, which is why closes stays at 1.
        view.CloseSubscriptionView();

        Assert.Equal([2], adopted);
        Assert.Equal(1, closes);
        Assert.True(SubscriptionConstants.IsSubscribed && NoAdsSystem.Instance.IsNoAdsUnlocked);
        Assert.True(SystemProvider.Get<ICosmeticsSystem>()!.IsUnlocked(Assets.Find<SkinDefinition>("Skin_Hamster")));
        Assert.Null(Scenes.GetLoaded("Subscription"));
        Assert.Null(Scenes.Find<VideoPlayerController>());
        // Compares the last three entries with this prefix, in this order; earlier entries are
        // left out.
        Assert.Equal(["CORE00005  popup 2.49", "CORE00007  popup 2.49", "CORE00006  popup 2.49"], StoreRun.Tracked("CORE0000")[^3..]);
    });

    [Fact]
    public void OpenedAgainTheClubShowsNothingOfTheChoiceWhileItsOfferFadesIn() => Sandbox.Run(() =>
    {
        using var game = new PlaySession();
        // A stored adoption lets the club go straight to its offer, without the choice of a
        // hamster.
        game.Play("""
            setting LastLevelIndex 7
            setting AdoptedDivizoz 1
            until Level 8
            onward
            """);
        List<string> shown = [];
        int framesOpen = 0;
        // Looks at the end of each frame, because a choice that flashes up for a frame or two
        // would be missed by a check after the wait.
        game.FrameEnded += Look;
        game.Play("""
            tap HamsterClub
            until Join for USD 2.49 a month
            wait 0.5
            """);
        game.FrameEnded -= Look;

        // Guards the next check: if the scene had hardly been open, an empty list would prove
        // nothing.
        Assert.True(framesOpen > 30, $"{framesOpen} frames open");
        Assert.Empty(shown);

        void Look()
        {
            // Frames without the scene are not counted, so framesOpen covers only the time the
            // club is loaded.
            if (Scenes.GetLoaded("Subscription") == null)
            {
                return;
            }

            framesOpen++;
            // Gathers the path of each visible graphic below a Choice object, so a failure names
            // what was seen.
            shown.AddRange(UiTree.Collect().Where(item => item.IsVisible).Select(item => item.Graphic.Owner.Path).Where(path => path.Contains("/Choice/")));
        }
    });

    [Fact]
    public void TheVideoOfferSucceedsOnlyAfterAWholeVideo() => Sandbox.Run(() =>
    {
        using var game = new PlaySession();
        game.Until("Level 1");
        ARewardDefinition reward = Assets.Find<ARewardDefinition>("Reward_CatFood")!;
        var offer = new RVPopupData(reward, "popup", default);
        List<RVPopupCallback> results = [];
        UIOfferRVPopup.Instance.Show(offer).OnClose += results.Add;
        game.Play("""
            tap Watch
            tap CloseAd
            wait 1
            """);
        // An ad closed early gives no result, neither success nor failure. The popup stays open
        // and Watch can be tapped again.
        Assert.Empty(results);

        game.Tap("Watch");
        game.Until(() => results.Count > 0);
        // No handler is added this time. The one from the first Show hears this closing as well,
        // which gives the second result in the list.
        UIOfferRVPopup.Instance.Show(offer);
        game.Tap("Decline");
        Assert.Equal([new(reward, IsSuccess: true), new(reward, IsSuccess: false)], results);
    });
}
