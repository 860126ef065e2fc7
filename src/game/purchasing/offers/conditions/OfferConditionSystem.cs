/*
 * Keeps one running flag per offer and feeds it from an OfferConditionEvaluator. Setup listens to
 * the store, to purchases and to remote configs; a ready store or a new fetch leads to
 * RebuildIfReady, which replaces the evaluators but keeps the flags. Dispose ends the listening
 * and the evaluators.
 */
using Korvel.Core;
using Korvel.DynamicOffers.Utility;
using Korvel.Purchasing;
using Korvel.RemoteDefinitions;

namespace Korvel.DynamicOffers;

/// <summary>Owns every offer's running flag. Nothing runs before the store has said what the player owns.</summary>
public sealed class OfferConditionSystem : IOfferConditionSystem
{
    /// <summary>
    /// Compared by reference in TryGetIsConditionMet, which tells an unknown offer from a known one
    /// that is not running.
    /// </summary>
    public static readonly IObservable<bool> DefaultDisabled = new Observable<bool>();

    /// <summary>
    /// Filled once and not replaced by a rebuild, so subscribers can hold on to a flag.
    /// </summary>
    private readonly Dictionary<DefinitionId, Observable<bool>> _conditionsMet =
        DefinitionResolver.All<AOfferDefinition>().ToDictionary(offer => offer.Id, _ => new Observable<bool>());

    private readonly Dictionary<DefinitionId, OfferConditionEvaluator> _conditionEvaluators = [];
    private readonly Dictionary<DefinitionId, Action> _conditionListenerUnsubscribeActions = [];

    private IObservable<bool> _isStoreReady = DefaultDisabled;

    public bool TryGetIsConditionMet(DefinitionId offerId, out IObservable<bool> isConditionMet)
    {
        isConditionMet = _conditionsMet.GetValueOrDefault(offerId) ?? DefaultDisabled;
        return isConditionMet != DefaultDisabled;
    }

    public void Setup()
    {
        _isStoreReady = SystemProvider.Get<IIAPSystem>()?.IsSystemReady ?? DefaultDisabled;
        _isStoreReady.SubscribeToValueChange(RebuildIfReady);
        DynamicOfferEvents.OnOfferBought += HandleOfferBought;
        // If the manager is initialized already, rebuilds now instead of waiting for the next
        // fetch.
        if (RemoteDefinitionBridge.Instance.GetIsKorvelFirebaseManagerInitialized())
        {
            HandleConfigsFetched();
        }

        // The remote-definition module subscribed earlier, so the fetched documents are applied by the time this hears of them.
        RemoteDefinitionBridge.OnRemoteConfigsFetched += HandleConfigsFetched;
    }

    public void Dispose()
    {
        DynamicOfferEvents.OnOfferBought -= HandleOfferBought;
        RemoteDefinitionBridge.OnRemoteConfigsFetched -= HandleConfigsFetched;
        _isStoreReady.UnsubscribeFromValueChange(RebuildIfReady);
        CleanUp();
    }

    private void HandleConfigsFetched() => RebuildIfReady(_isStoreReady.Value);

    private void HandleOfferBought(AOfferDefinition offer, bool isRestored)
    {
        if (offer.ProductType == EProductType.NonConsumable)
        {
            // Cut the link first, or the evaluator could set the flag to true again. Consumables
            // and subscriptions keep their evaluator after a purchase.
            StopFollowing(offer.Id);
            _conditionsMet.GetValueOrDefault(offer.Id)?.Set(false);
        }
    }

    private void RebuildIfReady(bool isStoreReady)
    {
        if (!isStoreReady)
        {
            return;
        }

        // Must come before new evaluators are built: old and new ones can share condition objects,
        // and a late Dispose would end subscriptions that the new one needs.
        CleanUp();
        foreach ((DefinitionId id, Observable<bool> isRunning) in _conditionsMet)
        {
            if (DefinitionResolver.Resolve<AOfferDefinition>(id) is not { } offer || offer.IsOwnedForGood())
            {
                isRunning.Set(false);
                continue;
            }

            OfferConditionEvaluator evaluator = offer.GetConditionEvaluator();
            isRunning.SubscribeToOtherObservable(evaluator.IsConditionMet, out Action unsubscribe);
            _conditionEvaluators[id] = evaluator;
            _conditionListenerUnsubscribeActions[id] = unsubscribe;
        }
    }

    /// <summary>
    /// Leaves the flags at their last value; a rebuild then sets or links each one.
    /// </summary>
    private void CleanUp()
    {
        foreach (DefinitionId id in _conditionsMet.Keys)
        {
            StopFollowing(id);
        }
    }

    private void StopFollowing(DefinitionId id)
    {
        if (_conditionListenerUnsubscribeActions.Remove(id, out Action? unsubscribe))
        {
            unsubscribe();
        }

        if (_conditionEvaluators.Remove(id, out OfferConditionEvaluator? evaluator))
        {
            evaluator.Dispose();
        }
    }
}
