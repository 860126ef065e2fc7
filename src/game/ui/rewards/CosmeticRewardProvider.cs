using Korvel.Core;
using Korvel.Sequences;
using Quenmoor.Cosmetics;

namespace Quenmoor.Rewards;

/// <summary>Walks the reward database's cosmetics, passing over those that the player owns.</summary>
public sealed class CosmeticRewardProvider : Singleton<CosmeticRewardProvider>
{
    private readonly Sequence<DefinitionRef<CosmeticDefinition>> _sequence =
        new("CosmeticRewards", DatabaseProvider.Get<RewardDatabase>()!.CosmeticRewards, IsStillLocked);

    /// <summary>None when no cosmetic is left, or no provider has been made.</summary>
    public static CosmeticDefinition? GetNextReward() => Instance?._sequence.GetNextEntry().data.Resolve();

    private static bool IsStillLocked(SequenceEntry<DefinitionRef<CosmeticDefinition>> entry) =>
        entry.Data.IsValid && !SystemProvider.Get<ICosmeticsSystem>()!.IsUnlocked(entry.Data.Resolve());
}
