/*
 * Offers a store product that unlocks all milestones, with its price and the time left in the
 * event. Show records the placement, reveals the panel, takes the remaining time and asks the
 * store for the localized price. A purchase ends in Deliver, which unlocks the milestones,
 * announces the sale and hides the panel. The same delivery runs when the event initializes and
 * the product is owned but milestones are still open.
 */
using Korvel.Core;
using Korvel.Purchasing;
using Quenmoor.Events;
using Quenmoor.HalloweenSystem.Scripts;
using Quenmoor.LiveOps;

namespace _Game.HalloweenSystem.Scripts.UI;

/// <summary>Sells the unlocking of every milestone at once.</summary>
public sealed class SpecialOfferPanel : Component
{
    [Authored] private CanvasGroup canvasGroup = null!;
    [Authored] private List<TweenPlayer> openAnimations = [];
    [Authored] private Button closeButton = null!;
    [Authored] private Label specialOfferText = null!;
    [Authored] private Label timeCounter = null!;
    [Authored] private IAPProduct specialOfferProduct = null!;

    private TimeSpan _leftTime;

    public bool IsActive => canvasGroup.Alpha > 0;

    private static HalloweenController Halloween => HalloweenController.Instance;

    private static IIAPSystem? Store => SystemProvider.Get<IIAPSystem>();

    public void Show(string placement)
    {
        EventPlacementTracker.SetEventPlacement(specialOfferProduct.ProductId, placement);
        canvasGroup.SetShown(true);
        openAnimations.PlayAll();
        SetLeftTime();
        // Without a store or a known product the price text is left as it was.
        if (Store != null && Store.TryGetProduct(specialOfferProduct, out var product))
        {
            HalloweenUIManager.Instance.UpdateSpecialOfferPrice(product.Metadata.LocalizedPriceString);
        }
    }

    public void Hide()
    {
        canvasGroup.SetShown(false);
        openAnimations.RewindAll();
    }

    public void SetLeftTime()
    {
        // A snapshot of the remaining time: UpdateTimer alone redraws this value, so the counter
        // only moves on when SetLeftTime is called again.
        _leftTime = Halloween.RemainingTime;
        UpdateTimer();
    }

    public void UpdateTimer() => timeCounter.Text = CountdownText.DaysHoursMinutes(_leftTime);

    public void UpdateSpecialOfferText(string price) => specialOfferText.Text = price;

    public void HandleCloseButtonClick() => Hide();

    public void HandleIapButtonClick()
    {
        EventLocations.LastPurchaseLocation = EventLocations.popup;
        Store?.Purchase(specialOfferProduct, _ => Deliver());
    }

    protected override void OnCreated()
    {
        closeButton.OnClick.Add(HandleCloseButtonClick);
        HalloweenEvents.OnHalloweenInitialized += DeliverIfOwed;
    }

    /// <summary>The game may have been closed between the payment and its callback, or been installed anew since.</summary>
    private void DeliverIfOwed()
    {
        // A bought product still counts as purchased on later starts, so the check for completed
        // milestones keeps the delivery from being repeated each time.
        if (!Halloween.AreAllMilestonesCompleted && Store?.IsProductPurchased(specialOfferProduct.ProductId) == true)
        {
            Deliver();
        }
    }

    private void Deliver()
    {
        Halloween.UnlockAllMilestones();
        HalloweenEvents.RaiseSpecialOfferPurchase();
        Hide();
    }
}
