using Korvel.Core;

namespace Korvel.DynamicOffers;

/// <summary>A condition on which other offers the player has bought; it looks again after every purchase.</summary>
public abstract class APurchaseCondition : IOfferCondition
{
    private readonly Observable<bool> _isConditionMet = new();

    public IObservable<bool> IsConditionMet => _isConditionMet;

    public void Initialize()
    {
        DynamicOfferEvents.OnOfferBought += HandleOfferBought;
        _isConditionMet.Set(Evaluate());
    }

    public void Dispose() => DynamicOfferEvents.OnOfferBought -= HandleOfferBought;

    /// <summary>An offer that no longer exists counts as not bought.</summary>
    protected static bool IsPurchased(DefinitionRef<AOfferDefinition> offer) => offer.Resolve()?.IsAlreadyPurchased() == true;

    protected abstract bool Evaluate();

    private void HandleOfferBought(AOfferDefinition offer, bool isRestored) => _isConditionMet.Set(Evaluate());
}
