/*
 * Requests the install instance id from JustTrack, gives it to Google Play through the store
 * controller and reports the outcome as events. InitializeStoreTrackingId sends the request and
 * polls for _answer, which OnIdReceived or OnIdRefused sets. EnsureStoreTrackingId hands the id
 * over again before a purchase. Id and the previous id are static and shared between instances,
 * while the request time and the answer belong to one instance.
 */
using Korvel.Core;
using Korvel.Tracking;
using Plumfall.Services;
using Plumfall.Services.JustTrack;
using Plumfall.Services.Store;

namespace Korvel.Purchasing;

/// <summary>Hands the attribution service's install id to the store, so that purchases can be matched with the install.</summary>
public sealed class StoreTracker(IStoreController storeController, TrackingRemoteDefinition? trackingRemoteDefinition)
{
    public const bool IsAvailable = true;

    private const int TrackingIdTimeoutMs = 2000;
    private const string TrackingIdPrefsKey = "CORE.STORE.TRACKING_ID";
    /// <summary>
    /// Logged in place of the id, to keep the real one out of the log.
    /// </summary>
    private const string WithheldId = "***";
    private const string Pending = "pending";
    private const string Valid = "valid";
    private const string Invalid = "invalid";
    private const string Error = "error";
    private const string Changed = "changed";

    private static readonly ILogOwner LOG = LogOwner.Get<StoreTracker>();
    /// <summary>
    /// The id stored by an earlier run. It is not replaced when Settle stores a new one, so
    /// GetStatus keeps answering Changed for a new id until the run ends.
    /// </summary>
    private static string? _previousTrackingId;

    private readonly IStoreController _storeController = storeController;
    private DateTime? _trackingIdRequestTime;
    /// <summary>
    /// Null while no answer has come, true for an id, false for a refusal.
    /// </summary>
    private bool? _answer;

    /// <summary>None before the request and after a failed one; empty while it runs.</summary>
    public static string? Id { get; private set; }

    public TrackingRemoteDefinition? TrackingRemoteDefinition => trackingRemoteDefinition;

    /// <summary>
    /// The order of the cases matters: an empty Guid is Invalid even if it also differs from the
    /// previous id. With a previous id of a, b gives Changed and a gives Valid; with no previous
    /// id, b gives Valid.
    /// </summary>
    public static string GetStatus(string? trackingId) => trackingId switch
    {
        null => Error,
        "" => Pending,
        _ when trackingId == Guid.Empty.ToString() => Invalid,
        _ when _previousTrackingId != null && _previousTrackingId != trackingId => Changed,
        _ => Valid,
    };

    /// <summary>Asks for the id and waits a short while. An answer that comes later is still used.</summary>
    public async Task InitializeStoreTrackingId()
    {
        // Only the first call on an instance sends a request. A second one returns at once, even
        // while the first is still waiting.
        if (_trackingIdRequestTime != null)
        {
            return;
        }

        // Read before the request, because Settle overwrites the stored id and GetStatus needs the
        // old one for comparison.
        _previousTrackingId = StoredSettings.GetString(TrackingIdPrefsKey, null);
        // Time and Id are set before RequestId, since the answer may come during that call: Settle
        // measures from this time, and a later reset would wipe the received id.
        _trackingIdRequestTime = Clock.Now;
        Id = "";
        RequestId();
        await WaitForAnswer();

        string outcome = $"Store tracking ID using JT InstallInstanceId request {(_answer != null ? "completed" : "timed out")}: "
            + $"result={_answer?.ToString() ?? "null"}";
        // A timeout leaves _answer null, so it is logged as an error just like a refusal.
        if (_answer == true)
        {
            LOG.Info(outcome);
        }
        else
        {
            LOG.Error(outcome);
        }
    }

    public void EnsureStoreTrackingId()
    {
        if (string.IsNullOrEmpty(Id))
        {
            LOG.Error("Unable to set StoreTrackingId due to missing or empty ID.");
            return;
        }

        SetPlatformTrackingId(Id);
    }

    /// <summary>
    /// Does nothing when the controller offers no GooglePlay extension.
    /// </summary>
    public void SetPlatformTrackingId(string trackingId) => _storeController.GooglePlay?.SetObfuscatedAccountId(trackingId);

