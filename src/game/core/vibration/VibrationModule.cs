/*
 * Binds the service when activated, which has to happen before VibrationComponent looks it up on
 * its first frame.
 */
using Korvel.Core;

namespace Korvel.Vibrations;

/// <summary>Binds the vibration service.</summary>
public sealed class VibrationModule : AModule
{
    [Authored] private bool isEnabled = true;

    public override bool IsSetupValid => true;

    protected override Task<bool> ActivateModule()
    {
        // Bound even when isEnabled is false, which is only passed on to the system.
        SystemProvider.Bind<IVibrationSystem>(new VibrationSystem(isEnabled), "VibrationModule::ActivateModule()");
        return Task.FromResult(true);
    }
}
