using Korvel.Rewards;

namespace Quenmoor.Ads;

/// <summary>The reward that grants no-ads. It has no amount, and granting it twice is harmless.</summary>
public class NoAdsRewardDefinition : ARewardDefinition
{
    public override void AssignRewardTitle(int amount, Label text) { }

    public override void ProcessReward(int amount) => NoAdsSystem.Instance.SetNoAdsUnlocked();
}
