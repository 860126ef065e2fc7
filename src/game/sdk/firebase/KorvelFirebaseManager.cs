/*
 * Brings Firebase up and passes its events on through the public Action properties.
 * InitializeFirebase listens for the test group and starts the dependency check without waiting
 * for it. Once the check passes, HandleCheckDependenciesResult sets up analytics, raises
 * OnInitialized, hooks messaging, requests the installation token and, if asked to, starts remote
 * config. The fetch itself belongs to KorvelRemoteConfigManager, which is not started until
 * _isJustTrackTestGroupIDAssigned is true. Handlers should be set before InitializeFirebase is
 * called, since the events are not repeated for a late one.
 */
using Plumfall.Services;
using Plumfall.Services.Firebase;

namespace Korvel.FirebaseIntegration;

/// <summary>Starts the Firebase services, and holds the remote-config fetch back until the test group is known.</summary>
public sealed partial class KorvelFirebaseManager : ServiceAdapter<KorvelFirebaseManager>
{
    private const string LogTag = "KorvelFirebaseManager";
    private const int WaitingCheckIntervalsInMilliseconds = 200;
    private const int WaitingTimeoutInMilliseconds = 15000;

    private static readonly TimeSpan SessionTimeout = TimeSpan.FromMinutes(30);

    private string? _firebaseInstallationToken;
    private bool _isJustTrackTestGroupIDAssigned;
    private KorvelRemoteConfigManager? _remoteConfigManager;

    /// <summary>The dependency check has passed.</summary>
    public bool IsInitialized { get; private set; }

    public Action<bool>? OnInitialized { get; set; }

    public Action<TokenReceivedEventArgs>? OnFirebaseTokenReceived { get; set; }

    public Action<MessageReceivedEventArgs>? OnFirebaseMessageReceived { get; set; }

    public Action<List<KorvelRemoteConfigParameter>?>? OnRemoteConfigFetched { get; set; }

    public Action<string>? OnFirebaseInstallationTokenReceived { get; set; }

    public void InitializeFirebase(bool isRemoteConfigEnabled)
    {
        // Subscribed before the asynchronous check starts, so that a test group announced while
        // the check runs is not missed.
        KorvelSDKBehaviour.OnTestGroupFound += OnTestGroupFound;
        Log("Initializing Firebase ...");
        CheckDependencies(isRemoteConfigEnabled).Forget();
    }

    /// <summary>Starts a fetch, at once or as soon as the test group is known.</summary>
    public void InitializeRemoteConfig()
    {
        // Later calls reuse the same registry. It takes the delegate as it stands at this moment,
        // so the handler must be assigned before the first call.
        _remoteConfigManager ??= new KorvelRemoteConfigManager { OnRemoteConfigFetched = OnRemoteConfigFetched };
        if (_isJustTrackTestGroupIDAssigned)
        {
            _remoteConfigManager.Initialize();
            return;
        }

        Log("Waiting for JustTrack Test Group ID...");
        WaitForJustTrackTestGroupID(_remoteConfigManager).Forget();
    }

    /// <summary>For the debug views: a fetch past the cache. It does nothing until remote config has first been started.</summary>
    public void ForceFetchRemoteConfig()
    {
        if (_remoteConfigManager is { } registry)
        {
            // Initialize reads the flag synchronously and turns it into a cache time, so with the
            // test group known the flag need only be set around this one call.
            registry.SetIgnoreCachingMechanism(true);
            InitializeRemoteConfig();
            registry.SetIgnoreCachingMechanism(false);
        }
    }

    /// <summary>The current value of a parameter class; it can be read before any fetch.</summary>
    public object? GetRemoteConfigValue(Type type) => KorvelRemoteConfigManager.GetValue(type);

    public string? GetFirebaseInstallationToken()
    {
        // The token arrives some time after IsInitialized is set, so both are tested; until then
        // the caller gets null and an error in the log.
        if (IsInitialized && !string.IsNullOrEmpty(_firebaseInstallationToken))
        {
            return _firebaseInstallationToken;
        }

        Log("No installation Token yet, please try later or listen to the OnFirebaseInstallationTokenReceived event", AdLogType.Error);
        return null;
    }

    public void SetCrashlyticsExternalUserId(string? id)
    {
        // An id that comes before the dependency check has passed is ignored and not kept for
        // later, so call this after OnInitialized has reported true.
        if (IsInitialized && !string.IsNullOrEmpty(id))
        {
            Log("Setting JT user id for Crashlytics");
            OutsideServices.Get<IFirebaseCrashlytics>().SetUserId(id);
        }
    }

    private static void Log(string message, AdLogType type = AdLogType.Debug) => KorvelLogger.Log(LogTag, message, type);

