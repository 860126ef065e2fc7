using Korvel.RemoteConfig;

namespace Quenmoor.ChristmasSystem;

public enum ESystemState { EarlyAccess, Started, Ended }

/// <summary>The event's window, its first level, and the state that the controller has worked out in this run.</summary>
public sealed class ChristmasSystemData : ALiveEventSystemData
{
    [Authored] private int ornamentSpawnBeginLevel;

    public ESystemState CurrentSystemState { get; private set; }

    /// <summary>The number of the first level that has an ornament, the progress bar and the menu button.</summary>
    public int OrnamentSpawnBeginLevel => ornamentSpawnBeginLevel;

    protected override string RemoteKey => nameof(ChristmasRemoteConfigParameter);

    public override void ApplyConfig(ALiveEventConfigData data)
    {
        if (UseMockData)
        {
            DebugLog.Info($"SKIPPED {nameof(ChristmasSystemData)}: remote update due to '{nameof(UseMockData)}' flag.");
            return;
        }

        base.ApplyConfig(data);
        DebugLog.Info(FormattableString.Invariant(
            $"Updated {nameof(ChristmasSystemData)}: Active={IsFeatureEnabled}, {StartTime} to {FinishTime}"));
    }

    public void UpdateSystemState(ESystemState state)
    {
        CurrentSystemState = state;
        ChristmasEvents.RaiseStateChange(state);
    }
}
