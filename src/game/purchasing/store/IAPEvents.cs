using Plumfall.Services.Store;

namespace Korvel.Purchasing;

/// <summary>Where the purchase service and no-ads announce what happened in the store.</summary>
public static class IAPEvents
{
    /// <summary>An item was paid for. Raised before the buyer's callbacks run and before the order is confirmed.</summary>
    public static event Action<StoreProduct>? OnPurchaseComplete;

    public static event Action<StoreProduct, PurchaseFailureReason>? OnPurchaseFailed;

    public static event Action<StoreProduct, PurchaseFailureDescription>? OnPurchaseDetailedFailed;

    public static event Action<IReadOnlyList<StoreProduct>>? OnProductsFetched;

    /// <summary>Raised before the pending orders are confirmed: the last chance to deliver them.</summary>
    public static event Action<Orders>? OnPurchasesFetched;

    public static event Action? OnNoAdsChange;

    /// <summary>The store is connected; the catalogue has not arrived yet.</summary>
    public static event Action? OnStoreServicesInitialized;

    public static event Action<StoreProduct>? OnPurchaseRequested;

    /// <summary>True once for each confirmed order, false once for each item of a failed one.</summary>
    public static event Action<StoreProduct, bool>? OnPurchaseRequestResolved;

    public static event Action? OnSubscriptionPurchaseAbandoned;

    public static void RaisePurchaseComplete(StoreProduct product) => OnPurchaseComplete?.Invoke(product);

    public static void RaisePurchaseFailed(StoreProduct product, PurchaseFailureReason reason) => OnPurchaseFailed?.Invoke(product, reason);

    public static void RaisePurchaseDetailedFailed(StoreProduct product, PurchaseFailureDescription description) =>
        OnPurchaseDetailedFailed?.Invoke(product, description);

    public static void RaiseProductsFetched(IReadOnlyList<StoreProduct> products) => OnProductsFetched?.Invoke(products);

    public static void RaisePurchasesFetched(Orders orders) => OnPurchasesFetched?.Invoke(orders);

    public static void RaiseOnNoAdsChange() => OnNoAdsChange?.Invoke();

    public static void RaiseStoreServicesInitialized() => OnStoreServicesInitialized?.Invoke();

    public static void RaisePurchaseRequested(StoreProduct product) => OnPurchaseRequested?.Invoke(product);

    public static void RaiseOnPurchaseRequestResolved(StoreProduct product, bool isSuccess) =>
        OnPurchaseRequestResolved?.Invoke(product, isSuccess);

    public static void RaiseSubscriptionPurchaseAbandoned() => OnSubscriptionPurchaseAbandoned?.Invoke();
}
