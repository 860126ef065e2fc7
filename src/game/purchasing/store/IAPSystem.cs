/*
 * Connects to the store, loads the catalogue and the orders, and answers questions about
 * ownership. Initialize starts the store service, waits briefly for the tracking id and lets
 * InitializeIAP connect and request the products. Store events drive the rest: OnProductsFetched
 * sets _isInitialized and requests the orders, and OnPurchasesFetched fills the order sets,
 * confirms what is pending and sets _isSystemReady. The purchase and variant code of this class
 * shares the controller, the runtime products and the order sets.
 */
using System.Diagnostics.CodeAnalysis;
using Korvel.Core;
using Korvel.Tracking;
using Plumfall.Services;
using Plumfall.Services.Store;
using static Korvel.Purchasing.PurchasingLogger;

namespace Korvel.Purchasing;

/// <summary>The purchase service: connects to the store, fetches the catalogue and the orders, and runs purchases.</summary>
public sealed partial class IAPSystem(IAPConfig? iapConfig, TrackingRemoteDefinition? trackingRemoteDefinition) : IIAPSystem
{
    private readonly IAPConfig? _iapConfig = iapConfig;
    private readonly TrackingRemoteDefinition? _trackingRemoteDefinition = trackingRemoteDefinition;
    /// <summary>
    /// Starts as a copy of the configured products without null entries, or empty when there is no
    /// config. Variants are appended after the catalogue arrives.
    /// </summary>
    private readonly List<IAPProduct> _runtimeProducts = [.. iapConfig?.Products?.OfType<IAPProduct>() ?? []];
    private readonly HashSet<Order> _confirmedOrders = [];
    /// <summary>
    /// An order waits here from its arrival until ConfirmPendingPurchase removes it. Ownership
    /// checks look in this set as well as in the confirmed one.
    /// </summary>
    private readonly HashSet<Order> _pendingOrders = [];
    private readonly Observable<bool> _isSystemReady = new();

    // Both are there from before the first answer of the store.
    private StoreTracker _storeTracker = null!;
    private IStoreController _storeController = null!;
    private bool _isInitialized;

    public string? StoreTrackingId => StoreTracker.Id;

    public bool IsInitialized => _isInitialized;

    public IObservable<bool> IsSystemReady => _isSystemReady;

    /// <summary>A failure leaves the service not initialised for the rest of the run.</summary>
    public async Task Initialize()
    {
        // Attached before the first await; until _isInitialized is set the handler does nothing.
        Application.FocusChanged += OnFocusChanged;
        IStoreService store = OutsideServices.Get<IStoreService>();
        await store.Start(_iapConfig?.Environment ?? IAPConfig.DefaultEnvironment);

        LOG.Info("IAPSystem requesting store tracking ID ...");
        _storeController = store.Controller;
        _storeTracker = new StoreTracker(_storeController, _trackingRemoteDefinition);
        await _storeTracker.InitializeStoreTrackingId();
        await InitializeIAP();
    }

    public IReadOnlyList<IAPProduct> GetProducts() => _runtimeProducts;

    public bool TryGetProduct(IAPProduct iapProduct, [NotNullWhen(true)] out StoreProduct? product)
    {
        // The flag also protects _storeController, which is null until Initialize has assigned it.
        product = _isInitialized ? _storeController.GetProductById(iapProduct.Definition.Id) : null;
        return product != null;
    }

    public bool TryGetReceipt(IAPProduct iapProduct, [NotNullWhen(true)] out string? receipt)
    {
        receipt = null;
        if (TryGetProduct(iapProduct, out StoreProduct? product))
        {
            string id = product.Definition.Id;
            // A confirmed order is preferred to a pending one. The product's own receipt is used
            // when there is no order or the chosen one has a null receipt.
            receipt = (FindOrder(_confirmedOrders, id) ?? FindOrder(_pendingOrders, id))?.Receipt ?? product.Receipt;
        }

        return !string.IsNullOrEmpty(receipt);
    }

    public bool IsProductPurchased(StoreProduct product) => IsProductPurchased(product.Definition.Id);

    public bool IsProductPurchased(string? productId)
    {
        if (string.IsNullOrEmpty(productId))
        {
            return false;
        }

        if (IsOwned(productId))
        {
            return true;
        }

        // Reached when the id has no order of its own. Take base A with variants A1 and A2 and an
        // order for A1 only: a question about A2 goes to its base A, finds no order for A, then
        // finds A1 among A's variants and returns true. An id that is not a runtime product gives
        // false.
        return FindRuntimeProduct(productId) switch
        {
            null => false,
            { BaseProduct: { } parent } => IsOwned(parent.ProductId) || IsAnyVariantOwned(parent),
            { } product => IsAnyVariantOwned(product),
        };
    }

