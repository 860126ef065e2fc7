/*
 * Chooses the offers that pop up by walking a remote priority list of offer ids. The constructor
 * collects the offers with an AutomaticPopupOfferExtension and subscribes RebuildOrders, which
 * builds one order for paying players and one for the others. The launch and level queries share
 * FillSlots, which gives the subscription a slot of its own and fills the rest from the list.
 * Callers must report what they showed through SetOfferShown, since the saved shown list and
 * launch position steer later queries.
 */
using System.Diagnostics.CodeAnalysis;
using Korvel.Core;
using Korvel.DynamicOffers;
using Korvel.DynamicOffers.Utility;
using Korvel.Purchasing;
using Korvel.Subscriptions;

namespace Korvel.OfferPopups;

/// <summary>Applies the remote popup rules to the running offers. An owner of no-ads gets the rules for paying players.</summary>
public sealed class PopupAvailabilitySystem : IPopupAvailabilitySystem
{
    /// <summary>
    /// Kept in memory only, so each instance of this system can request an offer once at its exact
    /// minimum level, even if the save lists it as shown.
    /// </summary>
    private readonly List<DefinitionId> _requestedOffersForShowAtLevelLoad = [];
    /// <summary>
    /// The order counts for TryGetResourcePopup, which takes the first match here and does not
    /// consult the priority list.
    /// </summary>
    private readonly OrderedDictionary<DefinitionId, PopupOffer> _offersWithPopupExtension = [];
    private readonly IOfferConditionSystem? _offerConditionSystem = SystemProvider.Get<IOfferConditionSystem>();
    private readonly DefinitionId _subscriptionOfferId;
    private readonly PopupAvailabilityRemoteDefinition _remoteDefinition;

    private PopupOrder _nonPayingUserOrder = null!;
    private PopupOrder _payingUserOrder = null!;
    private int _lastSubscriptionShowLevelIndex;

    public PopupAvailabilitySystem(PopupAvailabilityRemoteDefinition remoteDefinition)
    {
        _remoteDefinition = remoteDefinition;
        foreach (AOfferDefinition offer in DefinitionResolver.All<AOfferDefinition>())
        {
            if (offer.TryGetExtension(out AutomaticPopupOfferExtension? extension))
            {
                _offersWithPopupExtension[offer.Id] = new PopupOffer(offer, extension);
                // With several subscription offers the last one found wins; with none the id keeps
                // its default.
                _subscriptionOfferId = offer.ProductType == EProductType.Subscription ? offer.Id : _subscriptionOfferId;
            }
        }

        remoteDefinition.RemoteData.SubscribeToValueChange(RebuildOrders);
    }

    public bool IsDynamicPopupsEnabled => Rules.IsEnabled;

    private static int LevelIndex => LevelIndexProvider.Instance.ProvidedValue.SelectedLevelIndex;

    private static ISaveGameProvider SaveGame => SaveGameProvider.Instance.ProvidedValue!;

    private static OfferPopupSaveData SaveData => SaveGame.GetSaveData<OfferPopupSaveData>();

    private static bool IsPayingUser => SystemProvider.GetOrNull<INoAdsSystem>()?.IsNoAdsUnlocked == true;

    private PopupAvailabilityRemoteDefinition.Data Rules => _remoteDefinition.RemoteData.Value;

    /// <summary>
    /// Chosen anew at each access, so buying no-ads switches the list at once. A launch position
    /// saved under one list may then be used on the other.
    /// </summary>
    private PopupOrder Order => IsPayingUser ? _payingUserOrder : _nonPayingUserOrder;

    /// <summary>None for a subscriber, and none without a subscription service, since then nobody can tell who is one.</summary>
    private PopupOffer? SubscriptionToOffer => SystemProvider.GetOrNull<ISubscriptionSystem>() is { IsSubscribed.Value: false }
        ? _offersWithPopupExtension.GetValueOrDefault(_subscriptionOfferId)
        : null;

    public bool TryGetResourcePopup(
        DefinitionId resource,
        [NotNullWhen(true)] out AOfferDefinition? offer,
        [NotNullWhen(true)] out AutomaticPopupOfferExtension? extension)
    {
        PopupOffer? found = _offersWithPopupExtension.Values.FirstOrDefault(candidate => IsOfferActiveWithPredicate(
            candidate,
            checkLevel: false,
            running => running.Extension.PopsAt(EPopLocation.ResourceLow) && running.Extension.MappedResources.Contains(resource)));
        (offer, extension) = (found?.Offer, found?.Extension);
        return offer != null && extension != null;
    }

