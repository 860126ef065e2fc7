/*
 * Waits for Firebase by one of two routes and then starts what depends on it, at most once per
 * module. With checkDependencies set, ActivateModule awaits the dependency check itself; otherwise
 * it follows KorvelFirebaseManager, polling until there is an instance. Both routes end in
 * HandleFirebaseInitialized, which sets the flag that guards against a second run, passes the news
 * to the crash key service and starts messaging. The crash key service is created before either
 * route, so it already exists when that happens.
 */
using Korvel.Core;
using Korvel.FirebaseIntegration;
using Korvel.Tracking;
using Plumfall.Services;
using Plumfall.Services.Firebase;

namespace Korvel.Firebase;

/// <summary>Once Firebase can be used: joins the push topic, asks for the notification permission and labels crash reports.</summary>
[ModuleDependency(typeof(TrackingModule))]
public sealed partial class FirebaseModule : AModule
{
    private const int PollMilliseconds = 50;

    [Authored] private bool enableFirebaseMessaging = true;
    [Authored] private bool checkDependencies;
    [Authored] private bool enableCrashlyticsCustomKeying;
    [Authored] private string topic = "Default";

    private readonly IFirebasePlatform _firebasePlatform = new AndroidFirebasePlatform();
    private Task? _externalInitializationTask;
    private bool _isFirebaseInitialized;
    private CrashlyticsSegmentationKeyService? _crashlyticsSegmentationKeyService;
    /// <summary>
    /// Changed only by CheckDependencies, so it keeps this value when the manager route is taken.
    /// </summary>
    private DependencyStatus _dependencyStatus = DependencyStatus.UnavailableOther;

    public override bool IsSetupValid => !string.IsNullOrWhiteSpace(topic);

    internal bool FirebaseMessagingEnabled => enableFirebaseMessaging;

    protected override ILogOwner LOG => FirebaseLogger.LOG;

    /// <summary>
    /// Clearing the field makes a second call do nothing, and lets a later activation create and
    /// subscribe a new service.
    /// </summary>
    public void RemoveCrashlyticsCustomKeyingSubscription()
    {
        _crashlyticsSegmentationKeyService?.Dispose();
        _crashlyticsSegmentationKeyService = null;
    }

    protected override async Task<bool> ActivateModule()
    {
        SetUpCrashKeys();
        if (checkDependencies)
        {
            await CheckDependencies();
            // On this route the result tells whether Firebase is ready. The manager route returns
            // true without waiting, so there a true result does not mean that Firebase can be used
            // yet.
            return _isFirebaseInitialized;
        }

        if (!TryFollowManager())
        {
            DebugLog.Warning("KorvelFirebaseManager instance not available yet. Firebase init will be handled externally.");
            // The task is kept but not awaited, so activation is not held up. A repeated
            // activation finds the field set and starts no second polling loop.
            _externalInitializationTask ??= WaitForManager();
        }

        return true;
    }

    protected override void OnDestroying() => _crashlyticsSegmentationKeyService?.Dispose();

    /// <summary>
    /// Exceptions from the operation end here as log lines, so callers can drop the returned task
    /// with Forget. A cancellation is logged as information, not as an error.
    /// </summary>
    private static async Task LogOutcome(string operation, Func<Task> start)
    {
        try
        {
            await start();
            DebugLog.Info($"{operation} completed successfully.");
        }
        catch (OperationCanceledException)
        {
            DebugLog.Info($"{operation} canceled.");
        }
        catch (Exception exception)
        {
            DebugLog.Error($"{operation} encountered an error: {exception}");
        }
    }

    private void SetUpCrashKeys()
    {
        // Without the null check, a second activation would subscribe another service and lose the
        // reference needed to dispose the first.
        if (enableCrashlyticsCustomKeying && _crashlyticsSegmentationKeyService == null)
        {
            _crashlyticsSegmentationKeyService = new CrashlyticsSegmentationKeyService(new FirebaseCrashlyticsKeyWriter());
            _crashlyticsSegmentationKeyService.Initialize();
        }
    }

    private async Task CheckDependencies()
    {
        _dependencyStatus = await OutsideServices.Get<IFirebaseApp>().CheckAndFixDependenciesAsync();
        if (_dependencyStatus == DependencyStatus.Available)
        {
            HandleFirebaseInitialized(true);
        }
        else
        {
            DebugLog.Error($"Could not resolve all Firebase dependencies: {_dependencyStatus}");
        }
    }

    /// <summary>False while the SDK has not made its Firebase manager.</summary>
    private bool TryFollowManager()
    {
        if (KorvelFirebaseManager.Instance is not { } manager)
        {
            return false;
        }

        // True means that a manager was found, not that Firebase is ready. One that has already
        // finished is handled directly; for any other, the event calls the same handler later.
        if (manager.IsInitialized)
        {
            HandleFirebaseInitialized(true);
        }
        else
        {
            manager.OnInitialized += HandleFirebaseInitialized;
        }

        return true;
    }

    private async Task WaitForManager()
    {
        try
        {
            // TryFollowManager does the real work in this condition: its first true result ends
            // the loop, even if the manager is still initializing, since the event takes over from
            // there.
            while (!_isFirebaseInitialized && !TryFollowManager())
            {
                await MainThread.Delay(PollMilliseconds);
            }
        }
        catch (Exception exception)
        {
            DebugLog.Error($"Failed while waiting for external Firebase initialization: {exception.Message}");
        }
    }

    private void HandleFirebaseInitialized(bool success)
    {
        if (_isFirebaseInitialized)
        {
            return;
        }

        // A failure leaves the flag unset, so a later report of success still gets through.
        if (!success)
        {
            DebugLog.Error("Firebase initialization failed in KorvelFirebaseManager.");
            return;
        }

        _isFirebaseInitialized = true;
        _crashlyticsSegmentationKeyService?.HandleFirebaseInitialized();
        DebugLog.Info("Firebase dependencies are available.");
        if (enableFirebaseMessaging)
        {
            // The subscription is not awaited: the next log line and the platform step can run
            // before the topic is joined, and a failed subscription does not stop them.
            LogOutcome("SubscribeAsync", () => OutsideServices.Get<IFirebaseMessaging>().SubscribeAsync(topic)).Forget();
            DebugLog.Info("Firebase Messaging Initialized");
            _firebasePlatform.SubscribeToFirebaseEvents();
        }
    }
}
