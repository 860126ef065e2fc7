namespace Korvel.Purchasing;

/// <summary>Buys one product when its button is pressed. It grants nothing: that is for a listener of <see cref="IAPEvents"/>.</summary>
public sealed class IAPPurchaseButtonHandler : AStoreButtonHandler
{
    [Authored] private IAPProduct product = null!;

    protected override void OnClicked(IIAPSystem system) => system.Purchase(product);
}
