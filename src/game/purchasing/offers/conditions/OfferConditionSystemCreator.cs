using Korvel.Core;

namespace Korvel.DynamicOffers;

/// <summary>Creates the service that knows which offers are running.</summary>
public sealed class OfferConditionSystemCreator : ASystemCreator
{
    protected override ISystem CreateSystem() => new OfferConditionSystem();
}
