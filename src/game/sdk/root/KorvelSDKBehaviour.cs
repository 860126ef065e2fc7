/*
 * Runs the SDK's start-up as callbacks that fan out from OnCreated, which admits a single root and
 * calls Initialize. One chain waits for the test group id and ends in
 * RunAfterTestGroupFoundOperations; the other waits for Firebase's fetch and ends in
 * HandleRemoteConfigData. The isFirebaseRemoteConfigEnabled setting decides which of them goes on:
 * the first starts the ad providers when it is off, the second the update check and the user's
 * segments when it is on. Static events report the steps to the game.
 */
using Korvel.FirebaseIntegration;
using Korvel.FirebaseIntegration.Configs;
using Korvel.FirebaseIntegration.UserSegmentation;
using Korvel.Monetization.Ads;
using Korvel.Runtime.FacebookIntegeration;
using Plumfall.Services;
using Plumfall.Services.Firebase;

namespace Korvel;

/// <summary>
/// The root of the SDK. It starts the outside services and then goes from the test group to the remote config, to the user's
/// attribution and segments, and last to the ads.
/// </summary>
public sealed partial class KorvelSDKBehaviour : Component
{
    private const string LogTag = "KorvelSDK";
    private const string JustTrackLogTag = "JustTrack";
    private const string ExperimentKeyPrefix = "KorvelExperiment_";

    public static Action<int>? OnTestGroupFound;

    /// <summary>Tells whether the dependency check passed.</summary>
    public static Action<bool>? OnFirebaseInitialized;

    public static Action<string>? OnFirebaseInstallationTokenReceived;

    /// <summary>After every fetch attempt; null when remote config is off, timed out or failed.</summary>
    public static Action<List<KorvelRemoteConfigParameter>?>? OnFirebaseRemoteConfigFetched;

    /// <summary>The last step after the test group is known.</summary>
    public static Action? OnInitializationCompleted;

    /// <summary>Never raised on this platform.</summary>
    public static Action? OnConsentFinished;

    private static KorvelSDKBehaviour? _instance;
    /// <summary>
    /// Static, but filled by the root's Initialize; until then GetSessionId logs a message and
    /// returns null.
    /// </summary>
    private static ISessionIdProvider? _sessionIdProvider;

    private KorvelJusttrackTestGroupSettings? _activeTestGroupSettings;

    /// <summary>None until the start hook has run.</summary>
    public static KorvelSDKBehaviour? Instance => _instance.OrNull();

    public static DynamicCooldownOverridableSetting InterstitialCooldownSetting { get; } = new(() => []);

    /// <summary>
    /// The default is a function, so creating the setting does not read the group, and each call of
    /// the function takes CurrentGroup afresh and so follows a change of group.
    /// </summary>
    public static GracePeriodOverridableSetting InterstitialGracePeriodSetting { get; } =
        new(() => new GracePeriodProperties(CurrentGroup.isGracePeriodEnabled, CurrentGroup.gracePeriodCooldown));

    public static GracePeriodOverridableSetting BannerGracePeriodSetting { get; } =
        new(() => new GracePeriodProperties(CurrentGroup.isBannerGracePeriodEnabled, CurrentGroup.bannerGracePeriodCooldown));

    /// <summary>
    /// Both accessors go through Firebase, so even a += throws InvalidOperationException before
    /// InitFirebase has added the adapter.
    /// </summary>
    public static Action<TokenReceivedEventArgs>? OnFirebaseTokenReceived
    {
        get => Firebase.OnFirebaseTokenReceived;
        set => Firebase.OnFirebaseTokenReceived = value;
    }

    public static Action<MessageReceivedEventArgs>? OnFirebaseMessageReceived
    {
        get => Firebase.OnFirebaseMessageReceived;
        set => Firebase.OnFirebaseMessageReceived = value;
    }

    /// <summary>The id from the settings until the attribution service has answered, then its answer as it came.</summary>
    public int ActiveTestGroupID { get; private set; } = 1;

