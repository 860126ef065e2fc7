using Korvel.Core;
using Korvel.RemoteConfig;

namespace Korvel.Rewards;

/// <summary>A reward as remote JSON names it: by its definition's asset name.</summary>
public record struct RewardAmountRemoteData(string? definition, [property: RemoteRange(0)] int amount)
{
    /// <summary>An unknown name is logged and gives the invalid reference.</summary>
    public readonly RewardAmount ToRewardAmount()
    {
        ARewardDefinition? reward = DefinitionResolver.FindDefinition<ARewardDefinition>(definition);
        if (reward == null)
        {
            DebugLog.Error($"No reward definition with name {definition} found in the project!");
        }

        return new RewardAmount(reward, amount);
    }

    public readonly bool TryGetRewardAmount(out RewardAmount rewardAmount)
    {
        rewardAmount = ToRewardAmount();
        return rewardAmount.definition.IsValid;
    }
}
