/*
 * Binds a side button to one offer and the location its clicks are tracked under. Initialize makes
 * it clickable and asks the display service to build the offer's popup ahead, and OnDestroying
 * ends that request.
 */
using Korvel.Core;
using Korvel.DynamicOffers;
using Korvel.Tracking;

namespace Korvel.UI;

/// <summary>A side button that opens an offer's popup.</summary>
public sealed class SideHUDOfferButton : SideHUDButton
{
    private AOfferDefinition? _offer;
    private EventLocation _eventLocation;

    public AOfferDefinition? Offer => _offer;

    public void Initialize(AOfferDefinition offer, EventLocation eventLocation)
    {
        (_offer, _eventLocation) = (offer, eventLocation);
        Clicked += HandleClicked;
        SetInteractable(true);
        OfferPopupModule.DisplaySystem?.BuildAhead(offer);
    }

    protected override void OnDestroying()
    {
        Clicked -= HandleClicked;
        // The offer is null if the button goes before Initialize ran, and then there is no
        // building to stop.
        if (_offer != null)
        {
            OfferPopupModule.DisplaySystem?.StopBuildingAhead(_offer);
        }
    }

    private void HandleClicked() => SystemProvider.Get<AutomaticDisplayOfferPopupSystem>()?.OpenPopup(_offer, _eventLocation);
}