    /// <summary>
    /// The first read caches the record for the id of that moment. A later change of
    /// ActiveTestGroupID alone does not refresh it; RunAfterTestGroupFoundOperations replaces the
    /// record.
    /// </summary>
    public KorvelJusttrackTestGroupSettings ActiveTestGroupSettings =>
        _activeTestGroupSettings ??= Settings.Instance.GetTestGroupSettings(ActiveTestGroupID);

    /// <summary>
    /// Set by the callback that Initialize gives to FetchUserId, so it does not hold the user's id
    /// before that answer.
    /// </summary>
    public string justTrackUserId { get; private set; } = "";

    /// <summary>The root's group record, or without a root the one that it will start with.</summary>
    internal static KorvelJusttrackTestGroupSettings CurrentGroup =>
        Instance?.ActiveTestGroupSettings ?? Settings.Instance.GetTestGroupSettings(Settings.Instance.EditorTestGroupID);

    private static KorvelFirebaseManager Firebase =>
        KorvelFirebaseManager.Instance ?? throw new InvalidOperationException("The SDK has not started Firebase yet.");

    private static KorvelJustTrackManager JustTrack =>
        KorvelJustTrackManager.Instance ?? throw new InvalidOperationException("The SDK has not started the attribution adapter yet.");

    public void CheckForGameUpdate() => ForceUpdateController.Instance.EvaluateAndApplyUpdate();

    protected override void OnCreated()
    {
        // A second root must leave before Initialize, or it would replace the static session id
        // provider and the adapters' handlers with its own.
        if (Instance != null)
        {
            DebugLog.Warning("KorvelSDK: Multiple instances detected, destroying self.");
            Owner.Destroy();
            return;
        }

        _instance = this;
        Owner.KeepAcrossLoads();
        Initialize();
    }

    private static void Log(string message, AdLogType type = AdLogType.Debug) => KorvelLogger.Log(LogTag, message, type);

    private static void InitializeSessionIdProvider()
    {
        _sessionIdProvider = new LocalSessionIdProvider();
        Log("Session id generated: " + _sessionIdProvider.GetSessionId());
    }

    /// <summary>
    /// Shared with KorvelSDKInitializer, which builds the panels ahead; both must name the same
    /// resource for that work to serve this root.
    /// </summary>
    internal const string UiManagerResource = "Prefabs/KorvelSDKUIManager";

    private static void InstantiateSdkUiManager() => Template.FindResource(UiManagerResource)?.Instantiate();

    private static void ProcessExperimentsName()
    {
        Log("Firebase remote config experiment key processing");
        IFirebaseRemoteConfig remote = OutsideServices.Get<IFirebaseRemoteConfig>();
        // The rest of the key is the experiment's name and the value its group:
        // "KorvelExperiment_Shop" with "2" is logged with experiment_name "Shop" and test_group_id
        // "2".
        foreach (string key in remote.Keys.Where(key => key.StartsWith(ExperimentKeyPrefix, StringComparison.Ordinal)))
        {
            string name = key.Replace(ExperimentKeyPrefix, "", StringComparison.Ordinal);
            string value = remote.GetString(key);
            Log($"Firebase remote config experiment data found: {name} - {value}");
            var dimensions = new Dictionary<string, string> { ["experiment_name"] = name, ["test_group_id"] = value };
            JustTrack.LogEvent("korvel_experiment", dimensions);
        }
    }

    private void Initialize()
    {
        Settings settings = Settings.Instance;
        // A provisional id, so that group settings can be read before the attribution service
        // answers.
        ActiveTestGroupID = settings.editorTestGroupID;
        KorvelLogger.SetLoggingEnabled(settings.isDebuggingEnabled);
        _bannerVisibilityController.Initialize(this);
        // Has to precede the attribution adapter's Initialize below, which is given this session
        // id.
        InitializeSessionIdProvider();
        InitFirebase();
        Template.FindResource("BannerWhiteSpace")?.Instantiate();
        _adManager = Owner.Add<AdManager>();
        EnsureAdapter<KorvelFacebookManager>();
        EnsureAdapter<KorvelJustTrackManager>().Initialize(GetSessionId());
        JustTrack.FetchUserId(id => justTrackUserId = id);
        // Comes last because FetchTestGroupID needs the attribution adapter added above, and
        // because the manual path runs on within this call to the UI and, with remote config off,
        // to InitializeAdProviders.
        FindTestGroup();
    }

