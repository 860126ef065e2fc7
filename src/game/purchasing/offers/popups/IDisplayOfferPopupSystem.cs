using Korvel.Core;
using Korvel.DynamicOffers;
using Korvel.OfferPopups;
using Korvel.Tracking;

namespace Korvel.UI;

/// <summary>Opens the popup of an offer.</summary>
public interface IDisplayOfferPopupSystem : ISystem
{
    void OpenPopup(DefinitionRef<AOfferDefinition> offerRef, EventLocation location, Action? onClose = null);
}

/// <summary>The place in the scene where offer popups appear.</summary>
public interface IDisplayOfferPopupController
{
    void OpenPopup(AOfferDefinition offer, PopupOfferExtension popupExtension, EventLocation location, Action? onClose);
}
