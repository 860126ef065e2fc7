/*
 * Plays the store, its controller and its Google Play extension in one object. FetchProducts fills
 * the product table from the listings in the settings, and orders are rebuilt from the account's
 * entries against that table. Products must therefore be fetched before purchases, or the orders
 * come out with empty carts and are left out. SaveAccount writes the account and brings the
 * receipts on the listed products up to date.
 */
using System.Globalization;
using Plumfall.Services.Device;

namespace Plumfall.Services.Store;

/// <summary>The local stand-in for the store. Its listings are settings, and the player's account is its state file.</summary>
public sealed partial class StoreStandIn() : StandIn("store"), IStoreService, IStoreController, IGooglePlayExtension
{
    /// <summary>
    /// Keyed by product id and filled by ListProducts. A later fetch puts a new object in place of
    /// an id's old one, which then gets no more receipt updates.
    /// </summary>
    private readonly Dictionary<string, StoreProduct> _products = [];

    public event Action<IReadOnlyList<StoreProduct>>? ProductsFetched;

    public event Action<ProductFetchFailure?>? ProductsFetchFailed;

    public event Action<Orders>? PurchasesFetched;

    public IStoreController Controller => this;

    public IGooglePlayExtension? GooglePlay => Setting("hasGooglePlay", true) ? this : null;

    /// <summary>The id that the next order would carry.</summary>
    public string? ObfuscatedAccountId { get; private set; }

    /// <summary>
    /// Loaded on first use and kept from then on.
    /// </summary>
    private StoreAccount Account => field ??= LoadAccount();

    public Task Start(string environment)
    {
        Record("start", new { environment });
        return AnswerAsync("start", () => true);
    }

    public Task Connect()
    {
        Record("connect");
        return AnswerAsync("connect", () => true);
    }

    public void SetObfuscatedAccountId(string? accountId)
    {
        Record("setObfuscatedAccountId");
        ObfuscatedAccountId = accountId;
    }

    public void FetchProducts(IReadOnlyList<ProductDefinition> definitions)
    {
        Record("fetchProducts", new { ids = definitions.Select(definition => definition.Id) });
        // A failure without a text raises the event with null; one with a text names no products.
        Answer(
            "fetchProducts",
            () => ListProducts(definitions),
            error => ProductsFetchFailed?.Invoke(error == null ? null : new ProductFetchFailure([], error)));
    }

    public void FetchPurchases()
    {
        Record("fetchPurchases");

        // A store that cannot look the account up still answers, with nothing.
        AnswerByCallback("fetchPurchases", ReportOrders, _ => PurchasesFetched?.Invoke(new Orders([], [])));
    }

    public StoreProduct? GetProductById(string id) => _products.GetValueOrDefault(id);

    public void RestoreTransactions(Action<bool, string?> callback)
    {
        Record("restore");
        AnswerByCallback("restore", Restore, Refuse);

        void Restore()
        {
            if (!Application.IsNetworkReachable)
            {
                Refuse(OfflineDetails);
                return;
            }

            // The orders go out before the callback, so a caller that hears of success has already
            // been sent them.
            ReportOrders();
            Toast.Show(RestoredToast);
            callback(true, null);
        }

        void Refuse(string? error)
        {
            Toast.Show(FailedToast, error);
            callback(false, error);
        }
    }

    private void ListProducts(IReadOnlyList<ProductDefinition> asked)
    {
        Dictionary<string, Listing?> listings = Setting<Dictionary<string, Listing?>?>("products", null) ?? [];
        IEnumerable<ProductDefinition> unasked = IdsOf("unasked").Select(id => new ProductDefinition(id, ProductType.NonConsumable));
        List<StoreProduct> known = [];
        List<ProductDefinition> unknown = [];
        // Unasked ids are treated like the asked ones, and land in the failure when they are not
        // listed. If an id comes twice, the table keeps the later object.
        foreach (ProductDefinition definition in asked.Concat(unasked))
        {
            if (listings.GetValueOrDefault(definition.Id) is { } listing)
            {
                known.Add(_products[definition.Id] = new StoreProduct(definition, Describe(listing)));
            }
            else
            {
                unknown.Add(definition);
            }
        }

        // Receipts are set before the event, so its handlers can read them. When a and b are asked
        // for and only a is listed, ProductsFetched brings a, then ProductsFetchFailed names b.
        RefreshReceipts();
        ProductsFetched?.Invoke(known);
        if (unknown.Count > 0)
        {
            ProductsFetchFailed?.Invoke(new ProductFetchFailure(unknown, "The store does not list these products."));
        }
    }

    private ProductMetadata Describe(Listing listing)
    {
        // The invariant culture keeps the decimal point on any machine: 4.9 becomes $4.90 with the
        // default sign.
        string price = Setting("currencySign", "$") + listing.Price.ToString("0.00", CultureInfo.InvariantCulture);
        return new ProductMetadata(price, listing.Title, listing.Description, Setting("currency", "USD"), listing.Price);
    }

    private void ReportOrders() =>
        PurchasesFetched?.Invoke(new Orders(OrdersWith(StoreAccount.Status.Owned), OrdersWith(StoreAccount.Status.Pending)));

    /// <summary>
    /// An order with no listed product is left out of the report but stays in the account.
    /// </summary>
    private List<Order> OrdersWith(StoreAccount.Status status) =>
        [.. Account.Orders.Where(entry => entry.Status == status).Select(ToOrder).Where(order => order.Cart.Count > 0)];

    private Order ToOrder(StoreAccount.Entry entry)
    {
        // Products that are not listed drop out of the cart. The rest are copied, so that writing
        // this order's receipt leaves the shared object in the table alone.
        IEnumerable<CartItem> cart =
            from listed in entry.ProductIds.Select(GetProductById)
            where listed != null
            select new CartItem(
                new StoreProduct(listed.Definition, listed.Metadata) { TransactionId = entry.TransactionId, Receipt = entry.Receipt });
        return new Order([.. cart], entry.TransactionId, entry.Receipt);
    }

    private void RefreshReceipts()
    {
        foreach ((string id, StoreProduct product) in _products)
        {
            // The newest pending or owned order gives the receipt. Once a consumable's last open
            // order is settled, there is none, and both fields go back to null.
            StoreAccount.Entry? entry = Account.FindOpen(id);
            (product.TransactionId, product.Receipt) = (entry?.TransactionId, entry?.Receipt);
        }
    }

    private void SaveAccount()
    {
        // A changed entry should be saved through here, or the listed products keep their old
        // receipts.
        SaveState(Account);
        RefreshReceipts();
    }

    /// <summary>An account without any order begins with those that the settings name.</summary>
    private StoreAccount LoadAccount()
    {
        StoreAccount account = LoadState<StoreAccount>();
        account.Orders.RemoveAll(entry => entry == null);
        // Used-up orders count as well, so an account that has spent everything is not filled
        // again.
        if (account.Orders.Count == 0)
        {
            IdsOf("owned").ForEach(id => account.Add([id], StoreAccount.Status.Owned));
            IdsOf("unconfirmed").ForEach(id => account.Add([id], StoreAccount.Status.Pending));
            // SaveAccount would not do here: it reads Account, which is still being loaded, and
            // would start the load again.
            SaveState(account);
        }

        return account;
    }

    private List<string> IdsOf(string setting) => Setting<List<string>?>(setting, null) ?? [];

    private sealed record Listing(string Title, string Description, decimal Price);
}
