using Korvel.Core;
using Korvel.DynamicOffers;
using Korvel.DynamicOffers.Utility;
using Korvel.LevelManagement;
using Korvel.Purchasing;
using Korvel.Rewards;
using Korvel.Tracking;
using Plumfall.Services.Store;
using Quenmoor.Cosmetics;
using Quenmoor.Persistence;

namespace Quenmoor.OfferSystem;

/// <summary>Buys offers from the store and delivers each paid order exactly once, whenever and however often it is reported.</summary>
/// <remarks>
/// An order is booked in the save before the store confirms it, and its offer is owed until the write that holds its rewards.
/// A confirmed order that the save knows nothing of gives back only the rewards that last.
/// </remarks>
[ModuleDependency(true, typeof(IAPModule), typeof(SystemModule), typeof(CosmeticsModule))]
public sealed class OfferHandler : AModule
{
    // The purchases whose callback is waiting, by product id. One without an offer is another feature's, which delivers it.
    private readonly Dictionary<string, IAPOfferDefinition?> _awaitedPurchases = [];
    private readonly Queue<IAPOfferDefinition> _offersToRestore = [];

    private IIAPSystem? _iapSystem;
    private bool _canGrantRewards;

    public override bool IsSetupValid => true;

    private static List<int> OwedOffers => SaveGameSystem.Data.owedOffers;

    public static bool IsNonConsumableRewarded(AOfferDefinition offer) =>
        SaveGameSystem.Data.rewardedNonConsumableOffers.Contains(offer.Id);

    public static void CompleteOfferPurchase(AOfferDefinition offer, bool isRestored)
    {
        DebugLog.Info("CompleteOfferPurchase");
        SaveGameSystem.SaveAsOne(() =>
        {
            foreach (RewardAmount reward in offer.Rewards)
            {
                Guarded.Run(() => new RewardInstance(reward).ProcessReward());
            }

            MarkRewarded(offer);
        });
        DynamicOfferEvents.OnOfferBought?.Invoke(offer, isRestored);
    }

    public static void HandleIAPPurchaseFailed(AOfferDefinition offer, string failureReason)
    {
        DebugLog.Error($"Offer {offer.Name} couldn't be purchased: {failureReason}");
        DynamicOfferEvents.OnOfferPurchaseFailed?.Invoke(offer);
    }

    public void OnRequestPurchaseOffer(AOfferDefinition offer, EventLocation location)
    {
        if (offer.IsOwnedForGood())
        {
            DebugLog.Warning($"Offer {offer.Name} is already purchased");
            return;
        }

        if (offer is not IAPOfferDefinition storeOffer)
        {
            return;
        }

        string productId = storeOffer.Product.ProductId;
        _iapSystem?.Purchase(storeOffer.Product, _ => HandlePaid(offer, productId), reason => HandleIAPPurchaseFailed(offer, reason));

        // Only a purchase that could start is awaited by now.
        if (_awaitedPurchases.ContainsKey(productId))
        {
            _awaitedPurchases[productId] = storeOffer;
        }
    }

    protected override Task<bool> ActivateModule()
    {
        DynamicOfferEvents.OnRequestOfferPurchase += OnRequestPurchaseOffer;
        _iapSystem = SystemProvider.Get<IIAPSystem>();
        IAPEvents.OnPurchaseRequested += product => _awaitedPurchases.TryAdd(product.Definition.Id, null);
        IAPEvents.OnPurchaseFailed += (product, _) => _awaitedPurchases.Remove(product.Definition.Id);
        IAPEvents.OnPurchaseComplete += BookPaidItem;
        IAPEvents.OnPurchasesFetched += HandlePurchasesFetched;
        LevelManagerEvents.OnCurrentSceneLoaded += HandleFirstLevelLoaded;
        return Task.FromResult(true);
    }

    private static IAPOfferDefinition? FindOffer(string productId) =>
        DefinitionResolver.All<IAPOfferDefinition>().FirstOrDefault(offer => offer.IsSoldAs(productId));

    private static void MarkRewarded(AOfferDefinition offer)
    {
        if (offer.ProductType == EProductType.NonConsumable && !IsNonConsumableRewarded(offer))
        {
            SaveGameSystem.Data.rewardedNonConsumableOffers.Add(offer.Id);
        }
    }

    // Nothing is bought here, so no bought event is raised: it would close an open popup and count as a sale.
    private static void RestoreLastingRewards(AOfferDefinition offer) => SaveGameSystem.SaveAsOne(() =>
    {
        foreach (RewardAmount reward in offer.Rewards)
        {
            Guarded.Run(() => reward.definition.Resolve()?.RestoreReward());
        }

        MarkRewarded(offer);
    });

    private static void DeliverIfOwed(AOfferDefinition offer, bool isRestored)
    {
        if (OwedOffers.Remove(offer.Id))
        {
            CompleteOfferPurchase(offer, isRestored);
        }
    }

    private void HandlePaid(AOfferDefinition offer, string productId)
    {
        _awaitedPurchases.Remove(productId);
        DeliverIfOwed(offer, isRestored: false);
    }

    private void HandlePurchasesFetched(Orders orders)
    {
        foreach (CartItem item in orders.PendingOrders.SelectMany(order => order.Cart))
        {
            BookPaidItem(item.Product);
        }

        foreach (CartItem item in orders.ConfirmedOrders.SelectMany(order => order.Cart))
        {
            if (FindOffer(item.Product.Definition.Id) is { } offer)
            {
                _offersToRestore.Enqueue(offer);
            }
        }

        RestoreOwnedOffers();
    }

    private void RestoreOwnedOffers()
    {
        while (_canGrantRewards && _offersToRestore.TryDequeue(out IAPOfferDefinition? offer))
        {
            if (!IsNonConsumableRewarded(offer))
            {
                RestoreLastingRewards(offer);
            }
        }
    }

    private void BookPaidItem(StoreProduct product)
    {
        string productId = product.Definition.Id;
        string entry = $"{product.TransactionId}/{productId}";
        if (SaveGameSystem.Data.bookedOrders.Contains(entry))
        {
            return;
        }

        bool isAwaited = _awaitedPurchases.Remove(productId, out IAPOfferDefinition? requested);
        if ((requested ?? FindOffer(productId)) is not { } offer)
        {
            return;
        }

        // Another feature's purchase is only booked, and reaches the file with that feature's delivery.
        SaveGameSystem.Data.bookedOrders.Add(entry);
        if (isAwaited && requested == null)
        {
            return;
        }

        OwedOffers.Add(offer.Id);
        SaveGameSystem.Save();
        if (!isAwaited && _canGrantRewards)
        {
            DeliverIfOwed(offer, isRestored: true);
        }
    }

    // Orders from an earlier run arrive during start-up, when the features that take the rewards do not exist yet.
    private void HandleFirstLevelLoaded()
    {
        LevelManagerEvents.OnCurrentSceneLoaded -= HandleFirstLevelLoaded;
        _canGrantRewards = true;
        foreach (AOfferDefinition offer in OwedOffers.Select(id => DefinitionResolver.Resolve(id)).OfType<AOfferDefinition>().ToList())
        {
            DeliverIfOwed(offer, isRestored: true);
        }

        RestoreOwnedOffers();
    }
}
