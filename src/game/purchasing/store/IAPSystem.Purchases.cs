/*
 * Takes a purchase from the request to its confirmation and keeps the callbacks of waiting buyers.
 * Purchase stores the callbacks under the product and passes it to the store controller, whose
 * answers come back through OnPurchasePending, OnPurchaseConfirmed and OnPurchaseFailed. A pending
 * order is announced, its callbacks run, and then it is confirmed. Callback lists leave their
 * dictionary before they run, so no registration is called twice. The lock covers the two
 * dictionaries, not the callbacks or the order sets.
 */
using Plumfall.Services.Store;
using static Korvel.Purchasing.PurchasingLogger;

namespace Korvel.Purchasing;

public sealed partial class IAPSystem
{
    private readonly Lock _lockObject = new();
    /// <summary>
    /// A callback is found again only if the product in the store's answer equals the one it was
    /// registered under.
    /// </summary>
    private readonly Dictionary<StoreProduct, List<Action<StoreProduct>>> _purchasePendingCallbacks = [];
    private readonly Dictionary<StoreProduct, List<Action<string>>> _failCallbacks = [];

    public void Purchase(IAPProduct product, Action<StoreProduct>? onPurchasePending = null, Action<string>? onPurchaseFailed = null)
    {
        if (!TryGetProduct(product, out StoreProduct? storeProduct))
        {
            LOG.Error("InitiatePurchase failed: Product with id '{0}' not found in store.", product.ProductId);
            return;
        }

        // Registered before PurchaseProduct, so that an answer arriving during that call already
        // finds the callbacks.
        RegisterPurchaseCallback(storeProduct, onPurchasePending);
        RegisterFailCallback(storeProduct, onPurchaseFailed);
        // A missing tracking id is only logged; the purchase goes on without it.
        _storeTracker.EnsureStoreTrackingId();
        _storeController.PurchaseProduct(storeProduct);
        IAPEvents.RaisePurchaseRequested(storeProduct);
    }

    public void RegisterPurchaseCallback(StoreProduct product, Action<StoreProduct>? onPurchaseComplete) =>
        Register(_purchasePendingCallbacks, product, onPurchaseComplete);

    public void RegisterFailCallback(StoreProduct product, Action<string>? onPurchaseFailed) =>
        Register(_failCallbacks, product, onPurchaseFailed);

    public void ConfirmPendingPurchase(StoreProduct product)
    {
        // This runs in a finally block inside the store's event handlers, so an exception is
        // logged here instead of cutting short the work on the remaining items.
        try
        {
            string id = product.Definition.Id;
            if (FindOrder(_pendingOrders, id) is not { } order)
            {
                LOG.Warning("No pending purchase found to confirm for product: {0}", id);
                return;
            }

            _storeController.ConfirmPurchase(order);
            // Removed only after ConfirmPurchase has returned. If that call throws, the order
            // stays in the set and the next OnPurchasesFetched tries it again.
            _pendingOrders.Remove(order);
            LOG.Info("Confirmed pending purchase for product: {0} in order: {1}", id, order.TransactionId);
        }
        catch (Exception exception)
        {
            LOG.Exception("Failed to confirm purchase! Critical error: {0}", exception);
        }
    }

    /// <summary>
    /// Each callback has its own try block, so one that throws is reported and the others still
    /// run.
    /// </summary>
    private static void CallEach<T>(List<Action<T>> callbacks, T argument, Action<Exception> report)
    {
        foreach (Action<T> callback in callbacks)
        {
            try
            {
                callback(argument);
            }
            catch (Exception exception)
            {
                report(exception);
            }
        }
    }

    private void OnPurchasePending(Order order)
    {
        // Added first, because ConfirmPendingPurchase looks for the order in this set.
        _pendingOrders.Add(order);
        foreach (CartItem item in order.Cart)
        {
            IAPEvents.RaisePurchaseComplete(item.Product);
            RunCallbacksAndConfirm(item.Product);
        }
    }

    /// <summary>
    /// Serves new purchases and pending orders found by a fetch. The latter may have no callbacks
    /// in this run, and Take then gives an empty list. Confirmation follows in the finally block,
    /// also after a callback has thrown.
    /// </summary>
    private void RunCallbacksAndConfirm(StoreProduct product)
    {
        try
        {
            // The purchase can no longer fail, and a later one must not call this one's fail callbacks.
            Take(_failCallbacks, product);
            CallEach(
                Take(_purchasePendingCallbacks, product),
                product,
                exception => LOG.Error("[IAPSystem] Callback error for product '{0}': {1}", product.Definition.Id, exception));
        }
        catch (Exception exception)
        {
            LOG.Error("[IAPSystem] Critical error processing pending callbacks: {0}", exception);
        }
        finally
        {
            ConfirmPendingPurchase(product);
        }
    }

    private void OnPurchaseConfirmed(Order order)
    {
        // Ownership is read from this set, so the order goes in before listeners hear of the
        // success.
        _confirmedOrders.Add(order);
        IAPEvents.RaiseOnPurchaseRequestResolved(order.Cart[0].Product, true);
    }

    private void OnPurchaseFailed(FailedOrder order)
    {
        foreach (CartItem item in order.Cart)
        {
            FailItem(item, order);
        }
    }

    private void FailItem(CartItem item, FailedOrder order)
    {
        StoreProduct product = item.Product;
        // Discarded without being called, so that a later successful purchase of the same product
        // does not run this attempt's callbacks.
        Take(_purchasePendingCallbacks, product);
        IAPEvents.RaisePurchaseFailed(product, order.Reason);
        IAPEvents.RaisePurchaseDetailedFailed(product, new PurchaseFailureDescription(item, order.Reason, order.Details));
        IAPEvents.RaiseOnPurchaseRequestResolved(product, false);
        CallEach(
            Take(_failCallbacks, product),
            $"{order.Reason}: {order.Details}",
            exception => LOG.Error("[IAPSystem] Fail callback error: {0}", exception));

        // A cancellation by the user is not logged as an error. It raises the abandoned event for
        // a subscription and nothing further for other types.
        if (order.Reason != PurchaseFailureReason.UserCancelled)
        {
            LOG.Error(
                "Purchase failed for product: {0} in order: {1}. Reason: {2}. Details: {3}",
                product.Definition.Id, order.TransactionId, order.Reason, order.Details);
        }
        else if (product.Definition.Type == ProductType.Subscription)
        {
            IAPEvents.RaiseSubscriptionPurchaseAbandoned();
        }
    }

    private void Register<T>(Dictionary<StoreProduct, List<T>> callbacks, StoreProduct product, T? callback) where T : Delegate
    {
        if (callback == null)
        {
            return;
        }

        // Register and Take use the same lock, so a callback lands either in the list being taken
        // or in a fresh one, and is not lost between them.
        lock (_lockObject)
        {
            callbacks.TryAdd(product, []);
            callbacks[product].Add(callback);
        }
    }

    private List<T> Take<T>(Dictionary<StoreProduct, List<T>> callbacks, StoreProduct product)
    {
        lock (_lockObject)
        {
            // Reading and removing are one step, and the caller then owns the list and can walk it
            // outside the lock.
            return callbacks.Remove(product, out List<T>? taken) ? taken : [];
        }
    }
}
