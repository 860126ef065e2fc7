/*
 * Waits for three conditions before the base scene loads. Module activation comes first, since
 * only then is the purchase system looked up and its readiness watched; the test group is followed
 * separately from the start. Each handler updates its flag and calls CheckLoadScene, and the base
 * class supplies the timeout that ends the wait if a condition is never met.
 */
using Korvel;
using Korvel.Core;
using Korvel.Purchasing;
using Korvel.TestGroups;
using Quenmoor.Game;

namespace Quenmoor.Core;

/// <summary>The second gate: waits for the modules, the purchase service and the test group.</summary>
[CreationOrder(-10001)]
public sealed class ModuleBootstrapper() : AStartupGate(BaseSceneIndex)
{
    private const int BaseSceneIndex = 2;

    [Authored] private SceneObject? moduleInitializer;

    private IModuleInitializer? _moduleInitializer;
    private IIAPSystem? _iapSystem;
    private bool _areModulesActivated;
    private bool _isIapReady;
    private bool _isTestGroupSelectionCompleted;

    public override bool IsReady => _areModulesActivated && _isIapReady && _isTestGroupSelectionCompleted;

    protected override string WaitingMessage => $"ModuleBootstrapper still waiting ... {StateText}";

    protected override string ContinuingMessage => "Loading base scene due to timeout.";

    private string StateText => $"Modules:{_areModulesActivated}, IAP:{_isIapReady}, TestGroupSelection:{_isTestGroupSelectionCompleted}";

    protected override FormattableString TimeoutMessage(float seconds) =>
        $"ModuleBootstrapper Timeout: Modules not ready in {seconds:F1} seconds! {StateText}";

    protected override void OnCreated()
    {
        _moduleInitializer = moduleInitializer?.Get<IModuleInitializer>();
        _moduleInitializer?.OnModulesActivated += HandleModulesActivated;
        // Without an initializer HandleModulesActivated never runs, so IsReady stays false and
        // only the timeout can end the wait.
        if (_moduleInitializer == null)
        {
            DebugLog.Error("ModuleBootstrapper: No IModuleInitializer assigned. Base scene will load on timeout.");
        }

        // A selection made before this gate existed is read here; one made later arrives through
        // the event.
        _isTestGroupSelectionCompleted = TestGroupSelectorUtility.IsTestGroupSelected;
        TestGroupSelectorUtility.OnTestGroupSelectionCompleted += HandleTestGroupSelectionCompleted;
        base.OnCreated();
    }

    protected override void OnFirstFrame()
    {
        // The modules may have finished before OnCreated subscribed, in which case the event would
        // not be heard.
        if (_moduleInitializer is { IsFinished: true })
        {
            HandleModulesActivated();
        }
    }

    /// <summary>
    /// LoadNextScene also builds this scene during its pause; null means there is nothing more to
    /// build.
    /// </summary>
    protected override string? LikelyAfterNext() => LevelController.LikelyFirstScene();

    protected override void Unsubscribe()
    {
        // Either field can still be null here, for instance when the timeout struck before the
        // modules were activated.
        _moduleInitializer?.OnModulesActivated -= HandleModulesActivated;
        _iapSystem?.IsSystemReady.UnsubscribeFromValueChange(HandleIapReadyChanged);
        TestGroupSelectorUtility.OnTestGroupSelectionCompleted -= HandleTestGroupSelectionCompleted;
    }

    private void HandleModulesActivated()
    {
        // Reached from both the event and OnFirstFrame; a second pass would subscribe to the
        // purchase system twice.
        if (_areModulesActivated)
        {
            return;
        }

        _moduleInitializer?.OnModulesActivated -= HandleModulesActivated;
        _areModulesActivated = true;
        DebugLog.Info("ModuleBootstrapper: Modules activated.");
        // With the selector module off, the SDK's active group is used. It is set before
        // CheckLoadScene, so that the base scene finds it.
        if (!TestGroupSelectorUtility.IsTestGroupSelectorModuleEnabled)
        {
            TestGroupSelectorUtility.OverrideTestGroupIndex(KorvelSDK.ActiveTestGroupIndex);
        }

        _iapSystem = SystemProvider.Get<IIAPSystem>();
        _iapSystem?.IsSystemReady.SubscribeToValueChange(HandleIapReadyChanged);
        // With no purchase system _isIapReady stays false, which again leaves the way on to the
        // timeout.
        if (_iapSystem == null)
        {
            DebugLog.Error("ModuleBootstrapper: IIAPSystem not bound after module activation.");
        }

        CheckLoadScene();
    }

    private void HandleIapReadyChanged(bool isReady)
    {
        // Follows the value both ways, unlike the other two flags: readiness lost before loading
        // starts closes the gate again.
        _isIapReady = isReady;
        CheckLoadScene();
    }

    private void HandleTestGroupSelectionCompleted()
    {
        TestGroupSelectorUtility.OnTestGroupSelectionCompleted -= HandleTestGroupSelectionCompleted;
        _isTestGroupSelectionCompleted = true;
        CheckLoadScene();
    }
}
