using Korvel.Core;
using Korvel.DynamicOffers.Utility;
using Korvel.Purchasing;

namespace Korvel.DynamicOffers;

/// <summary>An offer that is paid for in the store.</summary>
public class IAPOfferDefinition : AOfferDefinition, IStoreOffer
{
    [Authored] private IAPProduct product = null!;

    /// <summary>The remotely chosen discount variant, if the store has it; else the base product.</summary>
    public IAPProduct Product => product.TryGetDiscountedProduct(remoteDiscountVariant, out IAPProduct? variant) ? variant : product;

    public override EProductType ProductType => OfferUtility.ToProductType(product.ProductType);

    public override bool IsAlreadyPurchased() => SystemProvider.Get<IIAPSystem>()?.IsProductPurchased(product.ProductId) == true;

    public override void ApplyFormattedOfferPrice(IOfferCostDisplay costDisplay) =>
        costDisplay.SetCostAmount(product.GetLocalizedProductPrice());

    /// <summary>Whether the store product is this offer's, at any of its prices.</summary>
    public bool IsSoldAs(string productId) =>
        product.ProductId == productId || product.EnumerateDiscountedProducts().Any(variant => variant.ProductId == productId);
}
