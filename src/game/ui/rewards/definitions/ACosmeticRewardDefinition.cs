/*
 * Holds what skin and trail rewards share: the reference to the cosmetic, its icon and the check
 * whether it is unlocked. Subclasses add the kind and the granting.
 */
using Korvel.Core;
using Korvel.Rewards;
using Quenmoor.Cosmetics;

namespace Quenmoor.Rewards;

/// <summary>A reward that unlocks a cosmetic and puts it on.</summary>
public abstract class ACosmeticRewardDefinition : ARewardDefinition
{
    [Authored] private DefinitionRef<CosmeticDefinition> cosmetic;

    public DefinitionRef<CosmeticDefinition> Cosmetic => cosmetic;

    public abstract ERewardType Type { get; }

    public bool IsRewarded => Cosmetics.IsUnlocked(cosmetic.Resolve());

    /// <summary>
    /// An icon set on the reward itself goes before the cosmetic's sprite.
    /// </summary>
    public override Sprite? Icon => icon ?? cosmetic.Resolve()?.Sprite;

    protected static ICosmeticsSystem Cosmetics => SystemProvider.Get<ICosmeticsSystem>()!;

    public override void AssignRewardTitle(int amount, Label text) { }

    /// <summary>
    /// Unlocks without selecting, so a restore leaves the player's current choice alone.
    /// </summary>
    public override void RestoreReward() => Cosmetics.UnlockCosmetic(cosmetic.Resolve(), shouldSelect: false);

    public override IEnumerable<string> FindProblems() => cosmetic.IsValid ? base.FindProblems() : ["name the 'cosmetic' that it grants"];
}
