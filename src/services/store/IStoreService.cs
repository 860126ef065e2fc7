namespace Plumfall.Services.Store;

/// <summary>The in-app purchase service.</summary>
public interface IStoreService
{
    /// <summary>Usable once <see cref="Start"/> has finished.</summary>
    IStoreController Controller { get; }

    Task Start(string environment);
}

/// <summary>The connection to the store. Every answer comes on the main thread and never inside the call.</summary>
public interface IStoreController
{
    event Action<IReadOnlyList<StoreProduct>>? ProductsFetched;

    event Action<ProductFetchFailure?>? ProductsFetchFailed;

    event Action<Orders>? PurchasesFetched;

    /// <summary>The player has paid. The order comes again with every purchases fetch until it is confirmed.</summary>
    event Action<Order>? PurchasePending;

    event Action<Order>? PurchaseConfirmed;

    event Action<FailedOrder>? PurchaseFailed;

    /// <summary>None when the store is not Google Play.</summary>
    IGooglePlayExtension? GooglePlay { get; }

    Task Connect();

    void FetchProducts(IReadOnlyList<ProductDefinition> definitions);

    void FetchPurchases();

    StoreProduct? GetProductById(string id);

    void PurchaseProduct(StoreProduct product);

    void ConfirmPurchase(Order order);

    /// <summary>The restored orders come through <see cref="PurchasesFetched"/>.</summary>
    void RestoreTransactions(Action<bool, string?> callback);
}

public interface IGooglePlayExtension
{
    void SetObfuscatedAccountId(string? accountId);
}
