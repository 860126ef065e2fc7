namespace Quenmoor.Closet;

/// <summary>What one item of the closet shows. Selected means that the preview character wears it.</summary>
public readonly record struct CosmeticItemState(bool isEquipped, bool isSelected, bool isLocked, LevelRequirement levelRequirement)
{
    public bool IsSelectable => !isSelected;

    public bool IsEquippable => !isEquipped && !isLocked;

    public CosmeticItemState Copy(
        bool? equipped = null, bool? selected = null, bool? locked = null, LevelRequirement? requirement = null) =>
        new(equipped ?? isEquipped, selected ?? isSelected, locked ?? isLocked, requirement ?? levelRequirement);
}
