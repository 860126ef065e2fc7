/*
 * Waits until the save system has an instance, since its data can't be read earlier, then hands
 * the stored strings to NotifierController.
 */
using Korvel.Core;
using Quenmoor.Persistence;

namespace Korvel.Notifiers;

/// <summary>Loads the saved badges.</summary>
public sealed class NotifierModule : AModule
{
    public override bool IsSetupValid => true;

    protected override async Task<bool> ActivateModule()
    {
        while (SaveGameSystem.InstanceOrNull == null)
        {
            await MainThread.Delay(1);
        }

        NotifierController.Initialize(SaveGameSystem.Data.notifierCollections);
        return true;
    }
}