    public bool TryGetAppLaunchPopups(List<AOfferDefinition> offers, int count)
    {
        offers.Clear();
        if (count < 1)
        {
            return false;
        }

        // The subscription's slot moves on by one each time it is added: with a count of 3 and a
        // last slot of 0 it gets 1, then 2, then 0. The check of count above also prevents a
        // division by zero.
        int subscriptionSlot = (SaveData.LastAppLaunchSubscriptionShowIndex + 1) % count;
        bool isSubscriptionDue = Rules.AlwaysShowSubscriptionOnAppLaunch && IsMinLevelForPopupReached(_subscriptionOfferId);
        bool isSubscriptionAdded = FillSlots(
            offers,
            count,
            SaveData.LastShownAppLaunchOfferIndex + 1,
            isSubscriptionDue ? subscriptionSlot : null,
            candidate => candidate.Extension.PopsAt(EPopLocation.AppLaunch));
        if (isSubscriptionAdded)
        {
            // Saved only when the subscription really got its slot, so a launch without it does
            // not use up a turn.
            SaveData.LastAppLaunchSubscriptionShowIndex = subscriptionSlot;
            SaveGame.Save();
        }

        return offers.Count > 0;
    }

    public bool TryGetLevelLoadPopups(List<AOfferDefinition> offers, int count)
    {
        offers.Clear();
        // Unlike launches, each level load searches from the top of the list, and a due
        // subscription takes the first slot.
        FillSlots(offers, count, start: 0, IsSubscriptionDueAtLevelLoad() ? 0 : null, CheckOfferIsValidForLevelLoad);
        return offers.Count > 0;
    }

    public void SetOfferShown(DefinitionId offer)
    {
        OfferPopupSaveData saveData = SaveData;
        if (!saveData.ShownOffers.Contains(offer))
        {
            saveData.ShownOffers.Add(offer);
        }

        if (offer == _subscriptionOfferId)
        {
            _lastSubscriptionShowLevelIndex = LevelIndex;
        }

        int start = saveData.LastShownAppLaunchOfferIndex;
        int count = Order.Offers.Count;
        // The search covers the whole list, so the start does not affect whether the offer is
        // found. The launch turn moves only for an offer that is in the list, running, past its
        // minimum level and flagged for AppLaunch, wherever it was shown.
        if (TryGetNextActivePriorityOffer(start, out PopupOffer? found, out int position, count, next => next.Offer.Id == offer)
            && found.Extension.PopsAt(EPopLocation.AppLaunch))
        {
            saveData.LastShownAppLaunchOfferIndex = position;
        }

        SaveGame.Save();
    }

    public bool IsMinLevelForPopupReached(DefinitionId offer) => IsMinLevelForPopupReached(offer, LevelIndex);

    public bool IsMinLevelForPopupReached(DefinitionId offer, int levelIndex) =>
        levelIndex >= Order.MinLevelOf(offer) || (IsPayingUser && WasItsPlaceReachedBeforePaying(offer));

    public int GetOfferCountAtCurrentLevel() => Order.GetOfferCountAtLevelIndex(LevelIndex);

    public int FindOfferPriorityIndex(DefinitionId offer) => Order.IndexOf(offer);

    public PopupAvailabilityRemoteDefinition GetAvailabilityRemoteDefinition() => _remoteDefinition;

    public void Dispose() => _remoteDefinition.RemoteData.UnsubscribeFromValueChange(RebuildOrders);

    private static PopupOrder ToOrder(PopupOrderData? data) => new(
        RemoteOfferUtility.FindAndConvertToDefinitionRefs<AOfferDefinition>(data?.OfferPriority).Select(offer => offer.Id),
        data?.OpeningData ?? []);

    private static bool WasShown(DefinitionId offer) => SaveData.ShownOffers.Contains(offer);

    private void RebuildOrders(PopupAvailabilityRemoteDefinition.Data data)
    {
        _nonPayingUserOrder = ToOrder(data.NonPayingUserOrderData);
        _payingUserOrder = ToOrder(data.PayingUserOrderData);
    }

    /// <summary>
    /// Compares places, not offers: the offer at position 2 of the paying list passes if the one at
    /// position 2 of the other list was shown. An offer that the paying list lacks has position -1
    /// and fails.
    /// </summary>
    private bool WasItsPlaceReachedBeforePaying(DefinitionId offer)
    {
        int position = _payingUserOrder.IndexOf(offer);
        return position >= 0 && position < _nonPayingUserOrder.Offers.Count && WasShown(_nonPayingUserOrder.Offers[position]);
    }

