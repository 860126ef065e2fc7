namespace Quenmoor.Closet;

/// <summary>Hears the three buttons of a closet item.</summary>
public interface ICosmeticMenuItemListener
{
    void HandleItemSelectClick(CosmeticsMenuItem item);

    void HandleItemEquipClick(CosmeticsMenuItem item);

    void HandleItemUnlockClick(CosmeticsMenuItem item);
}
