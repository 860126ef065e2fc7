using Korvel.Rewards;
using Quenmoor.Ads;

namespace Quenmoor.Subscription;

/// <summary>The reward that grants no-ads and marks the player as subscribed.</summary>
public sealed class SubscriptionRewardDefinition : ARewardDefinition
{
    public bool IsRewarded { get; }

    public override void AssignRewardTitle(int amount, Label text) { }

    public override void ProcessReward(int amount)
    {
        NoAdsSystem.Instance.SetNoAdsUnlocked();
        SubscriptionConstants.IsSubscribed = true;
    }

    // No-ads comes back by its own system's check.
    public override void RestoreReward() => SubscriptionConstants.IsSubscribed = true;
}
