/*
 * Follows the running flags of other offers. Initialize collects the flags from
 * OfferConditionSystem and subscribes to them, a change in one runs Evaluate over the collected
 * list, and Dispose ends the subscriptions. Call Dispose before a second Initialize, or the same
 * flags are added twice.
 */
using Korvel.Core;

namespace Korvel.DynamicOffers;

/// <summary>Met while at least one of the listed offers is running.</summary>
public sealed class AnyOfferRunningCondition() : ICondition
{
    private readonly Observable<bool> _isConditionMet = new();
    private readonly List<IObservable<bool>> _offersConditionMet = [];

    [Authored] private DefinitionRef<AOfferDefinition>[] offers = [];

    public AnyOfferRunningCondition(DefinitionRef<AOfferDefinition>[] offers) : this() => this.offers = offers;

    public IObservable<bool> IsConditionMet => _isConditionMet;

    public void Initialize()
    {
        OfferConditionSystem? system = SystemProvider.Get<OfferConditionSystem>();
        foreach (DefinitionRef<AOfferDefinition> offer in offers)
        {
            // An offer unknown to the system is skipped; if no flag is collected, Exists gives
            // false and the condition stays unmet.
            if (system != null && system.TryGetIsConditionMet(offer, out IObservable<bool> isRunning))
            {
                isRunning.SubscribeToValueChange(HandleRunningChanged, initialUpdate: false);
                _offersConditionMet.Add(isRunning);
            }
        }

        Evaluate();
    }

    public void Dispose()
    {
        _offersConditionMet.ForEach(isRunning => isRunning.UnsubscribeFromValueChange(HandleRunningChanged));
        _offersConditionMet.Clear();
    }

    private void HandleRunningChanged(bool _) => Evaluate();

    private void Evaluate() => _isConditionMet.Set(_offersConditionMet.Exists(isRunning => isRunning.Value));
}
