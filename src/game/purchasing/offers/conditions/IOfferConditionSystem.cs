using Korvel.Core;

namespace Korvel.DynamicOffers;

/// <summary>Knows which offers are running, that is, may be shown and bought.</summary>
public interface IOfferConditionSystem : ISystem
{
    /// <summary>Gives the offer's running flag, one object for the whole run; for an unknown offer, one that stays false.</summary>
    bool TryGetIsConditionMet(DefinitionId offerId, out IObservable<bool> isConditionMet);

    bool IsRunning(DefinitionId offerId) => TryGetIsConditionMet(offerId, out IObservable<bool> isRunning) && isRunning.Value;
}