    public void RestorePurchases()
    {
        // The controller is missing until the store service has started, so an earlier restore is
        // answered as a failure and sends no signal.
        if (_storeController == null)
        {
            OnRestoreAnswered(false, "The store service has not started.");
            return;
        }

        _storeController.RestoreTransactions(OnRestoreAnswered);
    }

    public void TrackStoreImpression(StoreProduct? product)
    {
        if (product == null)
        {
            return;
        }

        Track.CustomEvent(
            CoreEventIds.CORE00011,
            CoreEventNames.iap_event,
            product.TrackedFeature(),
            CoreEventActions.option_shown,
            location: CoreEventLocations.shop_screen,
            itemId: product.Definition.StoreSpecificId,
            itemCount: product.TrackedPrice());
    }

    private static Order? FindOrder(HashSet<Order> orders, string productId) => orders.FirstOrDefault(order => order.Holds(productId));

    private static void OnRestoreAnswered(bool isSuccess, string? error)
    {
        if (!isSuccess)
        {
            LOG.Error("RestorePurchases failed: {0}", error);
            return;
        }

        SignalBus<RestorePurchasesSignal>.Dispatch(new RestorePurchasesSignal());
        LOG.Info("RestorePurchases completed successfully.");
    }

    private async Task InitializeIAP()
    {
        // Attached before Connect, so that a purchase reported while connecting is not missed.
        _storeController.PurchasePending += OnPurchasePending;
        // If the wait for the id ran out, this reports the pending status, and a late answer sends
        // the event again.
        _storeTracker.TrackStoreConnected(StoreTrackingId, CoreEventLocations.app_start);
        await _storeController.Connect();

        // These handlers must be in place before FetchProducts, whose answer they receive.
        _storeController.ProductsFetched += OnProductsFetched;
        _storeController.ProductsFetchFailed += OnProductsFetchFailed;
        _storeController.PurchasesFetched += OnPurchasesFetched;
        _storeController.PurchaseFailed += OnPurchaseFailed;
        _storeController.PurchaseConfirmed += OnPurchaseConfirmed;
        _storeController.FetchProducts(BuildFetchDefinitions());
        IAPEvents.RaiseStoreServicesInitialized();
    }

    private void OnProductsFetched(IReadOnlyList<StoreProduct> products)
    {
        // Variants are linked before the flag is set and before listeners are told, so both find
        // complete product families.
        ApplyVariantProducts(products);
        _isInitialized = true;
        _storeController.FetchPurchases();
        IAPEvents.RaiseProductsFetched(products);
        LOG.Info("IAPSystem initialized. Products fetched: {0}. Product Ids: {1}", products.Count, string.Join(", ", products));
    }

    private void OnPurchasesFetched(Orders orders)
    {
        // Runs after every fetch, including those on regained focus. New answers are merged in, so
        // orders learned from purchase events during this run are kept.
        _confirmedOrders.UnionWith(orders.ConfirmedOrders);
        _pendingOrders.UnionWith(orders.PendingOrders);
        IAPEvents.RaisePurchasesFetched(orders);

        // Collected first, since each confirmation takes an order out of the set.
        List<StoreProduct> products = [.. _pendingOrders.SelectMany(order => order.Cart).Select(item => item.Product)];
        products.ForEach(RunCallbacksAndConfirm);
        // Set last, so whoever waits for readiness finds the order sets filled and the pending
        // orders already processed.
        _isSystemReady.Set(true);
    }

    /// <summary>
    /// A return to the game fetches the orders again, which picks up changes made while it was in
    /// the background. Before the catalogue arrives this is not needed, since OnProductsFetched
    /// requests the orders itself.
    /// </summary>
    private void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus && _isInitialized)
        {
            _storeController.FetchPurchases();
        }
    }

    private bool IsAnyVariantOwned(IAPProduct product) => product.Variants.Any(variant => IsOwned(variant.ProductId));

    private bool IsOwned(string productId)
    {
        if (FindOrder(_confirmedOrders, productId) is { } confirmed)
        {
            LOG.Debug("Order {0} is confirmed: {1}", productId, confirmed.TransactionId);
            return true;
        }

        // A paid order counts as owned before its confirmation, so there is no need to wait for
        // OnPurchaseConfirmed.
        if (FindOrder(_pendingOrders, productId) is { } pending)
        {
            LOG.Debug("Product {0} is pending: {1}", productId, pending.TransactionId);
            return true;
        }

        return false;
    }
}
