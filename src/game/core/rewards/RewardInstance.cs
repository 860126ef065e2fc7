namespace Korvel.Rewards;

/// <summary>A reward that remembers having been granted. That does not keep it from being granted again.</summary>
public struct RewardInstance(RewardAmount rewardAmount)
{
    public readonly RewardAmount RewardAmount => rewardAmount;

    public bool IsRewarded { get; private set; }

    public void ProcessReward()
    {
        if (rewardAmount.definition.Resolve() is { } reward)
        {
            reward.ProcessReward(rewardAmount.amount);
            IsRewarded = true;
        }
    }
}