    private static void InitializeAnalytics()
    {
        IFirebaseAnalytics analytics = OutsideServices.Get<IFirebaseAnalytics>();
        analytics.SetAnalyticsCollectionEnabled(true);
        analytics.SetUserProperty("sign_up_method", "Google");
        analytics.SetSessionTimeoutDuration(SessionTimeout);
    }

    private async Task CheckDependencies(bool isRemoteConfigEnabled)
    {
        DependencyStatus status;
        try
        {
            status = await OutsideServices.Get<IFirebaseApp>().CheckAndFixDependenciesAsync();
        }
        catch (ServiceException exception)
        {
            Log("The dependency check failed: " + exception.Message, AdLogType.Error);
            // A check that throws is turned into a bad status, so that both kinds of failure take
            // the one path that reports OnInitialized(false).
            status = DependencyStatus.UnavailableOther;
        }

        HandleCheckDependenciesResult(status, isRemoteConfigEnabled);
    }

    private void HandleCheckDependenciesResult(DependencyStatus status, bool isRemoteConfigEnabled)
    {
        if (status != DependencyStatus.Available)
        {
            Log("Firebase failed to initialize: " + status, AdLogType.Error);
            OnInitialized?.Invoke(false);
            return;
        }

        InitializeAnalytics();
        Log("Firebase Initialized");
        // Set before the callback, so that a handler of OnInitialized can already use the methods
        // that test it, such as SetCrashlyticsExternalUserId.
        IsInitialized = true;
        OnInitialized?.Invoke(true);

        // Hooked after OnInitialized, so a token or message handler assigned in that callback is
        // in place before the first event is passed on.
        IFirebaseMessaging messaging = OutsideServices.Get<IFirebaseMessaging>();
        messaging.TokenReceived += HandleToken;
        messaging.MessageReceived += HandleMessage;
        FetchFirebaseInstallationToken().Forget();
        if (isRemoteConfigEnabled)
        {
            Log("Initializing Remote Config ...");
            InitializeRemoteConfig();
        }
        else
        {
            Log("Remote Config is disabled");
            // Null is also what a timeout or a failed fetch gives, so a listener that waits for
            // the end of remote config is released here too.
            OnRemoteConfigFetched?.Invoke(null);
        }
    }

    private void OnTestGroupFound(int id)
    {
        // The id itself is not kept: its arrival is what lets the fetch go. The flag is never
        // cleared, so one announcement is enough and the handler removes itself.
        _isJustTrackTestGroupIDAssigned = true;
        KorvelSDKBehaviour.OnTestGroupFound -= OnTestGroupFound;
    }

    private async Task WaitForJustTrackTestGroupID(KorvelRemoteConfigManager registry)
    {
        // Polls every 200 ms and counts the delays asked for, not the time that really passed.
        // After 75 delays elapsed is 15000 and the wait gives up with null. The flag is tested
        // before the limit, so a group that arrives during the last delay still starts the fetch.
        for (int elapsed = 0; !_isJustTrackTestGroupIDAssigned; elapsed += WaitingCheckIntervalsInMilliseconds)
        {
            if (elapsed >= WaitingTimeoutInMilliseconds)
            {
                Log("Remote Config: Initialization Timed Out");
                OnRemoteConfigFetched?.Invoke(null);
                return;
            }

            await MainThread.Delay(WaitingCheckIntervalsInMilliseconds);
        }

        Log("Got JustTrack Test Group ID. Retrying to Initialize Remote Config ...");
        registry.Initialize();
    }

    private async Task FetchFirebaseInstallationToken()
    {
        try
        {
            // The field is filled before the event is raised, so a listener may also call
            // GetFirebaseInstallationToken. Nobody awaits this task, so the catch below is what
            // brings a failure into the log; the event is then not raised.
            _firebaseInstallationToken = await OutsideServices.Get<IFirebaseInstallations>().GetTokenAsync(forceRefresh: true);
            Log("Installation Token received");
            OnFirebaseInstallationTokenReceived?.Invoke(_firebaseInstallationToken);
        }
        catch (Exception exception)
        {
            Log("Failed to get installation Token: " + exception.Message, AdLogType.Error);
        }
    }

    private void HandleToken(TokenReceivedEventArgs? received)
    {
        if (received == null)
        {
            Log("Firebase Messaging: Token Received is Null ");
        }
        else if (string.IsNullOrEmpty(received.Token))
        {
            // An empty token is logged and dropped, so OnFirebaseTokenReceived listeners get a
            // record whose Token has text.
            Log("Firebase Messaging: Token ID is Null or Empty");
        }
        else
        {
            Log("Firebase Messaging: Token Received");
            OnFirebaseTokenReceived?.Invoke(received);
        }
    }

    private void HandleMessage(MessageReceivedEventArgs? received)
    {
        if (received == null)
        {
            Log("Firebase Messaging: Message Received is Null ");
            return;
        }

        Log("Firebase Messaging: Message Received");
        OnFirebaseMessageReceived?.Invoke(received);
    }
}
