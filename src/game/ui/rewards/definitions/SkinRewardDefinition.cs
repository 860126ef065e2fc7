/*
 * Unlocks its skin and selects it at once, through the cosmetics system that the base class
 * supplies.
 */
using Korvel.Core;
using Quenmoor.Cosmetics;

namespace Quenmoor.Rewards;

/// <summary>Grants a skin.</summary>
public sealed class SkinRewardDefinition : ACosmeticRewardDefinition
{
    public DefinitionRef<SkinDefinition> Skin => Cosmetic.As<SkinDefinition>();

    public override ERewardType Type => ERewardType.Skin;

    /// <summary>
    /// The amount plays no part, as a skin is granted whole.
    /// </summary>
    public override void ProcessReward(int amount)
    {
        DebugLog.Info("Skin reward received");
        Cosmetics.UnlockCosmetic(Skin.Resolve(), shouldSelect: true);
    }
}
