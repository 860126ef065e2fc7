/*
 * Plays the game through scripted taps and checks what offers deliver, when they pop up and what
 * is tracked. Start brings a session to a level, Buy goes through a purchase from a side button,
 * LoadLevel and CloseAll step through levels and their popups, and Events reads the analytics
 * calls. Tests about kills and wiped saves run several sandboxes over one temporary data folder,
 * so the later sessions start from what the earlier ones left on disk. Store faults are set
 * through the services document before the purchase they concern.
 */
using Korvel.Core;
using Korvel.DynamicOffers;
using Korvel.OfferPopups;
using Korvel.Purchasing;
using Korvel.Tracking;
using Korvel.UI;
using Plumfall.Playtest;
using Plumfall.Tests.Analytics;
using Quenmoor.FeedTheKitty;
using Quenmoor.Game;
using Quenmoor.Persistence;
using Quenmoor.Subscription;
using static Plumfall.Tests.Game.Purchasing.OfferBench;

namespace Plumfall.Tests.Game.Purchasing;

/// <summary>The shipped offers in the whole game.</summary>
public class OfferPlayTests
{
    /// <summary>
    /// The food that one snack pack brings; the starter bundle brings the same amount.
    /// </summary>
    private const int SnackFood = 5;
    /// <summary>
    /// An index, counted from zero, at which the side buttons for the snacks and the starter bundle
    /// can be tapped. The game labels it Level 16.
    /// </summary>
    private const int SideButtonLevel = 15;

    /// <summary>The saved food bags, less those that the kitten's story starts with.</summary>
    private static int Food => SaveGameSystem.Data.FeedTheKitty_CurrentBagCount
        - (SaveGameSystem.Data.FeedTheKitty_FlowState > 0 ? FeedTheKitty_System.Instance.InitialBagCount : 0);

    /// <summary>
    /// Null while no popup is open, which is what ends the loop in CloseAll.
    /// </summary>
    private static string? OpenOffer => Scenes.Find<OfferPopup>()?.Offer.Value?.Name;

    /// <summary>
    /// The two cases stop the store on either side of the delivery. Without an approval nothing has
    /// been paid out at the kill, so the food is 0; without a confirmation the 5 bags are there
    /// already. Both must end at 5 after the next start, and still at 5 after another.
    /// </summary>
    [Theory]
    [InlineData("approved", 0)]
    [InlineData("confirm", SnackFood)]
    public void AnOrderIsDeliveredOnceWhereverTheGameIsKilled(string unansweredCall, int foodWhenKilled)
    {
        using var data = new TempFolder();
        string folder = data.Path;
        Sandbox.Run(() =>
        {
            PlaySession game = Start(folder, SideButtonLevel);
            game.Services($$"""{ "store": { "{{unansweredCall}}": { "outcome": "never" } } }""");
            Buy(game, "Snacks");
            Assert.Equal(foodWhenKilled, Food);
            // Ends the process while the order is open, without disposing the session.
            Environment.Exit(0);
        });
        Sandbox.Run(() =>
        {
            using PlaySession game = Start(folder, SideButtonLevel);
            game.Journal("store", "confirmed", "snack_pack");
            Assert.Equal(SnackFood, Food);
            // The recovered order is delivered without a CORE00006 event in this session.
            Assert.Empty(Events("CORE00006"));
        });
        Sandbox.Run(() =>
        {
            using PlaySession game = Start(folder, SideButtonLevel);
            Assert.Equal(SnackFood, Food);
        });
    }

    [Fact]
    public void AnOrderThatIsConfirmedDuringStartUpOutlastsAKill()
    {
        using var data = new TempFolder();
        string folder = data.Path;
        Sandbox.Run(() =>
        {
            var game = new PlaySession();
            game.Play($$"""
                options --data-dir "{{folder}}"
                services { "store": { "unconfirmed": ["hamster_club", "snack_pack", "snack_pack", "starter_bundle.1"] } }
                """);
            // The kill comes as soon as the first order is resolved, when no food may have been
            // added yet. Exit code 1 reports food that came too early.
            IAPEvents.OnPurchaseRequestResolved += (_, _) => Environment.Exit(Food == 0 ? 0 : 1);
            game.Wait(10);
            Assert.Fail("The orders were never confirmed.");
        });
        Sandbox.Run(() =>
        {
            using PlaySession game = Start(folder, 0);
            // Two snack packs and the starter bundle bring 5 bags each, so 15 in all. The list of
            // owed offers must be empty once they are delivered.
            Assert.Equal((3 * SnackFood, "Skin_Aviator"), (Food, SaveGameSystem.Data.SelectedSkinId));
            Assert.True(SaveGameSystem.Data.NoAdsUnlocked);
            Assert.Empty(SaveGameSystem.Data.owedOffers);
        });
    }

