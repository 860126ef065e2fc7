/*
 * Checks the purchasing system against a simulated store: the order of events and callbacks,
 * product variants, leftover orders, restoring and the store buttons. A test creates a StoreRun
 * with the store's behaviour, calls Ready once the catalogue is needed, starts a purchase and
 * answers the payment sheet with AnswerSheet. ServiceConfig.Change alters the store in the middle
 * of a test, so it has to come before the call it is meant to affect.
 */
using Korvel.Core;
using Korvel.Purchasing;
using Plumfall.Services;
using Plumfall.Services.Store;
using static Plumfall.Tests.Game.Purchasing.StoreRun;

namespace Plumfall.Tests.Game.Purchasing;

public sealed class IAPSystemTests
{
    [Fact]
    public void APurchaseRunsItsStepsInOrderAndEachCallbackOnce() => Sandbox.Run(() =>
    {
        using var run = new StoreRun();
        // Events and callbacks write to one list, so their order relative to each other can be
        // checked.
        List<string> steps = [];
        IAPEvents.OnPurchaseRequested += _ => steps.Add("requested");
        IAPEvents.OnPurchaseComplete += _ => steps.Add("complete");
        IAPEvents.OnPurchaseFailed += (_, reason) => steps.Add($"failed {reason}");
        IAPEvents.OnPurchaseRequestResolved += (_, isSuccess) => steps.Add($"resolved {isSuccess}");
        IAPEvents.OnSubscriptionPurchaseAbandoned += () => steps.Add("abandoned");
        // Keeps just the part of the error before the colon, which is the reason. The tag tells
        // the callbacks of different purchases apart.
        void Buy(string name, string tag) =>
            Iap.Purchase(Product(name), _ => steps.Add($"{tag} paid"), error => steps.Add($"{tag} {error.Split(": ")[0]}"));

        // Before the catalogue is there, the purchase is refused with a log entry. It leaves no
        // step behind, as the list for the first purchase shows, which is compared without
        // clearing.
        Buy("CareBundle", "early");
        run.AssertLogged("InitiatePurchase failed: Product with id 'care_bundle' not found in store.");

        run.Ready();
        // A callback that throws must not keep the purchase's own callback or the resolved event
        // from running.
        Iap.RegisterPurchaseCallback(Product("CareBundle").GetStoreProduct()!, _ => throw new InvalidOperationException("Broken"));
        Buy("CareBundle", "first");
        run.AnswerSheet(accepts: true);
        Assert.Equal(["requested", "complete", "first paid", "resolved True"], steps);
        run.AssertLogged("[IAPSystem] Callback error for product 'care_bundle'");
        Assert.True(Iap.IsProductPurchased("care_bundle"));

        // The first purchase's fail callback must not hear of this one.
        steps.Clear();
        Buy("CareBundle", "second");
        run.AnswerSheet(accepts: false);
        // On failure the purchase's callback comes after the resolved event, whereas on success it
        // comes before it.
        Assert.Equal(["requested", "failed UserCancelled", "resolved False", "second UserCancelled"], steps);

        steps.Clear();
        Buy("Subscription", "club");
        run.AnswerSheet(accepts: false);
        // Giving up a subscription raises one more event, after the callback. Cancelling isn't
        // logged as a failed purchase.
        Assert.Equal(["club UserCancelled", "abandoned"], steps[^2..]);
        Assert.False(run.Engine.HasLogged("Purchase failed for product"));

        // Neither do the cancelled purchase's callbacks hear of the next, and an order reported twice is paid once.
        steps.Clear();
        ServiceConfig.Change("""{ "store": { "reportsPerOrder": 2 } }""");
        Buy("CareBundle", "third");
        run.AnswerSheet(accepts: true);
        // Looks at the paid steps alone: one entry means that the second report was ignored and
        // that the first purchase's callback is gone.
        Assert.Equal(["third paid"], steps.Where(step => step.EndsWith("paid", StringComparison.Ordinal)));
    });

    [Fact]
    public void VariantsFormFamiliesThatAreOwnedTogether() => Sandbox.Run(() =>
    {
        using StoreRun run = new StoreRun("""
            { "store": {
                "products": { "royal_bundle.11": { "price": 1 }, "royal_bundle.x": { "price": 1 } },
                "unasked": ["royal_bundle.11", "royal_bundle.x"],
                "owned": ["no_ads.1", "explorer_bundle"] } }
            """).Ready();

        Assert.Equal(["no_ads.1"], Product("NoAds").GetDiscountedProducts().Select(variant => variant.ProductId));
        Assert.Equal(["explorer_bundle.50"], Product("ExplorerBundle").Variants.Select(variant => variant.ProductId));
        Assert.Empty(Product("ExplorerBundle").Variants[0].Variants);
        // A variant is the base id, a dot and a number, so royal_bundle.x isn't in the family.
        Assert.Equal(["royal_bundle.11"], Product("RoyalBundle").Variants.Select(variant => variant.ProductId));
        // The argument is the number in the id and not a position: 11 is found, 1 isn't, although
        // there is one variant.
        Assert.False(Product("RoyalBundle").TryGetDiscountedProduct(1, out _));
        Assert.True(Product("RoyalBundle").TryGetVariant(11, out _));
        Assert.Equal(2.99m, Product("NoAds").GetDiscountedMetadata(1).LocalizedPrice);
        // There is no variant 2, so the base price of 3.99 is returned.
        Assert.Equal(3.99m, Product("NoAds").GetDiscountedMetadata(2).LocalizedPrice);
        // The pattern allows one character between the sign and the amount, as some currency
        // formats put a space there.
        Assert.Matches(@"\$.?3\.99", Product("NoAds").GetLocalizedProductPrice());

        // Ownership works both ways: no_ads counts as owned through no_ads.1, and
        // explorer_bundle.50 through its base product.
        Assert.True(Iap.IsProductPurchased("no_ads"));
        Assert.True(Iap.IsProductPurchased("explorer_bundle.50"));
        Assert.False(Iap.IsProductPurchased("royal_bundle"));
        Assert.True(Iap.TryGetReceipt(Product("ExplorerBundle"), out _));
        Assert.False(Iap.TryGetReceipt(Product("RoyalBundle"), out _));

        string? error = null;
        // A product that is already owned fails without a payment sheet to answer. The error comes
        // through the callback, which gets three frames to arrive.
        Iap.Purchase(Product("ExplorerBundle"), onPurchaseFailed: text => error = text);
        run.Engine.Frames(3);
        Assert.StartsWith("DuplicateTransaction: ", error);
    });

