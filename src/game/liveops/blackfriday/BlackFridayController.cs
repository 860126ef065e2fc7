/*
 * Joins the sale's time window, its offer popup and the delivery of bought bundles. At creation it
 * applies the remote config if that has been fetched, and raises the activation event if the sale
 * is on. A purchase click only starts the store's purchase; the goods follow when IAPEvents
 * reports it, or when the store is asked what is owned, in the first frame and after each fetch of
 * purchases. These routes all end in Deliver, which grants only what is missing.
 */
using Korvel.Core;
using Korvel.Purchasing;
using Plumfall.Services.Store;
using Quenmoor.Ads;
using Quenmoor.Cosmetics;
using Quenmoor.Events;
using Quenmoor.Game;
using Quenmoor.Helpers;
using Quenmoor.Persistence;
using Quenmoor.RemoteConfig;

namespace Quenmoor.BlackFridaySystem;

/// <summary>Runs the Black Friday sale: it knows the window and the bundles, buys them and delivers them.</summary>
public sealed class BlackFridayController : Component
{
    [Authored] private BlackFridaySystemData systemData = null!;

    /// <summary>In the shop's order.</summary>
    [Authored] private BlackFridayOfferItemData[] iapProducts = [];
    [Authored] private int _offerPopupAppearLevel = 7;
    [Authored] private int _shownInterstitialCountToAutoAppear = 2;

    private bool _isAutoPopupTriggeredInCurrentSession;

    public static BlackFridayController Instance { get; private set; } = null!;

    private static IIAPSystem? Store => SystemProvider.Get<IIAPSystem>();

    private static ICosmeticsSystem Cosmetics => SystemProvider.Get<ICosmeticsSystem>()!;

    private IEnumerable<CosmeticDefinition> AllCosmetics => iapProducts.SelectMany(bundle => bundle.CosmeticsToUnlock);

    public TimeSpan GetRemainingTime() => systemData.TimeToFinish;

    /// <summary>
    /// Stricter than ShouldActivateSystem, which looks at the config and the time alone: here the
    /// store must be ready too, and a missing store counts as not ready.
    /// </summary>
    public bool IsSystemActive() => ShouldActivateSystem() && Store?.IsSystemReady.Value == true;

    public bool ShouldActivateSystem() => systemData.IsFeatureEnabled && IsWithinBlackFridayPeriod();

    public bool IsWithinBlackFridayPeriod() => systemData.IsTimeStarted;

    public void ActivateSystem() => BlackFridayEvents.RaiseBlackFridayActivate();

    public IReadOnlyList<BlackFridayOfferItemData> GetOfferProducts() => iapProducts;

    public BlackFridayOfferItemData? GetOfferItemData(StoreProduct product)
    {
        BlackFridayOfferItemData? bundle = FindBundle(product);
        if (bundle == null)
        {
            DebugLog.Warning($"OfferItem not found for product: {product.Definition.Id}");
        }

        return bundle;
    }

    public bool IsAnyProductUnlocked() => AllCosmetics.Any(Cosmetics.IsUnlocked);

    /// <summary>
    /// Also true when the bundles hold no cosmetics at all, since All accepts an empty sequence,
    /// while IsAnyProductUnlocked is then false.
    /// </summary>
    public bool IsAllProductsUnlocked() => AllCosmetics.All(Cosmetics.IsUnlocked);

    /// <summary>True at most once a session: the answer counts as the popup having opened.</summary>
    public bool ShouldShowOfferPopup()
    {
        // One owned cosmetic from any bundle is enough to keep the popup away, even if it was not
        // bought in the sale.
        if (_isAutoPopupTriggeredInCurrentSession || !IsSystemActive() || IsAnyProductUnlocked())
        {
            return false;
        }

        int level = GameController.Instance.NormalLevelController.CurrentLevel;
        bool hasSeenEnoughAds = AdsHelper.GetInterstitialsShownInCurrentSession() == _shownInterstitialCountToAutoAppear;
        // With the default of 7, level 6 gives no popup, level 7 gives it whatever the ad count,
        // and level 8 needs the ad condition as well. A false result leaves the flag unset, so a
        // later call can still succeed.
        _isAutoPopupTriggeredInCurrentSession = level == _offerPopupAppearLevel || (level > _offerPopupAppearLevel && hasSeenEnoughAds);
        return _isAutoPopupTriggeredInCurrentSession;
    }

