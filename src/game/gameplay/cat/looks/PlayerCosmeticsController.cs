/*
 * Remembers the equipped and previewed cosmetics and hands the one to show to the loader of its
 * kind. Initialize sets the starting look, and later selections arrive through CosmeticEvents;
 * both go through HandleCosmeticEquip, which sorts skins from trails by type.
 */
using Korvel.Core;
using Quenmoor.Core;
using Quenmoor.Cosmetics;

namespace Quenmoor.Objects.Player;

/// <summary>Dresses the level's cat in the selected skin and trail, or in those that are being tried on instead.</summary>
public sealed class PlayerCosmeticsController : Component
{
    [Authored] private CosmeticLoader? skinLoader;
    [Authored] private CosmeticLoader? trailLoader;

    // Has to look for the pivots of each new skin.
    [Authored] private Animator? skinAnimator;

    private SkinDefinition? _equippedSkin;
    private TrailDefinition? _equippedTrail;
    private SkinDefinition? _previewSkin;
    private TrailDefinition? _previewTrail;

    public SkinDefinition? Skin => _previewSkin ?? _equippedSkin;

    public TrailDefinition? Trail => _previewTrail ?? _equippedTrail;

    /// <summary>
    /// The previews are stored first because HandleCosmeticEquip loads Skin and Trail, which prefer
    /// them. A null equipped item matches neither type, so it loads nothing.
    /// </summary>
    public void Initialize(
        SkinDefinition? equippedSkin, TrailDefinition? equippedTrail, SkinDefinition? previewSkin, TrailDefinition? previewTrail)
    {
        (_previewSkin, _previewTrail) = (previewSkin, previewTrail);
        HandleCosmeticEquip(equippedSkin);
        HandleCosmeticEquip(equippedTrail);
    }

    protected override void OnCreated()
    {
        CosmeticEvents.OnSelectionChanged += HandleCosmeticEquip;
        UIPreviewPlayerEvents.OnShowPreview += HandlePreviewShow;
        skinLoader?.OnAssetLoaded += _ => skinAnimator?.Rebind();
    }

    protected override void OnDestroying()
    {
        // These events are static and outlive the level's cat; a handler left behind would be
        // called on a destroyed component.
        CosmeticEvents.OnSelectionChanged -= HandleCosmeticEquip;
        UIPreviewPlayerEvents.OnShowPreview -= HandlePreviewShow;
    }

    private void HandleCosmeticEquip(CosmeticDefinition? cosmetic)
    {
        if (cosmetic is SkinDefinition skin)
        {
            _equippedSkin = skin;
            // Loads the property, not the argument, so a selection made during a preview is
            // remembered without replacing the previewed skin.
            LoadCosmetic(Skin);
        }
        else if (cosmetic is TrailDefinition trail)
        {
            _equippedTrail = trail;
            LoadCosmetic(Trail);
        }
    }

    private void HandlePreviewShow(UICosmeticShowArgs args) => LoadCosmetic(SystemProvider.Get<ICosmeticsSystem>()?.PickedUpTrail);

    private void LoadCosmetic(CosmeticDefinition? cosmetic)
    {
        if (cosmetic is SkinDefinition)
        {
            skinLoader?.LoadCosmetic(cosmetic);
        }
        else if (cosmetic is TrailDefinition)
        {
            trailLoader?.LoadCosmetic(cosmetic);
        }
    }
}
