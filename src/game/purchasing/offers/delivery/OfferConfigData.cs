using Korvel.Core;
using Korvel.DynamicOffers;

namespace Quenmoor.OfferSystem;

/// <summary>Offers that open whenever certain levels load, whatever the popup rules say.</summary>
public sealed class OfferConfigData : ASystemConfig
{
    public OfferData[] Offers = [];
}

public sealed class OfferData
{
    public DefinitionRef<AOfferDefinition> OfferId;

    /// <summary>Level indices, counted from 0.</summary>
    public int[] OfferShowLevels = [];
}