    [Fact]
    public void OrdersLeftPendingAreConfirmedAtStartUpAndOnFocus() => Sandbox.Run(() =>
    {
        using var run = new StoreRun("""{ "store": { "unconfirmed": ["care_bundle", "care_bundle"], "connect": { "delay": 1 } } }""");
        List<Orders> fetches = [];
        List<StoreProduct> completed = [];
        IAPEvents.OnPurchasesFetched += fetches.Add;
        IAPEvents.OnPurchaseComplete += completed.Add;
        // Leaving and returning to the game makes the system fetch purchases again, provided the
        // store is connected.
        void Refocus()
        {
            Application.SetFocus(false);
            Application.SetFocus(true);
            run.Engine.Frames(5);
        }

        Refocus();
        // The connection takes a second, so the return to the game must not send a fetch yet.
        Assert.Empty(ServiceJournal.Calls("store", "fetchPurchases"));

        run.Ready().Engine.Frames(5);
        // Two orders for the same product must stay two orders, each with a transaction id of its
        // own.
        Assert.Equal(2, fetches.Single().PendingOrders.Select(order => order.Cart[0].Product.TransactionId).Distinct().Count());
        Assert.Equal(["CORE00017 success  0", "CORE00017 success  0"], Tracked("CORE00017"));
        // Orders left from earlier are tracked and confirmed, but they don't raise the event of a
        // purchase made now.
        Assert.Empty(completed);

        ServiceConfig.Change("""{ "store": { "confirm": { "outcome": "throw" } } }""");
        Iap.Purchase(Product("NoAds"));
        run.AnswerSheet(accepts: true);
        Assert.Contains("Failed to confirm purchase!", Assert.Single(run.Engine.TakeExceptions()).Message);
        // The player has paid, so the product counts as purchased even though confirming it threw.
        Assert.True(Iap.IsProductPurchased("no_ads"));

        ServiceConfig.Change("""{ "store": { "confirm": { "outcome": "ok" } } }""");
        // The first return confirms the order that is still pending; the second fetches the
        // result, with nothing pending and no_ads confirmed.
        Refocus();
        Refocus();
        Assert.Empty(fetches[^1].PendingOrders);
        Assert.True(fetches[^1].ConfirmedOrders.Single().Holds("no_ads"));
    });

    [Fact]
    public void ARestoreBeforeTheStoreHasStartedFailsPolitely() => Sandbox.Run(() =>
    {
        using var run = new StoreRun("""{ "store": { "start": { "outcome": "never" } } }""");
        // Must end in a log entry and not in an exception, since the store's start never completes
        // here.
        Iap.RestorePurchases();
        run.AssertLogged("RestorePurchases failed: The store service has not started.");
    });

    [Fact]
    public void StoreButtonsWaitForTheStore() => Sandbox.Run(() =>
    {
        using var run = new StoreRun("""{ "store": { "fetchProducts": { "delay": 1 } } }""");
        // Puts the handler on the same object as the button, which it refers to with a dot.
        Button Spawn(string handler) => run.Engine.Spawn($"{{ rect: {{ size: 50 }}, Button: , {handler} }}").Get<Button>()!;
        int restores = 0;
        SignalBus<RestorePurchasesSignal>.Subscribe(_ => restores++);

        Button restore = Spawn("IAPRestoreButtonHandler: { button: . }");
        Assert.False(restore.Interactable);
        // Restoring needs just the started store, so this button wakes up while the catalogue is
        // still loading.
        run.Engine.Until(() => restore.Interactable);

        // This one comes after the start-up event and before the catalogue.
        Button buy = Spawn("IAPPurchaseButtonHandler: { button: ., product: Product_SnackPack }");
        Assert.False(buy.Interactable);
        run.Ready();
        // A purchase needs the catalogue as well, so the buy button stays off until the products
        // have arrived.
        Assert.True(buy.Interactable);
        buy.OnClick.Invoke();
        run.AnswerSheet(accepts: true);
        Assert.True(Iap.IsProductPurchased("snack_pack"));

        restore.OnClick.Invoke();
        run.Engine.Frames(3);
        ServiceConfig.Change("""{ "store": { "restore": { "outcome": "fail", "error": "No account" } } }""");
        restore.OnClick.Invoke();
        run.Engine.Frames(3);
        // The first restore sends the signal; the failed one is logged and sends none, so the
        // count stays at 1.
        Assert.Equal(1, restores);
        run.AssertLogged("RestorePurchases failed: No account");
    });
}