    [Fact]
    public void AWipedSaveGetsBackWhatLastsButNoFood()
    {
        using var data = new TempFolder();
        string folder = data.Path;
        Sandbox.Run(() =>
        {
            using PlaySession game = Start(folder, SideButtonLevel);
            Buy(game, "Starter");
            game.Play("tap HamsterClub\ntap Adopt\ntap Subscribe\ntap ConfirmPurchase\njournal store.confirmed hamster_club");
        });
        // The save and the settings go, but the rest of the data folder stays for the second
        // session.
        Directory.Delete(Path.Combine(folder, "Persistent"), recursive: true);
        File.Delete(Path.Combine(folder, "settings.json"));
        Sandbox.Run(() =>
        {
            using PlaySession game = Start(folder, 0);
            game.Play("focus off\nfocus on\nwait 1");
            // Reading the save again makes the checks below judge what was written to disk, not
            // what was in memory.
            SaveGameSystem.Load();
            Assert.Equal(["Skin_Ginger", "Skin_Aviator", "Skin_Hamster"], SaveGameSystem.Data.UnlockedSkins);
            // Food is used up and isn't given twice. The skins are owned again, but the selection
            // stays at the default one.
            Assert.Equal((0, "Skin_Ginger"), (Food, SaveGameSystem.Data.SelectedSkinId));
            Assert.True(SubscriptionConstants.IsSubscribed && SaveGameSystem.Data.NoAdsUnlocked);
            Assert.Empty(Events("offer_purchased"));
        });
    }

    [Fact]
    public void ASideButtonThatArrivesBetweenTwoLevelsWorks() => Sandbox.Run(() =>
    {
        using PlaySession game = Start(null, 7, "remote OfferPopupRules {}");
        // Starts at index 7 and goes on to the next level by play, so the button is tapped without
        // a fresh start of the game in between.
        game.Play("solve\nonward\ntap Starter\nuntil Starter Bundle");
    });

    [Fact]
    public void ASideButtonsOfferOpensAsTheCopyBuiltAheadAndIsBuiltAgainOnceClosed() => Sandbox.Run(() =>
    {
        using PlaySession game = Start(null, SideButtonLevel);
        var controller = Scenes.Find<DisplayOfferPopupController>()!;
        // Gives the controller time to build its copies before they are asked for.
        game.Wait(1);
        Assert.True(controller.HasBuiltAhead(Offer("Offer_StarterBundle")));
        Assert.True(controller.HasBuiltAhead(Offer("Offer_SnackPack")));

        // The second round opens the copy that was built again after the first was closed, and
        // must find it just as complete.
        for (int opening = 0; opening < 2; opening++)
        {
            game.Play("tap Starter\nuntil Aviator\nuntil Cat food\nuntil ×5");
            // Opening uses up the copy built ahead, so none is left while the popup is on screen.
            Assert.False(controller.HasBuiltAhead(Offer("Offer_StarterBundle")));
            SceneObject popup = Scenes.Find<OfferPopup>()!.Owner;
            // Exact counts catch a copy that was filled twice: one cell for the skin, one for the
            // food.
            Assert.Equal(2, popup.GetAllInChildren<OfferRewardCell>().Count());
            Assert.Single(popup.Find("Window/Stage/Showcase")!.Children);
            game.Play("tap Close\nwait 1");
            Assert.True(controller.HasBuiltAhead(Offer("Offer_StarterBundle")));
        }
    });

