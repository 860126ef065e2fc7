using System.Diagnostics.CodeAnalysis;
using Korvel.Core;
using Korvel.DynamicOffers;
using Korvel.DynamicOffers.Utility;
using Korvel.OfferPopups;
using Korvel.Tracking;

namespace Korvel.UI;

/// <summary>Opens an offer's popup at once, through the controller that the scene has registered.</summary>
public class DisplayOfferPopupSystem : IDisplayOfferPopupSystem
{
    private readonly List<AOfferDefinition> _buildingAhead = [];
    private IDisplayOfferPopupController? _controller;

    public IDisplayOfferPopupController? Controller => _controller;

    /// <summary>The offers whose popups the controller keeps built ahead, in the order in which they were asked for.</summary>
    public IReadOnlyList<AOfferDefinition> BuildingAhead => _buildingAhead;

    public static void TrackOpenPopup(AOfferDefinition offer, EventLocation location)
    {
        if (offer is IStoreOffer storeOffer)
        {
            OfferTrackingUtility.TrackStoreOfferEvent(storeOffer, OfferEventIds.CORE00004, CoreEventActions.option_shown, location);
        }
    }

    /// <summary>Has the controller build the offer's popup while the game waits, such as while a button that opens it shows.</summary>
    public void BuildAhead(AOfferDefinition offer)
    {
        StopBuildingAhead(offer);
        _buildingAhead.Add(offer);
    }

    /// <summary>Lets the popup built ahead for the offer go.</summary>
    public void StopBuildingAhead(AOfferDefinition offer) => _buildingAhead.RemoveAll(each => each.Id == offer.Id);

    public void RegisterController(IDisplayOfferPopupController controller) => _controller = controller;

    public void DeregisterController(IDisplayOfferPopupController controller)
    {
        if (_controller == controller)
        {
            _controller = null;
        }
    }

    public virtual void OpenPopup(DefinitionRef<AOfferDefinition> offerRef, EventLocation location, Action? onClose = null)
    {
        if (TryGetPopup(offerRef, out AOfferDefinition? offer, out PopupOfferExtension? extension))
        {
            OpenPopup(offer, extension, location, onClose);
            return;
        }

        DebugLog.Warning($"No Popup Extension found for {offer?.Name}");
        onClose?.Invoke();
    }

    /// <summary>A popup that cannot open counts as closed, so that nobody waits for it.</summary>
    public void OpenPopup(AOfferDefinition offer, PopupOfferExtension popupExtension, EventLocation location, Action? onClose)
    {
        if (_controller == null)
        {
            DebugLog.Error("No Popup Controller registered!");
            onClose?.Invoke();
            return;
        }

        TrackOpenPopup(offer, location);
        _controller.OpenPopup(offer, popupExtension, location, onClose);
    }

    public virtual void Dispose() { }

    protected static bool TryGetPopup(
        DefinitionRef<AOfferDefinition> offerRef,
        [NotNullWhen(true)] out AOfferDefinition? offer,
        [NotNullWhen(true)] out PopupOfferExtension? extension)
    {
        (offer, extension) = (offerRef.Resolve(), null);
        return offer != null && offer.TryGetExtension(out extension);
    }
}
