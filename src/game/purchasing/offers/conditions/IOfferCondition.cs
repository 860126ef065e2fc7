using Korvel.Core;

namespace Korvel.DynamicOffers;

/// <summary>An extension that must be met for its offer to run.</summary>
public interface IOfferCondition : IOfferExtension, ICondition
{
    /// <summary>Called after <see cref="ICondition.Initialize"/>, with the offer that owns the condition.</summary>
    void Initialize(AOfferDefinition offer) { }
}
