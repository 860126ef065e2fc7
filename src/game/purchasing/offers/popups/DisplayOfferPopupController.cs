using Korvel.Addressables;
using Korvel.Core;
using Korvel.DynamicOffers;
using Korvel.OfferPopups;
using Korvel.Tracking;

namespace Korvel.UI;

/// <summary>Puts the view of one offer at a time on the screen; a new one replaces the old without closing it.</summary>
public class DisplayOfferPopupController : Component, IDisplayOfferPopupController
{
    [Authored] private Transform parent = null!;

    private DisplayOfferPopupSystem? _system;
    private AsyncComponentHandle<OfferPopup>? _offerPopupHandle;
    private Action? _onClose;
    private DefinitionId _openedOfferId;

    public virtual void OpenPopup(AOfferDefinition offer, PopupOfferExtension popupExtension, EventLocation location, Action? onClose)
    {
        _openedOfferId = offer.Id;
        ReleasePopup();
        _onClose = onClose;
        var handle = new AsyncComponentHandle<OfferPopup>(popupExtension.PopupTemplate);
        if (!handle.IsValid())
        {
            HandleClosePopup(offer.Id);
            return;
        }

        _offerPopupHandle = handle;
        handle.OnComplete += result => HandleOfferPopupLoaded(result, offer, popupExtension, location);
        handle.InstantiateAsyncLocal(parent);
    }

    protected override void OnCreated()
    {
        _system = OfferPopupModule.DisplaySystem;
        _system?.RegisterController(this);
    }

    protected override void OnDestroying()
    {
        _system?.DeregisterController(this);
        ReleasePopup();
    }

    protected virtual void HandleOfferPopupLoaded(
        Result<OfferPopup> result, AOfferDefinition offer, PopupOfferExtension extension, EventLocation location)
    {
        if (result is { IsSuccess: true, Instance: { } popup })
        {
            popup.Initialize(offer, extension, HandleClosePopup, location);
            return;
        }

        HandleClosePopup(offer.Id);
    }

    protected virtual void HandleClosePopup(DefinitionId offerId)
    {
        if (offerId != _openedOfferId)
        {
            return;
        }

        _openedOfferId = DefinitionId.Invalid;
        ReleasePopup();
        _onClose?.Invoke();
    }

    private void ReleasePopup()
    {
        _offerPopupHandle?.Dispose();
        _offerPopupHandle = null;
    }
}
