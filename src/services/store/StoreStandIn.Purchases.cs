/*
 * Takes a purchase from the sheet to a confirmed order. PurchaseProduct opens the sheet, whose
 * answer leads to Approve or Fail; Approve saves a pending entry and raises PurchasePending.
 * ConfirmPurchase leads on to Settle, which closes the entry and raises PurchaseConfirmed. The
 * orders live in Account, which the fetches read too.
 */
using Plumfall.Services.Device;

namespace Plumfall.Services.Store;

public sealed partial class StoreStandIn
{
    private const string SheetPath = "screens/services/purchase-sheet";
    private const string FailedToast = "screens/services/store-failed-toast";
    private const string RestoredToast = "screens/services/restored-toast";
    private const string OfflineDetails = "There is no network connection.";

    private PurchaseSheet? _sheet;

    public event Action<Order>? PurchasePending;

    public event Action<Order>? PurchaseConfirmed;

    public event Action<FailedOrder>? PurchaseFailed;

    public void PurchaseProduct(StoreProduct product)
    {
        Record("purchase", new { id = product.Definition.Id });
        // When the answer is a failure, the failureReason setting names the reason, Unknown by
        // default.
        AnswerByCallback(
            "purchase", () => OpenSheet(product), error => Fail(product, Setting("failureReason", PurchaseFailureReason.Unknown), error));
    }

    public void ConfirmPurchase(Order order)
    {
        Record("confirm", new { id = order.Cart[0].Product.Definition.Id, transactionId = order.TransactionId });
        Answer("confirm", () => Settle(order));
    }

    private void OpenSheet(StoreProduct product)
    {
        // The first check that holds names the reason. A consumable skips the ownership check, so
        // it can be bought again while an earlier order is open; for other types even a pending
        // order blocks the purchase.
        if (_sheet.IsAlive())
        {
            Fail(product, PurchaseFailureReason.ExistingPurchasePending, "Another purchase is open.");
        }
        else if (!Application.IsNetworkReachable)
        {
            Fail(product, PurchaseFailureReason.StoreNotConnected, OfflineDetails);
        }
        else if (product.Definition.Type != ProductType.Consumable && Account.FindOpen(product.Definition.Id) != null)
        {
            Fail(product, PurchaseFailureReason.DuplicateTransaction, "The account owns this product already.");
        }
        else
        {
            _sheet = ServiceScreens.Open<PurchaseSheet>(SheetPath);
            _sheet.Open(product, isAccepted => OnSheetClosed(product, isAccepted));
        }
    }

    private void OnSheetClosed(StoreProduct product, bool isAccepted)
    {
        // Cleared first, so a handler that starts another purchase on hearing the outcome is not
        // refused because of this sheet.
        _sheet = null;
        if (!isAccepted)
        {
            Fail(product, PurchaseFailureReason.UserCancelled, "The purchase was cancelled.");
        }
        else if (!Application.IsNetworkReachable)
        {
            Fail(product, PurchaseFailureReason.StoreNotConnected, OfflineDetails);
        }
        else
        {
            Approve(product);
        }
    }

    /// <summary>The order is stored before the game hears of it, so one that the game never heard of comes with the next fetch.</summary>
    private void Approve(StoreProduct product)
    {
        StoreAccount.Entry entry = Account.Add([product.Definition.Id, .. IdsOf("addedToCart")], StoreAccount.Status.Pending);
        SaveAccount();
        Record("approved", new { id = product.Definition.Id, transactionId = entry.TransactionId });
        // With a setting of 2 the same transaction is reported twice; with 0 it is not reported
        // here and waits as pending for FetchPurchases. A failed answer is dropped, which leaves
        // the order pending too.
        for (int report = Setting("reportsPerOrder", 1); report > 0; report--)
        {
            AnswerByCallback("approved", () => PurchasePending?.Invoke(ToOrder(entry)), _ => { });
        }
    }

    private void Settle(Order order)
    {
        // An order that the account does not hold is passed over without an event.
        if (Account.Orders.Find(entry => entry.TransactionId == order.TransactionId) is not { } entry)
        {
            return;
        }

        // One item of another type keeps the whole order as Owned. Only an order of nothing but
        // consumables becomes Consumed, and FindOpen and the fetches then skip it.
        bool isUsedUp = order.Cart.All(item => item.Product.Definition.Type == ProductType.Consumable);
        entry.Status = isUsedUp ? StoreAccount.Status.Consumed : StoreAccount.Status.Owned;
        SaveAccount();
        Record("confirmed", new { id = order.Cart[0].Product.Definition.Id, transactionId = order.TransactionId });
        PurchaseConfirmed?.Invoke(order);
    }

    private void Fail(StoreProduct product, PurchaseFailureReason reason, string? details)
    {
        Record("failed", new { id = product.Definition.Id, reason = reason.ToString() });
        // The player's own cancelling shows no toast, but the event below is still raised.
        if (reason != PurchaseFailureReason.UserCancelled)
        {
            Toast.Show(FailedToast, details);
        }

        PurchaseFailed?.Invoke(new FailedOrder([new CartItem(product)], reason, details ?? "", $"TEST.{LocalIds.New("failed order")}"));
    }
}
