using Korvel.Core;

namespace Korvel.OfferPopups;

/// <summary>A popup view that a remote document can choose for an offer, by this asset's name.</summary>
public sealed class OfferPopupDefinition : ADefinition
{
    [Authored] private Template popUpReference = null!;

    public Template PopUpReference => popUpReference;
}
