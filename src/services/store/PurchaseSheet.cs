namespace Plumfall.Services.Store;

/// <summary>The stand-in store's sheet, on which the player accepts or cancels a purchase.</summary>
public sealed class PurchaseSheet : Component
{
    [Authored] private Label _title = null!;
    [Authored] private Label _description = null!;
    [Authored] private Label _price = null!;

    private Action<bool>? _closed;

    /// <param name="closed">Learns whether the player accepted.</param>
    public void Open(StoreProduct product, Action<bool> closed)
    {
        _closed = closed;
        _title.Text = product.Metadata.LocalizedTitle;
        _description.Text = product.Metadata.LocalizedDescription;
        _price.Text = product.Metadata.LocalizedPriceString;
    }

    public void Accept() => Close(isAccepted: true);

    public void Cancel() => Close(isAccepted: false);

    private void Close(bool isAccepted)
    {
        Action<bool>? closed = _closed;
        _closed = null;
        Owner.Destroy();
        closed?.Invoke(isAccepted);
    }
}
