/*
 * Connects the authored strategy to a SegmentationSystem and passes the system's applied event on
 * to the authored receivers.
 */
using Korvel.Core;

namespace Korvel.Segmentation;

/// <summary>Applies the player's experiences. It must come after the remote-definition, tracking and Firebase modules.</summary>
[ModuleDependency(typeof(DefinitionModule))]
public sealed class SegmentationModule : AModule
{
    [Authored] private ASegmentationStrategy? strategyAsset;
    [Authored] private ISegmentationAppliedCallbackReceiver?[] callbackReceivers = [];

    /// <summary>
    /// A null entry among the receivers makes the setup invalid, although the handler below would
    /// skip it.
    /// </summary>
    public override bool IsSetupValid => strategyAsset != null && !callbackReceivers.Contains(null);

    protected override Task<bool> ActivateModule()
    {
        if (strategyAsset == null)
        {
            // Without a strategy no system is created or bound, yet the result is still true.
            SegmentationLogger.LOG.Error("Strategy Asset is missing in the Segmentation Module!");
            return Task.FromResult(true);
        }

        var system = new SegmentationSystem(strategyAsset);
        // Subscribing comes before Initialize, so that an event raised during it still reaches the
        // receivers.
        system.OnSegmentationApplied += HandleSegmentationApplied;
        system.Initialize();
        SystemProvider.Bind(system);
        return Task.FromResult(true);
    }

    private void HandleSegmentationApplied() => Array.ForEach(callbackReceivers, receiver => receiver?.HandleSegmentationApplied());
}
