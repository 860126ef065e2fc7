/*
 * Compares the present connection state with the last one reported and, when they differ, tracks
 * an event and calls the static callback. The active test group steers this: without a group a
 * check only logs an error, and with the check switched off it reports a connection. Nothing here
 * polls, so a change is noticed only when a check is called.
 */
namespace Korvel;

/// <summary>Decides when the device counts as offline, and reports each loss and recovery.</summary>
public sealed class InternetConnectionController : KorvelSingleton<InternetConnectionController>
{
    /// <summary>
    /// Null until the first report; null equals neither true nor false, so the first check reports
    /// either state.
    /// </summary>
    private bool? _lastKnownConnectionStatus;

    /// <summary>True means connected.</summary>
    public static Action<bool>? OnInternetConnectionStatusChanged { get; set; }

    /// <summary>Always true for a test group that has the check switched off.</summary>
    public bool IsInternetConnected() => FindActiveGroup()?.isInternetConnectionCheckEnabled != true || Application.IsNetworkReachable;

    public void CheckInternetOnInitialization()
    {
        if (FindActiveGroup()?.shouldCheckInternetOnInitialization == true)
        {
            CheckInternetConnection();
        }
    }

    public void CheckInternetConnection()
    {
        if (FindActiveGroup() is not { } group)
        {
            return;
        }

        if (!group.isInternetConnectionCheckEnabled)
        {
            // This path reports on each call and leaves the last known status alone.
            OnInternetConnectionStatusChanged?.Invoke(true);
            return;
        }

        bool isConnected = IsInternetConnected();
        if (_lastKnownConnectionStatus == isConnected)
        {
            return;
        }

        KorvelSDK.Tracking.TrackEvent(isConnected ? "InternetConnection_Regained" : "InternetConnection_PanelDisplayed");
        // Stored before the callback runs, so a listener that checks again in the same state gets
        // no second report.
        _lastKnownConnectionStatus = isConnected;
        OnInternetConnectionStatusChanged?.Invoke(isConnected);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Owner.KeepAcrossLoads();
    }

    protected override void OnDestroying()
    {
        // The callback is static and shared, so an instance that is not the singleton must not
        // clear it when destroyed.
        if (IsTheInstance)
        {
            OnInternetConnectionStatusChanged = null;
        }
    }

    private static KorvelJusttrackTestGroupSettings? FindActiveGroup()
    {
        KorvelJusttrackTestGroupSettings? group = KorvelSDK.ActiveTestGroupSettings;
        if (group == null)
        {
            KorvelLogger.Log(nameof(InternetConnectionController), "KorvelSDKBehaviour Instance is null", AdLogType.Error);
        }

        return group;
    }
}
