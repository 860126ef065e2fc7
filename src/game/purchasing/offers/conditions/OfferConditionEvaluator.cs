/*
 * Joins the flags of an offer's conditions into one. The constructor starts and follows each
 * condition and then sets the joint flag; later changes reach Evaluate through
 * HandleConditionChanged.
 */
using Korvel.Core;

namespace Korvel.DynamicOffers;

/// <summary>Follows the conditions of one offer: met while the offer is enabled and all of them are met.</summary>
public sealed class OfferConditionEvaluator : IDisposable
{
    private readonly Observable<bool> _conditionMetObservable = new();
    private readonly AOfferDefinition _offer;
    private readonly List<IOfferCondition> _conditions;

    public OfferConditionEvaluator(AOfferDefinition offer, List<IOfferCondition> conditions)
    {
        (_offer, _conditions) = (offer, conditions);
        // A disabled offer starts no condition, and its flag stays false.
        if (_offer.IsEnabled)
        {
            _conditions.ForEach(Follow);
            Evaluate();
        }
    }

    public IObservable<bool> IsConditionMet => _conditionMetObservable;

    public void Dispose()
    {
        foreach (IOfferCondition condition in _conditions)
        {
            condition.IsConditionMet.UnsubscribeFromValueChange(HandleConditionChanged);
            condition.Dispose();
        }
    }

    private void Follow(IOfferCondition condition)
    {
        condition.Initialize();
        condition.Initialize(_offer);
        // Subscribes without an initial update, so that the constructor evaluates once, after the
        // last condition has been initialized.
        condition.IsConditionMet.SubscribeToValueChange(HandleConditionChanged, initialUpdate: false);
    }

    private void HandleConditionChanged(bool _) => Evaluate();

    /// <summary>
    /// TrueForAll is true for an empty list, so an enabled offer without conditions is met.
    /// </summary>
    private void Evaluate() => _conditionMetObservable.Set(_conditions.TrueForAll(condition => condition.IsConditionMet.Value));
}
