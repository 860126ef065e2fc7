/*
 * Creates the IAPSystem from the authored config, binds it as IIAPSystem and starts Initialize
 * without awaiting it. Activation can therefore succeed before the store has answered, and users
 * of the service must check IsInitialized or IsSystemReady.
 */
using Korvel.Core;
using Korvel.Tracking;

namespace Korvel.Purchasing;

/// <summary>Binds the purchase service and lets it connect while start-up goes on.</summary>
public sealed class IAPModule : AModule
{
    [Authored] private IAPConfig? iapConfig;
    [Authored] private DefinitionRef<TrackingRemoteDefinition> trackingRemoteDefinition;

    public override bool IsSetupValid => iapConfig is { IsValid: true };

    protected override Task<bool> ActivateModule()
    {
        var system = new IAPSystem(iapConfig, trackingRemoteDefinition.IsValid ? trackingRemoteDefinition.Resolve() : null);
        SystemProvider.Bind<IIAPSystem>(system);
        system.Initialize().Forget();
        return Task.FromResult(true);
    }
}
