using Korvel.Core;
using Korvel.Rewards;

namespace Quenmoor.ChristmasSystem;

/// <summary>What one box of the tree holds. A premium reward costs a video.</summary>
public readonly record struct ChristmasRewardData(DefinitionRef<ARewardDefinition> Reward, bool IsPremium);
