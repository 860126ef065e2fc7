/*
 * Keeps the authored list of reward cosmetics, which CosmeticRewardProvider walks through, and
 * looks single ones up by id.
 */
using Korvel.Core;
using Quenmoor.Cosmetics;

namespace Quenmoor.Rewards;

/// <summary>The cosmetics that may be handed out as rewards, in order.</summary>
public sealed class RewardDatabase : ADatabase
{
    [Authored] private List<DefinitionRef<CosmeticDefinition>> cosmeticRewards = [];

    public IReadOnlyList<DefinitionRef<CosmeticDefinition>> CosmeticRewards => cosmeticRewards;

    public CosmeticDefinition? LoadCosmetic(DefinitionId id)
    {
        // The first match wins if an id is listed twice; an id that is not listed is logged as an
        // error and gives null.
        int index = cosmeticRewards.FindIndex(reward => reward.Id == id);
        if (index < 0)
        {
            LogOwner.Get<RewardDatabase>().Error("Cosmetic with ID '{0}' not found in {1}.", id, nameof(RewardDatabase));
            return null;
        }

        return cosmeticRewards[index].Resolve();
    }
}
