using System.Diagnostics.CodeAnalysis;
using Korvel.Core;
using Plumfall.Services.Store;

namespace Korvel.Purchasing;

/// <summary>The game's one way to the store.</summary>
public interface IIAPSystem : ISystem
{
    string? StoreTrackingId { get; }

    /// <summary>The catalogue has arrived.</summary>
    bool IsInitialized { get; }

    /// <summary>The player's orders have arrived too, so ownership is known.</summary>
    IObservable<bool> IsSystemReady { get; }

    /// <summary>At most one of the callbacks runs, once. A purchase that cannot start is logged and calls neither.</summary>
    void Purchase(IAPProduct product, Action<StoreProduct>? onPurchasePending = null, Action<string>? onPurchaseFailed = null);

    void RegisterPurchaseCallback(StoreProduct product, Action<StoreProduct>? onPurchaseComplete);

    void RegisterFailCallback(StoreProduct product, Action<string>? onPurchaseFailed);

    bool TryGetProduct(IAPProduct iapProduct, [NotNullWhen(true)] out StoreProduct? product);

    bool TryGetReceipt(IAPProduct iapProduct, [NotNullWhen(true)] out string? receipt);

    /// <summary>An order of the base product or of any of its variants counts for all of them, also while it is pending.</summary>
    bool IsProductPurchased(string? productId);

    bool IsProductPurchased(StoreProduct product);

    void RestorePurchases();

    /// <summary>The catalogue, followed by the variants that the store knew.</summary>
    IReadOnlyList<IAPProduct> GetProducts();

    void ConfirmPendingPurchase(StoreProduct product);

    void TrackStoreImpression(StoreProduct? product);
}

/// <summary>Sent after a successful restore.</summary>
public sealed class RestorePurchasesSignal : ISignal;