    public void HandleOnPurchaseButtonClick(IAPProduct product)
    {
        EventLocations.LastPurchaseLocation = EventLocations.popup;
        Store?.Purchase(product);
        EventPlacementTracker.SetEventPlacement(product.ProductId, EventPlacements.BlackFriday);
    }

    protected override void OnCreated()
    {
        Instance = this;
        if (RemoteConfigStatus.IsFetched)
        {
            OnFetchCompleted();
        }

        BlackFridayEvents.OnPurchaseButtonClick += HandleOnPurchaseButtonClick;
        IAPEvents.OnPurchaseComplete += DeliverPurchase;
        IAPEvents.OnPurchasesFetched += HandlePurchasesFetched;
    }

    // As a rule the store has answered before this scene was loaded.
    protected override void OnFirstFrame() => DeliverOwnedBundles();

    /// <summary>
    /// The events are static and would otherwise keep calling this component after it is destroyed.
    /// </summary>
    protected override void OnDestroying()
    {
        BlackFridayEvents.OnPurchaseButtonClick -= HandleOnPurchaseButtonClick;
        IAPEvents.OnPurchaseComplete -= DeliverPurchase;
        IAPEvents.OnPurchasesFetched -= HandlePurchasesFetched;
    }

    /// <summary>Grants what the player lacks of the bundle, so a second delivery changes nothing.</summary>
    private static void Deliver(BlackFridayOfferItemData bundle, bool shouldWear)
    {
        // Copied into a list before anything is unlocked, because a lazy query would be evaluated
        // again after the unlocks and miss them.
        List<CosmeticDefinition> missing = [.. bundle.CosmeticsToUnlock.Where(cosmetic => !Cosmetics.IsUnlocked(cosmetic))];
        // Checked apart from the cosmetics, so a player who has them all but lacks no-ads still
        // receives it.
        bool owesNoAds = bundle.IsNoAdsIncluded && !SaveGameSystem.Data.NoAdsUnlocked;
        if (missing.Count == 0 && !owesNoAds)
        {
            return;
        }

        SaveGameSystem.SaveAsOne(() =>
        {
            missing.ForEach(cosmetic => Cosmetics.UnlockCosmetic(cosmetic, shouldWear));
            if (owesNoAds)
            {
                NoAdsSystem.Instance.SetNoAdsUnlocked();
            }
        });
    }

    private void OnFetchCompleted()
    {
        BlackFridayConfigData config = BlackFridayRemoteConfigParameter.Current;
        DebugLog.Info($"BlackFridayController: OnFetchCompleted: {config.ToJson()}");
        // Must come before the check below, which reads the feature switch and the time window
        // from systemData.
        systemData.ApplyConfig(config);
        if (ShouldActivateSystem())
        {
            ActivateSystem();
        }
    }

    private BlackFridayOfferItemData? FindBundle(StoreProduct product) =>
        Array.Find(iapProducts, bundle => bundle.IAPProduct.ProductId == product.Definition.Id);

    private void DeliverPurchase(StoreProduct product)
    {
        // Uses FindBundle rather than GetOfferItemData, because purchases of products outside the
        // sale may be reported here too and should pass without a warning.
        if (FindBundle(product) is { } bundle)
        {
            // A purchase reported just now asks for the cosmetics to be worn; bundles found later
            // as owned are unlocked without changing the cat's outfit.
            Deliver(bundle, shouldWear: true);
        }
    }

    private void HandlePurchasesFetched(Orders orders) => DeliverOwnedBundles();

    /// <summary>The game may have ended between a payment and its report. The store remembers, also after the sale.</summary>
    private void DeliverOwnedBundles()
    {
        // Covers both a missing store and one that is not initialized. Nothing is lost by
        // returning, since HandlePurchasesFetched runs this again when purchases arrive.
        if (Store is not { IsInitialized: true } store)
        {
            return;
        }

        // Goes through the bundles without looking at the sale's window, so one paid for near the
        // end is still delivered afterwards. Running it repeatedly is harmless, as Deliver returns
        // early when nothing is owed.
        foreach (BlackFridayOfferItemData bundle in iapProducts.Where(bundle => store.IsProductPurchased(bundle.IAPProduct.ProductId)))
        {
            Deliver(bundle, shouldWear: false);
        }
    }
}