    [Fact]
    public void EachPaymentCountsOnceHoweverItIsReported() => Sandbox.Run(() =>
    {
        using PlaySession game = Start(null, SideButtonLevel);
        // Each order is reported twice, so two purchases would give 20 bags if reports were
        // counted instead of orders.
        game.Services("""{ "store": { "reportsPerOrder": 2 } }""");
        Buy(game, "Snacks");
        Buy(game, "Snacks");
        game.Play("focus off\nfocus on\nwait 1");
        Assert.Equal(2 * SnackFood, Food);

        // The store stays silent, and the order comes with the fetch at the return to the game.
        game.Services("""{ "store": { "approved": { "outcome": "never" } } }""");
        Buy(game, "Snacks");
        game.Play("focus off\nfocus on\nwait 1");
        Assert.Equal((3 * SnackFood, 3), (Food, Events("CORE00006").Count));

        // The care bundle is put into the same order as the snacks and adds 15 bags: 4 × 5 + 15 =
        // 35.
        game.Services("""{ "store": { "approved": { "outcome": "ok" }, "addedToCart": ["care_bundle"] } }""");
        Buy(game, "Snacks");
        Assert.Equal((4 * SnackFood) + 15, Food);
        // Offers that can be bought again must not enter this list, or they would count as used
        // up.
        Assert.Empty(SaveGameSystem.Data.rewardedNonConsumableOffers);
    });

    [Fact]
    public void ABundleIsBoughtOnceAndOpensTheWayToOthers() => Sandbox.Run(() =>
    {
        using PlaySession game = Start(null, SideButtonLevel, """remote Offer_StarterBundle { "discountVariant": 1 }""");
        // Neither bundle runs yet. Buying the starter bundle makes the royal one run, and one of
        // the two is enough for the condition.
        using var isAnyRunning = new AnyOfferRunningCondition([Offer("Offer_RoyalBundle"), Offer("Offer_DragonBundle")]);
        isAnyRunning.Initialize();
        // One popup is closed and one purchase cancelled, and the cancelling also takes the popup
        // away. Both feed the event counts below.
        game.Play("tap Starter\ntap Close\ntap Starter\ntap BuyOffer\ntap CancelPurchase\ngone Starter Bundle");
        Assert.Equal((0, false), (Food, isAnyRunning.IsConditionMet.Value));

        Buy(game, "Starter");
        game.Play("gone Starter\nuntil Royal");
        Assert.Equal((SnackFood, "Skin_Aviator", true), (Food, SaveGameSystem.Data.SelectedSkinId, isAnyRunning.IsConditionMet.Value));
        Assert.Equal([Offer("Offer_StarterBundle").Id], SaveGameSystem.Data.rewardedNonConsumableOffers);
        // The 3 matches the three openings of the popup and the 2 the two taps on BuyOffer, of
        // which one was cancelled.
        Assert.Equal([3, 2, 1, 1], Counts("CORE00004", "CORE00005", "CORE00006", "CORE00007"));
        // The quote in front of purchase_cancel keeps the search from also matching
        // offer_purchase_cancelled.
        Assert.Equal(
            [1, 1, 1, 1, 1],
            Counts("offer_dismissed", "offer_purchase_cancelled", "offer_purchased", "'purchase_cancel", "purchase_success"));
        Assert.Contains("hud_button", Events("CORE00006")[0]);

        // Asks for the purchase directly, past the button that is gone. The store must still have
        // seen two calls, the cancelled one and the paid one.
        DynamicOfferEvents.OnRequestOfferPurchase!(Offer("Offer_StarterBundle"), EventLocation.None);
        Assert.Equal(2, AnalyticsRun.Calls("store", "purchase").Count);

        Buy(game, "Royal");
        IOfferConditionSystem conditions = SystemProvider.Get<IOfferConditionSystem>()!;
        Assert.Equal(
            ["Offer_Subscription", "Offer_CareBundle", "Offer_SnackPack", "Offer_ExplorerBundle"],
            DefinitionResolver.All<AOfferDefinition>().Where(offer => conditions.IsRunning(offer)).Select(offer => offer.Name));
        Assert.True(SaveGameSystem.Data.NoAdsUnlocked);

        // Counts just the lines that name the discounted variant, since discountVariant 1 sells
        // the bundle as starter_bundle.1.
        static IEnumerable<int> Counts(params string[] names) =>
            names.Select(name => Events(name).Count(line => line.Contains("starter_bundle.1", StringComparison.Ordinal)));
    });

    [Fact]
    public void ADisabledOfferStopsRunningAtTheNextFetch() => Sandbox.Run(() =>
    {
        using PlaySession game = Start(null, SideButtonLevel);
        Apply<AOfferDefinition>("Offer_SnackPack", """{ "isEnabled": false }""");
        // Disabling the offer alone doesn't take its button away; that waits for the fetch event
        // raised below.
        game.Until("Snacks");

        Korvel.KorvelSDKBehaviour.OnFirebaseRemoteConfigFetched!(null);
        game.Play("gone Snacks\nuntil Starter");
    });

