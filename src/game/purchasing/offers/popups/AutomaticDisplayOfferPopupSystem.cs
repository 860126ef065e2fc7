/*
 * Decides when offer popups open, both by itself and on request. A level load or the store's
 * getting ready starts a pass, which asks the availability service for offers and hands them to
 * OpenBatch. ShowNextQueuedPopup takes one popup from the three queues, and that popup's close
 * calls it again until they are empty. _isPopupOpen is true while a popup from the queues shows,
 * and requests made meanwhile wait in line. Dispose ends the reaction to level loads.
 */
using Korvel.Core;
using Korvel.DynamicOffers;
using Korvel.LevelManagement;
using Korvel.OfferPopups;
using Korvel.Purchasing;
using Korvel.Tracking;

namespace Korvel.UI;

/// <summary>Also pops offers up at the app's launch and at level loads, and queues popups so that they show one after another.</summary>
public sealed class AutomaticDisplayOfferPopupSystem : DisplayOfferPopupSystem
{
    private readonly IPopupAvailabilitySystem _popupAvailabilitySystem;
    private readonly IIAPSystem? _iapSystem;
    private readonly Queue<AOfferDefinition> _popupQueue = [];
    private readonly Queue<PopupRequest> _requestedPopupQueue = [];
    private readonly Queue<PopupRequest> _highPriorityPopupQueue = [];

    private bool _offersInitialized;
    private bool _isAnyLevelLoaded;
    private bool _hasShownAppLaunchPopup;
    /// <summary>
    /// The level index at the last automatic batch. After a batch at 3, loads of 0 to 3 only raise
    /// the finished event, while 4 starts a pass. The -1 lets index 0 through.
    /// </summary>
    private int _maxAutomaticPopupLevel = -1;
    private bool _isPopupOpen;
    private EventLocation _popupQueueLocation;
    private Action? _onQueueFinish;

    public AutomaticDisplayOfferPopupSystem(IPopupAvailabilitySystem popupAvailabilitySystem)
    {
        _popupAvailabilitySystem = popupAvailabilitySystem;
        LevelManagerEvents.OnCurrentSceneLoaded += HandleLevelLoaded;
        _iapSystem = SystemProvider.Get<IIAPSystem>();
        _iapSystem?.IsSystemReady.SubscribeToValueChange(HandleStoreReadyChanged);
    }

    /// <summary>Hold it false to put off the popups of the app's launch.</summary>
    public AnchoredBool CanPopupsShow { get; } = new(true);

    public bool HasQueuedPopups => _popupQueue.Count + _requestedPopupQueue.Count + _highPriorityPopupQueue.Count > 0;

    private static int LevelIndex => LevelIndexProvider.Instance.ProvidedValue.SelectedLevelIndex;

    /// <summary>
    /// Checked when a level loads and when the store gets ready, so the two may come in either
    /// order. Turning CanPopupsShow true starts nothing by itself.
    /// </summary>
    private bool CanStartAppLaunchPass =>
        _offersInitialized && _isAnyLevelLoaded && CanPopupsShow.ActiveValue.Value && !_hasShownAppLaunchPopup;

    public override void OpenPopup(DefinitionRef<AOfferDefinition> offerRef, EventLocation location, Action? onClose = null)
    {
        if (TryGetPopup(offerRef, out AOfferDefinition? offer, out PopupOfferExtension? extension))
        {
            OpenOrEnqueue(new PopupRequest(offer, extension, location, onClose));
        }
    }

    public void RequestShowHighPriorityPopup(DefinitionRef<AOfferDefinition> offerRef, EventLocation location)
    {
        if (TryGetPopup(offerRef, out AOfferDefinition? offer, out PopupOfferExtension? extension))
        {
            _highPriorityPopupQueue.Enqueue(new PopupRequest(offer, extension, location, OnClose: null));
            _popupAvailabilitySystem.SetOfferShown(offer);
            // Does not interrupt a popup from the queues: the request then waits for its close and
            // goes before the others in line.
            ShowNextQueuedPopup();
        }
    }

    /// <summary>
    /// True can also mean that the popup is only queued. On false, onClose is not called, so the
    /// caller must go on by itself.
    /// </summary>
    public bool TryShowResourceLowPopup(DefinitionId resourceId, EventLocation location, Action? onClose = null)
    {
        if (!_popupAvailabilitySystem.IsDynamicPopupsEnabled
            || !_popupAvailabilitySystem.TryGetResourcePopup(resourceId, out AOfferDefinition? offer, out var extension))
        {
            return false;
        }

        OpenOrEnqueue(new PopupRequest(offer, extension, location, onClose));
        return true;
    }

    public override void Dispose() => LevelManagerEvents.OnCurrentSceneLoaded -= HandleLevelLoaded;

