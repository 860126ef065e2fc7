/*
 * Checks that there is a plan, sets the id format and binds a TrackingSystem, whose constructor
 * creates the adapters and hands them to Track.
 */
using Korvel.Core;

namespace Korvel.Tracking;

/// <summary>Starts the tracking library. It must come before every module that sends an event.</summary>
public sealed class TrackingModule : AModule
{
    [Authored] private TrackingConfig? config;
    [Authored] private List<ITrackingAdapterCreator> adapterCreators = [];

    public override bool IsSetupValid => adapterCreators.Count > 0 && config is { IsValid: true };

    protected override Task<bool> ActivateModule()
    {
        if (config == null)
        {
            LOG.Error("{0} has no tracking plan; set its 'config'.", Name);
            return Task.FromResult(false);
        }

        // Comes before the system is built, so the format is already set when the constructor runs
        // the adapter creators.
        EventId.InitializeType(config.EventIdFormat);
        SystemProvider.Bind<ITrackingSystem>(new TrackingSystem(adapterCreators, config), "TrackingModule::ActivateModule()");
        return Task.FromResult(true);
    }
}
