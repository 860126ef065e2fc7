/*
 * Opens the shop on a menu click or an automatic trigger, builds its rows on the first opening and
 * counts the remaining time down. A completed purchase shows the reward panel over the rows;
 * closing that panel refreshes them, or closes the shop when nothing is left to buy. Showing and
 * hiding both pass through SetShown, which also ends the running countdown. When the time runs out
 * the shop closes itself and announces it.
 */
using System.Collections;
using Korvel.Purchasing;
using Plumfall.Services.Store;
using Quenmoor.Ads;
using Quenmoor.BlackFridaySystem;
using Quenmoor.LiveOps;
using Quenmoor.Persistence;

namespace Quenmoor.UI.BlackFriday;

/// <summary>The sale's shop. Of each bundle it lists the variant with no-ads, or for an owner of no-ads the one without.</summary>
public sealed class OfferPanel : Component
{
    private readonly List<OfferItem> _spawnedItems = [];

    [Authored] private CanvasGroup canvasGroup = null!;
    [Authored] private Label countDownTimerText = null!;
    [Authored] private Transform contentParentTransform = null!;
    [Authored] private SceneObject noAdsInfo = null!;
    [Authored] private OfferRewardPanel rewardPanel = null!;

    /// <summary>All that is seen and heard. It is off while the shop is closed, so that a purchase elsewhere sets off no fanfare.</summary>
    [Authored] private SceneObject _page = null!;

    private TimeSpan _leftTime;
    private RoutineHandle? _countDownTimerRoutine;
    private bool _isItemsInitialized;

    private static BlackFridayController Sale => BlackFridayController.Instance;

    /// <summary>Does nothing outside the sale, or while the store cannot tell prices and ownership.</summary>
    public void Show(bool forced)
    {
        if (!Sale.IsSystemActive())
        {
            return;
        }

        // A purchase made while the shop was closed also switches the reward panel on, so it is
        // cleared before the page becomes visible.
        rewardPanel.HideWithoutEvent();
        SetUpItems();
        UpdateItems();
        SetLeftTime();
        AdsHelper.HideBannersOnFullScreenPanelEnable();
        SetShown(true);
        // Started after SetShown, which stops whatever countdown it finds.
        _countDownTimerRoutine = StartRoutine(CountDown());
    }

    public void Hide()
    {
        // The silent form is needed: raising OnClose here would re-enter HandleRewardPanelClose,
        // which calls this method again once everything is unlocked, without end.
        rewardPanel.HideWithoutEvent();
        SetShown(false);
        AdsHelper.TryDisplayBannersAfterFullScreenPanelDisable();
    }

    public void SetUpItems()
    {
        // Rows are made once and later only refreshed; without the flag, each opening would add
        // every bundle again.
        if (_isItemsInitialized)
        {
            return;
        }

        foreach (BlackFridayOfferItemData bundle in Sale.GetOfferProducts())
        {
            _spawnedItems.Add(bundle.OfferPanelUITemplate.Instantiate<OfferItem>(contentParentTransform.Owner));
        }

        _isItemsInitialized = true;
    }

    public void UpdateItems()
    {
        bool noAdsUnlocked = SaveGameSystem.Data.NoAdsUnlocked;
        noAdsInfo.SetActive(!noAdsUnlocked);
        _spawnedItems.ForEach(item => item.UpdateItemUI(noAdsUnlocked));
    }

    public void SetLeftTime() => _leftTime = Sale.GetRemainingTime();

    public void UpdateTimer() => countDownTimerText.Text = CountdownText.Short(_leftTime);

    public void HandleMenuButtonClick() => Show(forced: false);

    public void HandleAutoPopUpTrigger() => Show(forced: false);

    public void HandlePurchaseComplete(StoreProduct product) => rewardPanel.Show();

    public void HandleRewardPanelClose()
    {
        if (Sale.IsAllProductsUnlocked())
        {
            Hide();
            BlackFridayEvents.RaiseAllOffersPurchased();
        }

        // The purchase may have unlocked no-ads, which swaps the variants, or a cosmetic that
        // another bundle also holds, so every row is judged anew.
        UpdateItems();
    }

    /// <summary>
    /// Subscribed for the component's whole life and not just while the page is open, since two of
    /// these events are what opens it.
    /// </summary>
    protected override void OnCreated()
    {
        BlackFridayEvents.OnMenuButtonClick += HandleMenuButtonClick;
        BlackFridayEvents.OnAutoPopUpTrigger += HandleAutoPopUpTrigger;
        BlackFridayEvents.OnOfferPurchaseComplete += HandlePurchaseComplete;
        IAPEvents.OnPurchaseComplete += HandlePurchaseComplete;
        rewardPanel.OnClose += HandleRewardPanelClose;
    }

    protected override void OnDestroying()
    {
        BlackFridayEvents.OnMenuButtonClick -= HandleMenuButtonClick;
        BlackFridayEvents.OnAutoPopUpTrigger -= HandleAutoPopUpTrigger;
        BlackFridayEvents.OnOfferPurchaseComplete -= HandlePurchaseComplete;
        IAPEvents.OnPurchaseComplete -= HandlePurchaseComplete;
    }

    private void SetShown(bool isShown)
    {
        canvasGroup.SetShown(isShown);
        _page.SetActive(isShown);
        // Stopped on showing as well as on hiding, so that two routines never take seconds off the
        // same _leftTime.
        _countDownTimerRoutine?.Stop();
        _countDownTimerRoutine = null;
    }

    /// <summary>
    /// Works on the time read at opening and takes off one second per tick: with three seconds left
    /// it shows 3, 2 and 1, then closes.
    /// </summary>
    private IEnumerator CountDown()
    {
        for (; _leftTime > TimeSpan.Zero; _leftTime -= TimeSpan.FromSeconds(1))
        {
            UpdateTimer();
            yield return Wait.Seconds(1);
        }

        // Hide stops this very routine, yet the lines below still run, because an iterator gives
        // up control only at a yield or at its end.
        Hide();
        Owner.SetActive(false);
        BlackFridayEvents.RaiseTimerRunOut();
    }
}
