/*
 * Initialises the save, then collects four answers, each through its own event handler that
 * unsubscribes, sets a flag and calls CheckLoadScene. Once all four flags are set, the base class
 * starts loading the module scene; its OnLateFrame covers the case where they never are, by
 * logging and timing out. Handlers are attached in OnCreated and come off at the latest when
 * loading starts or the component is destroyed.
 */
using Korvel;
using Korvel.FirebaseIntegration;
using Plumfall.Services;
using Plumfall.Services.Firebase;
using Quenmoor.Helpers;
using Quenmoor.Persistence;

namespace Quenmoor.Core;

/// <summary>The first gate: loads the save and waits for the outside services to answer.</summary>
[CreationOrder(-20000)]
public sealed class Bootstrapper() : AStartupGate(ModuleSceneIndex)
{
    public const string AttributionNetworkCooldownKey = "AttributionNetworkCooldown";

    private const int ModuleSceneIndex = 1;

    [Authored] private SaveGameSystem saveGameSystem = null!;

    private bool _isFirebaseInitialized;
    private bool _isFirebaseRemoteConfigFetched;
    private bool _isTestGroupFound;
    private bool _isRemoteConfigDebugReady;

    /// <summary>
    /// The flags say that an answer came, not that it was good: a failed initialisation or fetch
    /// also lets the player through.
    /// </summary>
    public override bool IsReady =>
        _isFirebaseInitialized && _isFirebaseRemoteConfigFetched && _isTestGroupFound && _isRemoteConfigDebugReady;

    protected override string WaitingMessage =>
        $"Bootstrapper still waiting ... FB Init:{_isFirebaseInitialized}, FB-RC:{_isFirebaseRemoteConfigFetched}, TG:{_isTestGroupFound}, "
        + $"RC-Debug:{_isRemoteConfigDebugReady}, Internet:{Reachability}";

    protected override string ContinuingMessage => "Loading game due to timeout.";

    /// <summary>
    /// There are only two answers, so the first one stands for any kind of connection.
    /// </summary>
    private static string Reachability => Application.IsNetworkReachable ? "ReachableViaLocalAreaNetwork" : "NotReachable";

    public void HandleOnAttributionNetworkCooldownUpdated(bool isNetworkCooldownActive) =>
        StoredSettings.SetInt(AttributionNetworkCooldownKey, isNetworkCooldownActive ? 1 : 0);

    /// <summary>
    /// Left unformatted so that GiveUp can apply the invariant culture: 30 reads "30.0" in the log
    /// whatever the device's language.
    /// </summary>
    protected override FormattableString TimeoutMessage(float seconds) =>
        $"Bootstrapper Timeout: Failed to fetch required data in {seconds:F1} seconds!";

    protected override void OnCreated()
    {
        saveGameSystem.Init();
        DebugLog.Info("Bootstrapper started listening for events");
        KorvelSDKBehaviour.OnFirebaseRemoteConfigFetched += OnFirebaseRemoteConfigFetched;
        KorvelSDKBehaviour.OnFirebaseInitialized += OnFirebaseInitialized;
        KorvelSDKBehaviour.OnTestGroupFound += OnTestGroupFound;
        BootstrapperEvents.OnRemoteConfigDebugReady += HandleRemoteConfigDebugReady;
        // The test group may have been found before this gate subscribed, and its event would then
        // be missed, so the handler is called by hand.
        if (KorvelSDK.ActiveTestGroupIndex > 0)
        {
            DebugLog.Warning($"Bootstrapper started listening when TestGroup ID {KorvelSDK.ActiveTestGroupIndex} already found.");
            OnTestGroupFound(KorvelSDK.ActiveTestGroupIndex);
        }

        // Comes last because it starts the timeout clock; time spent initialising the save is not
        // counted.
        base.OnCreated();
    }

    /// <summary>
    /// Can run twice, when loading starts and on destruction, and after handlers have removed
    /// themselves; removing an absent handler does nothing.
    /// </summary>
    protected override void Unsubscribe()
    {
        KorvelSDKBehaviour.OnFirebaseRemoteConfigFetched -= OnFirebaseRemoteConfigFetched;
        KorvelSDKBehaviour.OnFirebaseInitialized -= OnFirebaseInitialized;
        KorvelSDKBehaviour.OnTestGroupFound -= OnTestGroupFound;
        BootstrapperEvents.OnRemoteConfigDebugReady -= HandleRemoteConfigDebugReady;
    }

    /// <summary>
    /// Nobody awaits the result, so the gate does not wait for the token, and a failure is only
    /// logged.
    /// </summary>
    private static async Task RefreshInstallationToken()
    {
        try
        {
            await OutsideServices.Get<IFirebaseInstallations>().GetTokenAsync(forceRefresh: true);
        }
        catch (Exception exception)
        {
            DebugLog.Error(exception.Message);
        }
    }

    private void OnFirebaseInitialized(bool status)
    {
        KorvelSDKBehaviour.OnFirebaseInitialized -= OnFirebaseInitialized;
        _isFirebaseInitialized = true;
        RefreshInstallationToken().Forget();
        CheckLoadScene();
    }

    private void OnFirebaseRemoteConfigFetched(IReadOnlyList<KorvelRemoteConfigParameter>? parameters)
    {
        // Null parameters mean that the fetch failed. This is recorded before CheckLoadScene,
        // which may start the load.
        RemoteConfigStatus.SetFetchedSuccessful(parameters != null);
        KorvelSDKBehaviour.OnFirebaseRemoteConfigFetched -= OnFirebaseRemoteConfigFetched;
        _isFirebaseRemoteConfigFetched = true;
        CheckLoadScene();
    }

    private void OnTestGroupFound(int testGroup)
    {
        KorvelSDKBehaviour.OnTestGroupFound -= OnTestGroupFound;
        _isTestGroupFound = true;
        CheckLoadScene();
    }

    private void HandleRemoteConfigDebugReady()
    {
        BootstrapperEvents.OnRemoteConfigDebugReady -= HandleRemoteConfigDebugReady;
        _isRemoteConfigDebugReady = true;
        CheckLoadScene();
    }
}
