/*
 * Turns the event's window and two saved flags into one state and announces it. Callers change a
 * flag or a time, and SetSystemState then evaluates the clock, stores the result and raises the
 * notice that the controller and the screens act on. A disabled feature counts as not started,
 * whatever the time.
 */
using Korvel.RemoteConfig;
using Quenmoor.Persistence;
using Quenmoor.RemoteConfig;

namespace _Game.HalloweenSystem.Scripts;

/// <summary>The window of the Halloween event, and the state that the device's local clock puts it in.</summary>
public sealed class HalloweenSystemData : ALiveEventSystemData
{
    /// <summary>The number of the first level that holds a pumpkin.</summary>
    public int pumpkinSpawnBeginLevel;

    private SystemState _currentSystemState;

    public enum SystemState { NotStarted, EarlyAccess, Started, CompletedButRewardsCollectable, Ended }

    protected override string RemoteKey => nameof(HalloweenRemoteConfigParameter);

    public override void ApplyConfig(ALiveEventConfigData data)
    {
        // With mock data on, the remote values are ignored and the window keeps its own.
        if (!UseMockData)
        {
            base.ApplyConfig(data);
        }
    }

    public void InitSystem() => SetSystemState();

    public void SetSystemState() => UpdateSystemState(IsFeatureEnabled ? StateAt(Clock.Now) : SystemState.NotStarted);

    public SystemState GetCurrentSystemState() => _currentSystemState;

    public void UpdateSystemState(SystemState state)
    {
        // Stored before the notice, because listeners ask for the current state while they handle
        // it.
        _currentSystemState = state;
        HalloweenEvents.RaiseHalloweenStateChanged(state);
    }

    public void SetEarlyAccessUnlocked()
    {
        SaveGameSystem.Data.isEarlyAccessUnlocked = true;
        SaveGameSystem.Save();
        SetSystemState();
    }

    public void SetSystemEnded()
    {
        SaveGameSystem.Data.isEventEndFlowComplete = true;
        SaveGameSystem.Save();
        SetSystemState();
    }

    public void SetEarlyAccessTime(DateTime time) => EarlyAccessTime = time;

    public void SetStartTime(DateTime time) => StartTime = time;

    public void SetFinishTime(DateTime time) => FinishTime = time;

    /// <summary>
    /// With early access at 10, start at 20 and finish at 30: 5 is NotStarted, 15 is EarlyAccess
    /// or, once unlocked, Started, and 20 to 30 are Started. At 31 the saved end flag decides
    /// between Ended and CompletedButRewardsCollectable.
    /// </summary>
    private SystemState StateAt(DateTime now)
    {
        if (now < EarlyAccessTime)
        {
            return SystemState.NotStarted;
        }

        if (now < StartTime && now > EarlyAccessTime && !SaveGameSystem.Data.isEarlyAccessUnlocked)
        {
            return SystemState.EarlyAccess;
        }

        if (now > FinishTime)
        {
            return SaveGameSystem.Data.isEventEndFlowComplete ? SystemState.Ended : SystemState.CompletedButRewardsCollectable;
        }

        return SystemState.Started;
    }
}