    private static void RaiseLevelLoadPopupsFinished() => PopupEvents.OnLevelLoadPopupsFinished?.Invoke();

    private void HandleStoreReadyChanged(bool isReady)
    {
        if (!isReady)
        {
            return;
        }

        // The first ready signal is enough, so later changes of the store's state are not
        // followed.
        _iapSystem?.IsSystemReady.UnsubscribeFromValueChange(HandleStoreReadyChanged);
        _offersInitialized = true;
        if (CanStartAppLaunchPass)
        {
            RunAppLaunchPass();
        }
    }

    private void HandleLevelLoaded()
    {
        _isAnyLevelLoaded = true;
        if (_maxAutomaticPopupLevel >= LevelIndex)
        {
            RaiseLevelLoadPopupsFinished();
        }
        else if (CanStartAppLaunchPass)
        {
            RunAppLaunchPass();
        }
        else
        {
            RunLevelLoadPass();
        }
    }

    private void RunAppLaunchPass()
    {
        // Set before the offers are looked up, so the launch pass is used up even when it finds
        // none.
        _hasShownAppLaunchPopup = true;
        List<AOfferDefinition> offers = [];
        int count = _popupAvailabilitySystem.GetAvailabilityRemoteDefinition().RemoteData.Value.AppLaunchPopupCount;
        if (_popupAvailabilitySystem.IsDynamicPopupsEnabled && _popupAvailabilitySystem.TryGetAppLaunchPopups(offers, count))
        {
            OpenBatch(offers, CoreEventLocations.offer_screen);
        }
    }

    private void RunLevelLoadPass()
    {
        List<AOfferDefinition> offers = [];
        if (!_popupAvailabilitySystem.IsDynamicPopupsEnabled
            || !_popupAvailabilitySystem.TryGetLevelLoadPopups(offers, _popupAvailabilitySystem.GetOfferCountAtCurrentLevel()))
        {
            RaiseLevelLoadPopupsFinished();
            return;
        }

        // Added before the batch opens, since popups that cannot open count as closed at once and
        // may empty the queues within that call.
        _onQueueFinish += RaiseLevelLoadPopupsFinished;
        OpenBatch(offers, CoreEventLocations.offer_screen);
    }

    private void OpenBatch(List<AOfferDefinition> offers, EventLocation location)
    {
        // Offers left over from an earlier batch are dropped, while the two request queues stay as
        // they are.
        _popupQueue.Clear();
        offers.ForEach(_popupQueue.Enqueue);
        _popupQueueLocation = location;
        ShowNextQueuedPopup();
        // Marks the whole batch as shown, including offers that still wait in the queue.
        offers.ForEach(offer => _popupAvailabilitySystem.SetOfferShown(offer));
        _maxAutomaticPopupLevel = LevelIndex;
    }

    private void OpenOrEnqueue(PopupRequest request)
    {
        if (_isPopupOpen)
        {
            _requestedPopupQueue.Enqueue(request);
        }
        else
        {
            OpenPopup(request.Offer, request.Extension, request.Location, request.OnClose);
        }

        _popupAvailabilitySystem.SetOfferShown(request.Offer);
    }

    private void ShowNextQueuedPopup()
    {
        if (_isPopupOpen)
        {
            return;
        }

        // Set before the opening, since a popup that cannot open runs the close handler inside the
        // call; setting it afterwards would leave the flag true with nothing open. With empty
        // queues it becomes false.
        _isPopupOpen = HasQueuedPopups;
        if (_highPriorityPopupQueue.TryDequeue(out PopupRequest request) || _requestedPopupQueue.TryDequeue(out request))
        {
            // The request's own callback runs before the handler, while the flag is still true, so
            // a popup that it asks for joins the queue instead of opening over the next one.
            OpenPopup(request.Offer, request.Extension, request.Location, request.OnClose + HandleQueuedPopupClosed);
        }
        else if (_popupQueue.TryDequeue(out AOfferDefinition? offer))
        {
            // The base method is needed, since the override would see the flag set and queue the
            // offer again. It also calls the handler for an offer without a popup, so the queue
            // moves on.
            base.OpenPopup(offer, _popupQueueLocation, HandleQueuedPopupClosed);
        }
        else
        {
            (Action? onFinish, _onQueueFinish) = (_onQueueFinish, null);
            // The field is already null here, so a callback that starts a new pass can set its own
            // without running this one twice.
            onFinish?.Invoke();
        }
    }

    private void HandleQueuedPopupClosed()
    {
        _isPopupOpen = false;
        ShowNextQueuedPopup();
    }

    public readonly record struct PopupRequest(
        AOfferDefinition Offer, PopupOfferExtension Extension, EventLocation Location, Action? OnClose);
}
