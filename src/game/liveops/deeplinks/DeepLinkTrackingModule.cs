using Korvel.Core;
using Korvel.Tracking;

namespace Korvel.DeepLinks;

/// <summary>Reports the result of every link to analytics.</summary>
[ModuleDependency(typeof(TrackingModule), typeof(DeepLinkModule))]
public sealed class DeepLinkTrackingModule : AModule
{
    public override bool IsSetupValid => true;

    protected override Task<bool> ActivateModule()
    {
        // The link that opened the game has been published by now.
        DeepLinkEvents.AddListener<IDeepLinkEvent>(HandleAnyDeepLinkEvent, triggerPastEvents: true);
        return Task.FromResult(true);
    }

    private static void HandleAnyDeepLinkEvent(IDeepLinkEvent linkEvent) => linkEvent.TrackEvent();
}
