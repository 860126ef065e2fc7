/*
 * Connects the sale's button, shop and controller so that none needs a reference to another. Each
 * Raise method calls the subscribers at once, on the caller's stack, and does nothing when there
 * are none. The events are static and hold on to their subscribers, so a component that adds a
 * handler has to remove it when it is destroyed.
 */
using Korvel.Purchasing;
using Plumfall.Services.Store;

namespace Quenmoor.BlackFridaySystem;

/// <summary>What the sale's controller, menu button and shop tell each other.</summary>
public static class BlackFridayEvents
{
    public static event Action? OnBlackFridayActivate;

    public static event Action? OnTimerRunOut;

    public static event Action? OnMenuButtonClick;

    public static event Action? OnAutoPopUpTrigger;

    public static event Action<IAPProduct>? OnPurchaseButtonClick;

    public static event Action<StoreProduct>? OnOfferPurchaseComplete;

    public static event Action? OnAllOffersPurchased;

    public static void RaiseBlackFridayActivate() => OnBlackFridayActivate?.Invoke();

    public static void RaiseTimerRunOut() => OnTimerRunOut?.Invoke();

    public static void RaiseMenuButtonClicked() => OnMenuButtonClick?.Invoke();

    public static void RaiseAutoPopUpTrigger() => OnAutoPopUpTrigger?.Invoke();

    public static void RaisePurchaseButtonClick(IAPProduct product) => OnPurchaseButtonClick?.Invoke(product);

    public static void RaiseOfferPurchaseComplete(StoreProduct product) => OnOfferPurchaseComplete?.Invoke(product);

    public static void RaiseAllOffersPurchased() => OnAllOffersPurchased?.Invoke();
}