    /// <summary>Goes at most once round the priority list. True when the subscription got its slot.</summary>
    private bool FillSlots(List<AOfferDefinition> offers, int count, int start, int? subscriptionSlot, Predicate<PopupOffer> predicate)
    {
        bool isSubscriptionAdded = false;
        // Counts the places still to be searched. An empty list makes it 0, so the loop adds
        // nothing, not even the subscription.
        int searchCount = Order.Offers.Count;
        for (int slot = 0; slot < count && searchCount > 0; slot++)
        {
            // A null slot equals no number, so this branch is then skipped. If the slot is due but
            // there is no subscription to offer, an ordinary offer may take it.
            if (slot == subscriptionSlot && SubscriptionToOffer is { } subscription)
            {
                offers.Add(subscription.Offer);
                isSubscriptionAdded = true;
            }
            else if (TryGetNextActivePriorityOffer(start, out PopupOffer? found, out int position, searchCount, predicate))
            {
                // The next search resumes behind the find. In a list of 5 searched from position
                // 3, a find at 0 lies 2 steps in, so the next starts at 1 with 5 - 2 - 1 = 2
                // places left.
                offers.Add(found.Offer);
                (start, searchCount) = GetNextPrioritySearchStartAndCount(start, searchCount, position);
            }
            else if (subscriptionSlot == null || slot > subscriptionSlot)
            {
                // Ends the loop only when no subscription slot lies ahead. With that slot at 2 and
                // no ordinary match, slots 0 and 1 add nothing, and the subscription becomes the
                // first entry.
                break;
            }
        }

        return isSubscriptionAdded;
    }

    private bool TryGetNextActivePriorityOffer(
        int start, [NotNullWhen(true)] out PopupOffer? offer, out int position, int searchCount, Predicate<PopupOffer> predicate)
    {
        IReadOnlyList<DefinitionId> priority = Order.Offers;
        // The cap at the list's length keeps a place from being tested twice, and with an empty
        // list Wrap is not reached.
        for (int step = 0; step < Math.Min(searchCount, priority.Count); step++)
        {
            position = Wrap(start + step);
            if (_offersWithPopupExtension.TryGetValue(priority[position], out offer)
                && IsOfferActiveWithPredicate(offer, checkLevel: true, predicate))
            {
                return true;
            }
        }

        (offer, position) = (null, -1);
        return false;
    }

    /// <summary>What is left of the last search's window after the position that it found.</summary>
    private (int Start, int Count) GetNextPrioritySearchStartAndCount(int lastStart, int lastCount, int found) =>
        (Wrap(found + 1), lastCount - Wrap(found - lastStart) - 1);

    // The saved position may stem from a longer list.
    private int Wrap(int position)
    {
        // Must not be 0, as the remainder below would throw. Callers get here only from within a
        // search of a non-empty list or after a find.
        int length = Order.Offers.Count;
        // The remainder of a negative number is negative in C#, hence the added length: with 5
        // offers, -1 becomes 4 and 7 becomes 2.
        return ((position % length) + length) % length;
    }

    /// <summary>
    /// The predicate must come last, because CheckOfferIsValidForLevelLoad records the offer as it
    /// accepts it. Run earlier, it would use up the request of an offer that is not running.
    /// Without a condition system no candidate passes.
    /// </summary>
    private bool IsOfferActiveWithPredicate(PopupOffer candidate, bool checkLevel, Predicate<PopupOffer> predicate) =>
        _offerConditionSystem?.IsRunning(candidate.Offer) == true
        && (!checkLevel || IsMinLevelForPopupReached(candidate.Offer))
        && predicate(candidate);

    private bool CheckOfferIsValidForLevelLoad(PopupOffer candidate)
    {
        DefinitionId id = candidate.Offer;
        if (!candidate.Extension.PopsAt(EPopLocation.LevelLoad))
        {
            return false;
        }

        // At exactly the minimum level the first request passes even for an offer already shown.
        // Later requests, and other levels, depend on the saved shown list.
        if (LevelIndex == Order.MinLevelOf(id) && !_requestedOffersForShowAtLevelLoad.Contains(id))
        {
            _requestedOffersForShowAtLevelLoad.Add(id);
            return true;
        }

        return !WasShown(id);
    }

    private bool IsSubscriptionDueAtLevelLoad()
    {
        if (SubscriptionToOffer?.Extension.PopsAt(EPopLocation.LevelLoad) != true)
        {
            return false;
        }

        // The first showing waits only for the minimum level; the repeat rules below apply once it
        // was shown.
        if (!WasShown(_subscriptionOfferId))
        {
            return IsMinLevelForPopupReached(_subscriptionOfferId);
        }

        // With a repeat amount of 5, a minimum of 12 and a last showing at level 14, it is due
        // again from level 19. An amount of 0 or less turns repeats off.
        return Rules.IsShowingSubscriptionAgainOnLevelLoad
            && LevelIndex >= Rules.SubscriptionMinLevelLoadShowAmount
            && LevelIndex - _lastSubscriptionShowLevelIndex >= Rules.SubscriptionShowLevelsAmount;
    }

    private sealed record PopupOffer(AOfferDefinition Offer, AutomaticPopupOfferExtension Extension);
}
