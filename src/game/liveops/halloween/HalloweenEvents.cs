namespace _Game.HalloweenSystem.Scripts;

/// <summary>The notices through which the Halloween controller, its screens and the level flow talk.</summary>
public static class HalloweenEvents
{
    /// <summary>At the start and again after every level while the event runs.</summary>
    public static event Action? OnHalloweenInitialized;

    /// <summary>At every evaluation of the state, also when it has not changed.</summary>
    public static event Action<HalloweenSystemData.SystemState>? OnHalloweenStateChanged;

    public static event Action? OnEarlyAccessUnlock;

    public static event Action? OnMilestoneStateUpdated;

    public static event Action<HalloweenMilestone>? OnRewardClaimed;

    /// <summary>The player has taken leave of the event.</summary>
    public static event Action? OnHalloweenEventFinish;

    /// <summary>There is nothing left to collect pumpkins for.</summary>
    public static event Action? OnHalloweenEventCompleted;

    public static event Action? OnOnboardingComplete;

    public static event Action? OnSpecialOfferPurchase;

    public static event Action? OnEventEndedButRewardsCollectable;

    public static void RaiseHalloweenInitialized() => OnHalloweenInitialized?.Invoke();

    public static void RaiseHalloweenStateChanged(HalloweenSystemData.SystemState state) => OnHalloweenStateChanged?.Invoke(state);

    public static void RaiseEarlyAccessUnlock() => OnEarlyAccessUnlock?.Invoke();

    public static void RaiseMilestoneStateUpdated() => OnMilestoneStateUpdated?.Invoke();

    public static void RaiseRewardClaimed(HalloweenMilestone milestone) => OnRewardClaimed?.Invoke(milestone);

    public static void RaiseHalloweenEventFinish() => OnHalloweenEventFinish?.Invoke();

    public static void RaiseHalloweenEventCompleted() => OnHalloweenEventCompleted?.Invoke();

    public static void RaiseOnboardingComplete() => OnOnboardingComplete?.Invoke();

    public static void RaiseSpecialOfferPurchase() => OnSpecialOfferPurchase?.Invoke();

    public static void RaiseEventEndedButRewardsCollectable() => OnEventEndedButRewardsCollectable?.Invoke();
}
