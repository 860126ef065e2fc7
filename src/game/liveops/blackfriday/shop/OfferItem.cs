/*
 * Decides whether one bundle is offered to this player and fills in its prices. The shop passes
 * the player's no-ads state to UpdateItemUI, which switches the row on with fresh texts, or off. A
 * click only raises an event with the product; the row does not buy anything itself.
 */
using Korvel.Core;
using Korvel.Purchasing;
using Quenmoor.BlackFridaySystem;
using Quenmoor.Cosmetics;

namespace Quenmoor.UI.BlackFriday;

/// <summary>A bundle's row in the sale's shop.</summary>
public sealed class OfferItem : Component
{
    [Authored] private BlackFridayOfferItemData offerItemData = null!;
    [Authored] private Button purchaseButton = null!;
    [Authored] private Label newPrice = null!;
    [Authored] private Label previousPrice = null!;
    [Authored] private Label discountPercentage = null!;

    public void UpdateItemUI(bool noAdsUnlocked)
    {
        // The inequality picks the variant: an owner of no-ads (true) sees a bundle without it
        // (false), and a player who lacks it sees the one that includes it.
        bool isShown = offerItemData.IsNoAdsIncluded != noAdsUnlocked && CanBeBought();
        Owner.SetActive(isShown);
        if (isShown)
        {
            UpdatePrice();
        }
    }

    public void UpdatePrice()
    {
        newPrice.Text = offerItemData.GetLocalizedDiscountedPrice();
        previousPrice.Text = offerItemData.GetLocalizedPreviousPrice();
        discountPercentage.Text = offerItemData.GetDiscountPercent();
    }

    public void HandlePurchaseButtonClick() => BlackFridayEvents.RaisePurchaseButtonClick(offerItemData.IAPProduct);

    protected override void OnCreated() => purchaseButton.OnClick.Add(HandlePurchaseButtonClick);

    /// <summary>
    /// One unlocked cosmetic is enough to hide the whole bundle, as is a receipt or a product that
    /// the store does not know.
    /// </summary>
    private bool CanBeBought() =>
        SystemProvider.Get<IIAPSystem>() is { } store
        && store.TryGetProduct(offerItemData.IAPProduct, out var product)
        && !product.HasReceipt
        && !offerItemData.CosmeticsToUnlock.Any(SystemProvider.Get<ICosmeticsSystem>()!.IsUnlocked);
}