    [Fact]
    public void TheShippedRulesArePolite() => Sandbox.Run(() =>
    {
        using PlaySession game = Start(null, 0);
        List<string> popups = [];
        for (int level = 0; level < 26; level++)
        {
            // Runs before this round's level is loaded, so it looks at the previous one: round 5
            // checks index 4. From 6 on the test passes without looking.
            Assert.True(level > 5 || Scenes.Find<SideHUDOfferButton>() == null);
            // Loading a level twice shows that a popup comes at the first load and isn't repeated
            // at the second.
            for (int attempt = 0; attempt < 2; attempt++)
            {
                LoadLevel(game, level);
                popups.AddRange(CloseAll(game).Select(offer => $"{level} {offer}"));
            }
        }

        Assert.Equal(["8 Offer_StarterBundle", "16 Offer_NoAds", "24 Offer_ExplorerBundle"], popups);
        LoadLevel(game, 29);
        Assert.Equal(["Offer_StarterBundle", "Offer_ExplorerBundle"], CloseAll(game));
    });

    [Fact]
    public void ABatchOpensOneByOneAndWaitsForASlowStore() => Sandbox.Run(() =>
    {
        // Doesn't use Start, because the slow store and the rules have to be set before the first
        // level appears.
        using var game = new PlaySession();
        game.Services("""{ "store": { "connect": { "delay": 35 } } }""");
        game.Remote("OfferPopupRules", """
            { "IsEnabled": true, "NonPayingUserOrderData": {
              "OfferPriority": ["Offer_ExplorerBundle", "Offer_NoAds", "Offer_StarterBundle"],
              "OpeningData": [{ "SubsequentPopupAmount": 3, "LevelsRepeatCount": 1 }] } }
            """);
        game.Until("Level 1");
        // The level is playable while the store still connects, and the popup holds back until
        // then.
        Assert.Null(OpenOffer);
        game.Until("Explorer Bundle");
        Assert.Equal(["Offer_ExplorerBundle"], CloseAll(game));

        int finished = 0;
        PopupEvents.OnLevelLoadPopupsFinished += () => finished++;
        LoadLevel(game, 1);
        // Requested while the no-ads popup is open, the care bundle gets its turn before the
        // starter bundle, which was already due.
        SystemProvider.Get<AutomaticDisplayOfferPopupSystem>()!.OpenPopup(Offer("Offer_CareBundle"), EventLocation.None);
        Assert.Equal(0, finished);
        Assert.Equal(["Offer_NoAds", "Offer_CareBundle", "Offer_StarterBundle"], CloseAll(game));
        // The event comes once, after the last popup of the batch, and not once per popup.
        Assert.Equal(1, finished);
    });

    /// <summary>
    /// Plays the extra steps before it waits for the level, so remote documents are in place by
    /// then. Without a folder the session gets no data directory option. The caller disposes the
    /// session.
    /// </summary>
    private static PlaySession Start(string? folder, int levelIndex, string steps = "")
    {
        var game = new PlaySession();
        game.Setting("CrossPromotionShown", "1");
        game.Play($"{(folder == null ? "" : $"options --data-dir \"{folder}\"")}\nsetting LastLevelIndex {levelIndex}\n{steps}");
        game.Until($"Level {levelIndex + 1}");
        return game;
    }

    /// <summary>
    /// Doesn't check the outcome, so it also serves orders that the store leaves unanswered.
    /// </summary>
    private static void Buy(PlaySession game, string sideButton) =>
        game.Play($"tap {sideButton}\ntap BuyOffer\ntap ConfirmPurchase\nwait 2");

    private static void LoadLevel(PlaySession game, int levelIndex)
    {
        LevelController levels = GameController.Instance.NormalLevelController;
        // The index has to be saved first, because StartCurrentLevel takes no level of its own.
        levels.SaveLevelIndex(levelIndex);
        levels.StartCurrentLevel();
        game.Until(() => GameController.Instance.IsLevelRunningNormally);
    }

    /// <summary>
    /// Returns the offers in the order they opened. The short wait after each tap lets the next
    /// popup in the queue open; without it the loop could end too early.
    /// </summary>
    private static List<string> CloseAll(PlaySession game)
    {
        List<string> offers = [];
        while (OpenOffer is { } offer)
        {
            offers.Add(offer);
            game.Play("tap Close\nwait 0.1");
        }

        return offers;
    }

    private static List<string> Events(string text) => AnalyticsRun.Calls("firebase", "logEvent", text);
}
