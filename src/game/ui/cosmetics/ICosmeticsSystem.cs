using Korvel.Core;

namespace Quenmoor.Cosmetics;

/// <summary>The skins and trails of the game: which the player owns, wears and is trying on.</summary>
public interface ICosmeticsSystem : ISystem
{
    IReadOnlyList<SkinDefinition> Skins { get; }

    IReadOnlyList<TrailDefinition> Trails { get; }

    SkinDefinition DefaultSkin { get; }

    TrailDefinition DefaultTrail { get; }

    SkinDefinition? PreviewSkin { get; }

    TrailDefinition? PreviewTrail { get; }

    /// <summary>The trail that the cat found in a level and has not yet claimed or given up. Like the previews, it is not saved.</summary>
    TrailDefinition? PickedUpTrail { get; set; }

    /// <summary>-1 while no save record is loaded.</summary>
    int LastPreviewedTrailIndex { get; }

    /// <summary>Does nothing, and selects nothing, for a cosmetic that is unknown or already unlocked.</summary>
    void UnlockCosmetic(CosmeticDefinition? cosmetic, bool shouldSelect);

    bool IsUnlocked(CosmeticDefinition? cosmetic);

    /// <summary>Finds a skin, or else a trail, by its asset name.</summary>
    CosmeticDefinition? GetCosmeticById(string? id);

    void SelectCosmetic(CosmeticDefinition? cosmetic);

    void SetPreviewSkin(SkinDefinition? skin);

    void SetPreviewTrail(TrailDefinition? trail);

    /// <summary>How often it was offered. A skin and a trail at the same list index share their counter.</summary>
    int GetShowCount(CosmeticDefinition? cosmetic);

    int GetTrailIndex(TrailDefinition? trail);

    int GetSkinIndex(SkinDefinition? skin);

    IReadOnlyList<SkinDefinition> FindSkins(Predicate<SkinDefinition>? predicate);

    IReadOnlyList<TrailDefinition> FindTrails(Predicate<TrailDefinition>? predicate);

    SkinDefinition? GetCurrentlySelectedSkin();

    TrailDefinition? GetCurrentlySelectedTrail();

    /// <summary>The locked skins, then the locked trails.</summary>
    List<CosmeticDefinition> GetLockedCosmetics();

    /// <summary>The skin at a progression index, which leaves out event and bundle skins.</summary>
    SkinDefinition? GetSkinWithIndex(int index);

    TrailDefinition? GetTrailWithIndex(int index);

    /// <summary>The trail that was picked up last, in this run or an earlier one.</summary>
    TrailDefinition? GetPickedUpPreviewTrail();

    int AddShowCount(CosmeticDefinition? cosmetic);

    bool IsCosmeticValid(CosmeticDefinition? cosmetic);

    bool IsCosmeticActiveInUse(CosmeticDefinition? cosmetic);
}
