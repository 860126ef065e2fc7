using Korvel.Core;

namespace Quenmoor.OfferSystem;

/// <summary>Creates the service that opens offers at fixed levels.</summary>
public sealed class ConfiguredOfferSystemCreator : ASystemCreator<OfferConfigData>
{
    protected override ISystem CreateSystem(OfferConfigData config) => new ConfiguredOfferSystem(config);
}
