namespace Korvel.Purchasing;

/// <summary>Restores the account's purchases when its button is pressed.</summary>
public sealed class IAPRestoreButtonHandler : AStoreButtonHandler
{
    protected override void OnClicked(IIAPSystem system) => system.RestorePurchases();
}
