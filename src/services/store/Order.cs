namespace Plumfall.Services.Store;

public enum PurchaseFailureReason
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
    DuplicateTransaction,
    ValidationFailure,
    StoreNotConnected,
    PurchaseMissing,
    Unknown,
}

public sealed record CartItem(StoreProduct Product);

/// <summary>A paid order: pending until the game confirms it. Two reports of one transaction are equal.</summary>
public sealed record Order(IReadOnlyList<CartItem> Cart, string TransactionId, string? Receipt)
{
    public bool Holds(string productId) => Cart.Any(item => item.Product.Definition.Id == productId);

    public bool Equals(Order? other) => other?.TransactionId == TransactionId;

    public override int GetHashCode() => TransactionId.GetHashCode(StringComparison.Ordinal);
}

/// <summary>What the account holds: all that it owns for good, and every order that is not confirmed yet.</summary>
public sealed record Orders(IReadOnlyList<Order> ConfirmedOrders, IReadOnlyList<Order> PendingOrders);

public sealed record FailedOrder(IReadOnlyList<CartItem> Cart, PurchaseFailureReason Reason, string Details, string TransactionId = "");

public sealed record PurchaseFailureDescription(CartItem Item, PurchaseFailureReason Reason, string Details);
