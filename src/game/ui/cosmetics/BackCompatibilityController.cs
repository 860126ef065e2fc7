using Korvel.Core;
using Quenmoor.Persistence;

namespace Quenmoor.Cosmetics;

/// <summary>
/// Turns the positions by which early versions saved cosmetics into asset names. A new record starts with the positional
/// defaults, so this also gives a new player the first skin and trail.
/// </summary>
public sealed class BackCompatibilityController : Component
{
    [Authored] private List<CosmeticDefinition?> deprecatedCosmeticsList = [];
    private readonly List<CosmeticDefinition> _deprecatedSkins = [];
    private readonly List<CosmeticDefinition> _deprecatedTrails = [];

    public void MigrateOldCosmetics()
    {
        SaveFileData data = SaveGameSystem.Data;
        if (data.isSaveMigratedFromOldCosmeticsSystem)
        {
            return;
        }

        SplitByKind();
        MigrateUnlocks(data.CosmeticsUnlockStatus);
        data.SelectedSkinId = NameAt(_deprecatedSkins, data.SelectedSkinIndex);
        data.SelectedTrailId = NameAt(_deprecatedTrails, data.SelectedTrailIndex);
        data.isSaveMigratedFromOldCosmeticsSystem = true;
        SaveGameSystem.Save();
    }

    /// <summary>A position outside the list falls back on the default, so that the cat is never without a look.</summary>
    private static string? NameAt(List<CosmeticDefinition> cosmetics, int position) =>
        (cosmetics.ElementAtOrDefault(position) ?? cosmetics.FirstOrDefault())?.Name;

    private void SplitByKind()
    {
        _deprecatedSkins.Clear();
        _deprecatedTrails.Clear();
        foreach (CosmeticDefinition? cosmetic in deprecatedCosmeticsList)
        {
            List<CosmeticDefinition> kind = cosmetic switch
            {
                SkinDefinition => _deprecatedSkins,
                TrailDefinition => _deprecatedTrails,
                _ => throw new InvalidOperationException("Every entry of the deprecated cosmetics list must be a skin or a trail."),
            };
            kind.Add(cosmetic);
        }
    }

    private void MigrateUnlocks(List<bool> flags)
    {
        ICosmeticsSystem cosmetics = SystemProvider.Get<ICosmeticsSystem>()!;
        foreach ((bool isUnlocked, CosmeticDefinition? deprecated) in flags.Zip(deprecatedCosmeticsList))
        {
            if (isUnlocked && cosmetics.GetCosmeticById(deprecated?.Name) is { } current && !cosmetics.IsUnlocked(current))
            {
                CosmeticsSystem.UnlockedOfKind(current)?.Add(current.Name);
            }
        }
    }
}
