/*
 * Keeps the no-ads flag in the save and restores it when the store reports an owned offer. A
 * granted reward, a fetch of products or purchases, and the store turning ready all end in
 * NoAdsPurchaseComplete. The save and purchase events are heard only while this is enabled,
 * whereas the store's ready flag is watched from the first frame until destruction.
 */
using Korvel;
using Korvel.Core;
using Korvel.DynamicOffers;
using Korvel.Monetization.Ads;
using Korvel.Purchasing;
using Plumfall.Services.Store;
using Quenmoor.Persistence;

namespace Quenmoor.Ads;

/// <summary>Owns the benefit that removes banners and interstitials. Once granted it is never taken back.</summary>
public sealed class NoAdsSystem : Game.SceneSingleton<NoAdsSystem>, INoAdsSystem
{
    /// <summary>The offers whose ownership brings the benefit back after the save was lost.</summary>
    [Authored] private List<AOfferDefinition> offerDefinitions = [];

    private IIAPSystem? _iapSystem;

    public bool IsBannerLoaded { get; private set; }

    public bool NoAdsUnlocked => SaveGameSystem.Data.NoAdsUnlocked;

    public bool IsNoAdsUnlocked => NoAdsUnlocked;

    public void SetNoAdsUnlocked() => NoAdsPurchaseComplete();

    /// <summary>
    /// May run many times for one owner, since each fetch and each banner that loads can lead here,
    /// so a step added here must bear repetition.
    /// </summary>
    public void NoAdsPurchaseComplete()
    {
        DebugLog.Info("NoAdsPurchaseComplete");
        SaveGameSystem.Data.NoAdsUnlocked = true;
        SaveGameSystem.Save();
        // Raised after the flag is set, so that a listener that reads NoAdsUnlocked already sees
        // true.
        IAPEvents.RaiseOnNoAdsChange();
        KorvelSDK.Monetization.SetNoAdsPurchased(true);
        DisableBanners();
    }

    /// <summary>
    /// Changes no state; the event only gives listeners a chance to refresh.
    /// </summary>
    public void NoAdsPurchaseFailed() => IAPEvents.RaiseOnNoAdsChange();

    /// <summary>
    /// An offer counts only when it is bought and has a NoAdsRewardDefinition among its rewards. An
    /// empty list gives false, so nothing is restored.
    /// </summary>
    public bool HasAnyNoAdsOfferBought() => offerDefinitions.Any(offer => offer.IsAlreadyPurchased() && GrantsNoAds(offer));

    public void DestroyBannerWhiteSpaces() =>
        Scenes.FindAll<BannerWhiteSpaceHandler>(includeInactive: true).ForEach(handler => handler.Owner.Destroy());

    public void DisableBanners() => AdsHelper.HideBanners();

    protected override void OnCreated() => Owner.KeepAcrossLoads();

    protected override void OnEnabled()
    {
        SaveGameSystem.OnLoaded += IAPEvents.RaiseOnNoAdsChange;
        IAPEvents.OnProductsFetched += OnProductsFetched;
        IAPEvents.OnPurchasesFetched += OnPurchasesFetched;
    }

    protected override void OnFirstFrame()
    {
        KorvelSDKBehaviour.OnAdAvailable += OnAdAvailable;
        SystemProvider.Bind<INoAdsSystem>(this);

        // As a rule the store has answered before this scene was loaded.
        _iapSystem = SystemProvider.Get<IIAPSystem>();
        _iapSystem?.IsSystemReady.SubscribeToValueChange(OnStoreReadyChanged);
    }

    protected override void OnDisabled()
    {
        SaveGameSystem.OnLoaded -= IAPEvents.RaiseOnNoAdsChange;
        IAPEvents.OnProductsFetched -= OnProductsFetched;
        IAPEvents.OnPurchasesFetched -= OnPurchasesFetched;
    }

    protected override void OnDestroying() => _iapSystem?.IsSystemReady.UnsubscribeFromValueChange(OnStoreReadyChanged);

    private static bool GrantsNoAds(AOfferDefinition offer) =>
        offer.Rewards.Any(entry => entry.definition.Resolve() is NoAdsRewardDefinition);

    private void OnProductsFetched(IReadOnlyList<StoreProduct> products) => RestoreIfBought();

    private void OnPurchasesFetched(Orders orders) => RestoreIfBought();

    private void OnStoreReadyChanged(bool isReady)
    {
        if (isReady)
        {
            RestoreIfBought();
        }
    }

    private void RestoreIfBought()
    {
        if (HasAnyNoAdsOfferBought())
        {
            NoAdsPurchaseComplete();
        }
    }

    private void OnAdAvailable(AdEventInfo info)
    {
        if (info.AdType != AdType.Banner)
        {
            return;
        }

        IsBannerLoaded = true;
        // A banner can load after the benefit was granted. Running the grant again hides it, as
        // its last step is DisableBanners.
        if (NoAdsUnlocked)
        {
            DestroyBannerWhiteSpaces();
            NoAdsPurchaseComplete();
        }
    }
}
