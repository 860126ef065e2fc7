/*
 * Ties the sale's window to its remote parameter and keeps fetched values out while mock data is
 * in use.
 */
using Korvel.RemoteConfig;
using Quenmoor.RemoteConfig;

namespace Quenmoor.BlackFridaySystem;

/// <summary>The window of the Black Friday sale.</summary>
public sealed class BlackFridaySystemData : ALiveEventSystemData
{
    protected override string RemoteKey => nameof(BlackFridayRemoteConfigParameter);

    public override void ApplyConfig(ALiveEventConfigData data)
    {
        // Returning before the base call leaves the window as it is, so a fetched config cannot
        // overwrite the mock values.
        if (UseMockData)
        {
            DebugLog.Info($"SKIPPED {nameof(BlackFridaySystemData)}: remote update due to '{nameof(UseMockData)}' flag.");
            return;
        }

        base.ApplyConfig(data);
        DebugLog.Info(FormattableString.Invariant(
            $"Updated {nameof(BlackFridaySystemData)}: Active={IsFeatureEnabled}, {StartTime} to {FinishTime}"));
    }
}