    /// <summary>
    /// Reuses an adapter that already exists, so a second one is not added beside it.
    /// </summary>
    private T EnsureAdapter<T>() where T : ServiceAdapter<T> => ServiceAdapter<T>.Instance ?? Owner.Add<T>();

    private void InitFirebase()
    {
        KorvelFirebaseManager firebase = EnsureAdapter<KorvelFirebaseManager>();
        // The handlers are set before InitializeFirebase, so that an answer given during that call
        // is not lost. The lambdas read the static events only when they run, so listeners that
        // subscribe later are still reached.
        firebase.OnInitialized = isAvailable => OnFirebaseInitialized?.Invoke(isAvailable);
        firebase.OnFirebaseInstallationTokenReceived = token => OnFirebaseInstallationTokenReceived?.Invoke(token);
        firebase.OnRemoteConfigFetched = HandleRemoteConfigData;
        firebase.InitializeFirebase(Settings.Instance.isFirebaseRemoteConfigEnabled);
    }

    private void FindTestGroup()
    {
        // The manual setting keeps the id from the settings and goes on at once; otherwise the
        // same operations wait for the callback.
        if (Settings.Instance.useEditorTestGroupSettingsOnBuild)
        {
            KorvelLogger.Log(JustTrackLogTag, $"Setting test group id manually to: {ActiveTestGroupID}");
            RunAfterTestGroupFoundOperations();
            return;
        }

        KorvelLogger.Log(JustTrackLogTag, "Fetching test group ID from JustTrack backend ...");
        JustTrack.FetchTestGroupID(FetchingTestGroupCompletionCallback);
    }

    private void FetchingTestGroupCompletionCallback(int id)
    {
        ActiveTestGroupID = id;
        RunAfterTestGroupFoundOperations();
    }

    private void RunAfterTestGroupFoundOperations()
    {
        // Assigned outright, because an earlier read may have cached the record of the provisional
        // id. It precedes the event, so that listeners already see the new group's settings.
        _activeTestGroupSettings = Settings.Instance.TestGroupOrFirst(ActiveTestGroupID);
        OnTestGroupFound?.Invoke(ActiveTestGroupID);
        KorvelLogger.Log(JustTrackLogTag, $"Got the test group ID: {ActiveTestGroupID}");
        InstantiateSdkUiManager();
        // With remote config on, the ads are not started here, and OnInitializationCompleted below
        // is raised without waiting for the fetch.
        if (!Settings.Instance.isFirebaseRemoteConfigEnabled)
        {
            InitializeAdProviders();
        }

        CheckConnectionOnSDKInitialization();
        OnInitializationCompleted?.Invoke();
    }

    private void CheckConnectionOnSDKInitialization()
    {
        if (ActiveTestGroupSettings.isInternetConnectionCheckEnabled)
        {
            InternetConnectionController.Instance.CheckInternetOnInitialization();
        }
    }

    /// <summary>
    /// Also runs with null parameters. The experiments are logged and the event raised even when
    /// remote config is off; the rest is skipped then, as RunAfterTestGroupFoundOperations starts
    /// the ads itself.
    /// </summary>
    private void HandleRemoteConfigData(List<KorvelRemoteConfigParameter>? parameters)
    {
        ProcessExperimentsName();
        OnFirebaseRemoteConfigFetched?.Invoke(parameters);
        if (!Settings.Instance.isFirebaseRemoteConfigEnabled)
        {
            return;
        }

        CheckForGameUpdate();
        _userSegmentationManager = new UserSegmentationManager(parameters);
        // The manager is read when the attribution data arrives, not now, so a newer one made by a
        // later fetch would be the one passed on.
        JustTrack.FetchUserAttributionData(data => DidFetchUserAttributionData(data, _userSegmentationManager));
    }
}
