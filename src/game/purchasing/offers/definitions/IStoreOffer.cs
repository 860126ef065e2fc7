using Korvel.Purchasing;

namespace Korvel.DynamicOffers;

/// <summary>An offer that is sold through the store.</summary>
public interface IStoreOffer
{
    IAPProduct Product { get; }

    EProductType ProductType { get; }
}
