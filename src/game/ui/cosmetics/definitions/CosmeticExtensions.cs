using Korvel.Core;

namespace Quenmoor.Cosmetics;

/// <summary>Questions about a cosmetic's rarity and origin.</summary>
public static class CosmeticExtensions
{
    public static bool IsNormal(this CosmeticDefinition cosmetic) => cosmetic.Rarity == ECosmeticRarity.Normal;

    public static bool IsPremium(this CosmeticDefinition cosmetic) => (cosmetic.Rarity & ECosmeticRarity.Premium) != 0;

    public static bool IsEvent(this CosmeticDefinition cosmetic) => cosmetic.EventDefinition.IsValid;

    public static bool IsEvent(this CosmeticDefinition cosmetic, DefinitionId eventId) =>
        cosmetic.IsEvent() && cosmetic.EventDefinition.Id == eventId;

    /// <summary>Whether the mystery box may hold the skin. Progression indices count only such skins.</summary>
    public static bool IsEligibleForProgression(this SkinDefinition skin) => !skin.IsEvent() && !skin.IsBundle;
}
