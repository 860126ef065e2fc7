/*
 * Builds the service with its authored store host and starts its listening for level loads before
 * binding it, so that whoever fetches it gets a running one.
 */
using Korvel.Core;

namespace Quenmoor.CrossPromotion;

/// <summary>Creates and binds the cross-promotion service.</summary>
public sealed class CrossPromotionSystemModule : AModule
{
    [Authored] private string storeHost = null!;

    public override bool IsSetupValid => true;

    protected override Task<bool> ActivateModule()
    {
        var system = new CrossPromotionSystem(storeHost);
        system.Initialize();
        SystemProvider.Bind(system);
        return Task.FromResult(true);
    }
}
