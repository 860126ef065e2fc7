using Korvel.Core;

namespace Korvel.Rewards;

/// <summary>So many of one reward.</summary>
public record struct RewardAmount(DefinitionRef<ARewardDefinition> definition, int amount);
