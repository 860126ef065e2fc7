/*
 * Unlocks its trail and selects it at once, whatever the amount, while the inherited RestoreReward
 * unlocks it without selecting.
 */
using Korvel.Core;
using Quenmoor.Cosmetics;

namespace Quenmoor.Rewards;

/// <summary>Grants a trail.</summary>
public sealed class TrailRewardDefinition : ACosmeticRewardDefinition
{
    public DefinitionRef<TrailDefinition> Trail => Cosmetic.As<TrailDefinition>();

    public override ERewardType Type => ERewardType.Trail;

    public override void ProcessReward(int amount) => Cosmetics.UnlockCosmetic(Trail.Resolve(), shouldSelect: true);
}
