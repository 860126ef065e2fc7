using Korvel.Addressables;
using Korvel.Core;
using Korvel.DynamicOffers;
using Korvel.DynamicOffers.Utility;
using Korvel.OfferPopups;
using Korvel.Tracking;

namespace Korvel.UI;

/// <summary>
/// Puts the view of one offer at a time on the screen; a new one replaces the old without closing it. While none is open, it builds
/// ahead the popups that the service asks for, a part a frame, so that opening one only wakes it: building a popup, its picture
/// and its reward cells in the frame of the tap took 5 ms of it, and their allocations brought a collection into it too.
/// </summary>
public class DisplayOfferPopupController : Component, IDisplayOfferPopupController
{
    [Authored] private Transform parent = null!;

    private readonly Dictionary<DefinitionId, (Template Template, SceneObject Popup)> _builtAhead = [];
    private DisplayOfferPopupSystem? _system;
    private AsyncComponentHandle<OfferPopup>? _offerPopupHandle;
    private Action? _onClose;
    private DefinitionId _openedOfferId;
    private (DefinitionId Offer, IEnumerator<SceneObject> Parts)? _building;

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
        if (TakeBuiltAhead(offer, popupExtension.PopupTemplate) is { } built)
        {
            handle.WakeLocal(built, parent);
            return;
        }

        handle.InstantiateAsyncLocal(parent);
    }

    /// <summary>Whether the offer's popup waits, built whole, for its opening.</summary>
    public bool HasBuiltAhead(AOfferDefinition offer) => _builtAhead.ContainsKey(offer.Id) && _building?.Offer != offer.Id;

    protected override void OnFrame()
    {
        // Not while a popup shows, whose frames this would slow, nor late in a frame.
        if (_offerPopupHandle != null || _system == null || Plumfall.Engine.Runtime.BuildTime?.Invoke() == false)
        {
            return;
        }

        if (_building is not { } building)
        {
            StartBuildingAhead(_system.BuildingAhead);
        }
        else if (!IsAskedFor(building.Offer, _system.BuildingAhead) || !building.Parts.MoveNext())
        {
            _building = null;
        }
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

    /// <summary>Builds the popup of the first offer asked for that has none, and takes the first step of its parts.</summary>
    private void StartBuildingAhead(IReadOnlyList<AOfferDefinition> offers)
    {
        // By index, since an enumerator of the list would be allocated every frame.
        for (int index = 0; index < offers.Count; index++)
        {
            AOfferDefinition offer = offers[index];
            if (_builtAhead.ContainsKey(offer.Id) || !offer.TryGetExtension(out PopupOfferExtension? extension)
                || extension.PopupTemplate is not { } template)
            {
                continue;
            }

            SceneObject popup = template.Build(isUi: parent is RectTransform);
            _builtAhead[offer.Id] = (template, popup);
            _building = popup.Get<OfferPopup>() is { } view ? (offer.Id, view.BuildAhead(offer, extension).GetEnumerator()) : null;
            return;
        }

        foreach (DefinitionId offer in _builtAhead.Keys)
        {
            if (!IsAskedFor(offer, offers))
            {
                _builtAhead.Remove(offer);
            }
        }
    }

    private static bool IsAskedFor(DefinitionId offer, IReadOnlyList<AOfferDefinition> offers)
    {
        for (int index = 0; index < offers.Count; index++)
        {
            if (offers[index].Id == offer)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The popup built ahead for the offer, if it is still of the template that the offer shows now.</summary>
    private SceneObject? TakeBuiltAhead(AOfferDefinition offer, Template? template)
    {
        if (_building?.Offer == offer.Id)
        {
            _building = null;
        }

        return _builtAhead.Remove(offer.Id, out (Template Template, SceneObject Popup) built) && built.Template == template ? built.Popup : null;
    }

    private void ReleasePopup()
    {
        _offerPopupHandle?.Dispose();
        _offerPopupHandle = null;
    }
}