    public void TrackStoreConnected(string? trackingId, EventLocation location)
    {
        string status = GetStatus(trackingId);
        EventId id = status switch
        {
            Pending => CoreEventIds.CORE00020,
            Valid => CoreEventIds.CORE00021,
            Invalid => CoreEventIds.CORE00022,
            Changed => CoreEventIds.CORE00024,
            _ => CoreEventIds.CORE00023,
        };
        Track.CustomEvent(id, CoreEventNames.system_event, CoreEventFeatures.store, CoreEventActions.connect, status, location);
    }

    public void TrackIdSet(string status)
    {
        // The other statuses, Pending and Changed, send no event from here.
        if (status is not (Valid or Invalid or Error))
        {
            return;
        }

        EventId id = status switch
        {
            Valid => CoreEventIds.CORE00026,
            Invalid => CoreEventIds.CORE00027,
            _ => CoreEventIds.CORE00028,
        };
        Track.CustomEvent(id, CoreEventNames.system_event, CoreEventFeatures.store, CoreEventActions.active, status);
    }

    private void RequestId()
    {
        try
        {
            OutsideServices.Get<IJustTrack>().GetInstallInstanceId(OnIdReceived, OnIdRefused);
        }
        catch (ServiceException exception)
        {
            // Treated like a refusal, so that _answer is set and the wait ends without using up
            // its time.
            OnIdRefused(exception.Message);
        }
    }

    private async Task WaitForAnswer()
    {
        // A delay lasts at least a frame, so the budget is measured on the clock and not in delays.
        double deadline = Time.RealElapsed + TimeSpan.FromMilliseconds(TrackingIdTimeoutMs).TotalSeconds;
        while (_answer == null)
        {
            // Giving up ends only the wait. The request stays open, and its callbacks still work
            // when they come later.
            if (Time.RealElapsed >= deadline)
            {
                LOG.Error("Store tracking ID using JT InstallInstanceId request timed out after {0}ms.", TrackingIdTimeoutMs);
                return;
            }

            await MainThread.Delay(1);
        }
    }

    private void OnIdReceived(string trackingId)
    {
        Id = trackingId;
        Settle(trackingId);
        // Set last, so the waiting start-up goes on only after the id has been handed over and
        // stored.
        _answer = true;
    }

    private void OnIdRefused(string? error)
    {
        LOG.Error("Received failure in InstallInstanceId request: {0}", error);
        PurchasingLogger.LOG.Error(error);
        Id = null;
        _answer = false;
        // Id is null here, so this reports the Error status, whether start-up is still waiting or
        // has moved on.
        TrackStoreConnected(Id, CoreEventLocations.runtime);
    }

    private void Settle(string trackingId)
    {
        TimeSpan elapsed = Clock.Now - _trackingIdRequestTime.GetValueOrDefault();
        // Uses the same limit as the wait: an answer after 1500 ms is in time, while one after
        // 2000 ms or more is late and start-up may have connected without the id.
        bool isLate = elapsed.TotalMilliseconds >= TrackingIdTimeoutMs;
        if (isLate)
        {
            LOG.Error("ID request took an unusually long {0:F1}s", elapsed.TotalSeconds);
        }

        // Without the Google Play extension the status is Error, however good the id is. The id is
        // stored in either case.
        TrackIdSet(TryHandToGooglePlay(trackingId) ? GetStatus(trackingId) : Error);
        StoredSettings.SetString(TrackingIdPrefsKey, trackingId);
        // The earlier connection was reported without this id, so the event is sent again with it
        // and the store is connected anew, without awaiting the result.
        if (isLate)
        {
            TrackStoreConnected(trackingId, CoreEventLocations.runtime);
            LOG.Info("StoreController reconnecting after receiving tracking id.");
            _storeController.Connect().Forget();
        }
    }

    private bool TryHandToGooglePlay(string trackingId)
    {
        if (_storeController.GooglePlay == null)
        {
            LOG.Error("GooglePlayStoreExtendedService is not available");
            return false;
        }

        SetPlatformTrackingId(trackingId);
        LOG.Info("Initialized with Android Store Tracking Id '{0}'. Id was used for Google Play Config.", WithheldId);
        return true;
    }
}
