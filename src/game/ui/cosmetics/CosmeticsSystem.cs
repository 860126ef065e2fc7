/*
 * Works out which skins and trails are owned, worn and tried on, from two ordered lists, the save
 * record and three in-memory fields. Unlocking and selecting change the record, raise
 * CosmeticEvents and save; previews change only the fields and go out through
 * UIPreviewPlayerEvents. The record keeps ownership and selection by name, but show counters and
 * the last previewed trail by list index, so reordering or removing list entries shifts what those
 * refer to. The displayed look is the preview if there is one, else the saved selection.
 */
using Korvel.Core;
using Quenmoor.Core;
using Quenmoor.Persistence;

namespace Quenmoor.Cosmetics;

/// <summary>Keeps what the player owns and wears in the save record, and what is being tried on in memory.</summary>
public sealed class CosmeticsSystem : ICosmeticsSystem
{
    /// <summary>
    /// Growing stops at 1001 counters, indices 0 to 1000; a cosmetic further down its list gets no
    /// counter.
    /// </summary>
    private const int HighestShowCountIndex = 1000;

    private readonly List<SkinDefinition> skins;
    private readonly List<TrailDefinition> trails;

    public CosmeticsSystem(List<SkinDefinition> skins, List<TrailDefinition> trails)
    {
        this.skins = skins;
        this.trails = trails;
        // The module binds this object only after the constructor returns, so a handler called
        // from here should use the cosmetic it is given and not look the service up.
        RestoreLoadedSkins();
    }

    public IReadOnlyList<SkinDefinition> Skins => skins;

    public IReadOnlyList<TrailDefinition> Trails => trails;

    public SkinDefinition DefaultSkin => skins[0];

    public TrailDefinition DefaultTrail => trails[0];

    public SkinDefinition? PreviewSkin { get; private set; }

    public TrailDefinition? PreviewTrail { get; private set; }

    public TrailDefinition? PickedUpTrail { get; set; }

    public int LastPreviewedTrailIndex => LoadedData?.LastPreviewedTrailIndex ?? -1;

    public string CurrentSkinId => LoadedData?.SelectedSkinId ?? "";

    public string CurrentTrailId => LoadedData?.SelectedTrailId ?? "";

    /// <summary>
    /// Null while there is no save system or no record, which lets the three properties above
    /// answer -1 or an empty id instead of failing.
    /// </summary>
    private static SaveFileData? LoadedData => SaveGameSystem.InstanceOrNull?.GetData();

    public void UnlockCosmetic(CosmeticDefinition? cosmetic, bool shouldSelect)
    {
        // The IsUnlocked test keeps a second unlock from adding the name twice and raising the
        // event again.
        if (cosmetic == null || !IsIdValid(cosmetic.Name) || IsUnlocked(cosmetic))
        {
            return;
        }

        List<string> unlocked = UnlockedOfKind(cosmetic)
            ?? throw new ArgumentException($"'{cosmetic.Name}' is neither a skin nor a trail.", nameof(cosmetic));
        unlocked.Add(cosmetic.Name);
        // Done before the event goes out, so that listeners asking for the displayed look no
        // longer get a preview of what is now owned.
        StopTryingOn(cosmetic);
        CosmeticEvents.OnCosmeticUnlock?.Invoke(cosmetic);
        if (shouldSelect)
        {
            SelectCosmetic(cosmetic);
        }

        SaveGameSystem.Save();
    }

    public bool IsUnlocked(CosmeticDefinition? cosmetic) => cosmetic != null && UnlockedOfKind(cosmetic)?.Contains(cosmetic.Name) == true;

    /// <summary>
    /// Skins are searched first, so a trail that shares a skin's name cannot be found by it; names
    /// have to be unique across both lists.
    /// </summary>
    public CosmeticDefinition? GetCosmeticById(string? id) =>
        (CosmeticDefinition?)skins.Find(skin => skin.Name == id) ?? trails.Find(trail => trail.Name == id);

    public bool IsIdValid(string? id) => GetCosmeticById(id) != null;

    public void SelectCosmetic(CosmeticDefinition? cosmetic)
    {
        if (cosmetic is SkinDefinition)
        {
            SaveGameSystem.Data.SelectedSkinId = cosmetic.Name;
            CosmeticEvents.OnSelectionChanged?.Invoke(cosmetic);
        }
        else if (cosmetic is TrailDefinition)
        {
            SaveGameSystem.Data.SelectedTrailId = cosmetic.Name;
            CosmeticEvents.OnSelectionChanged?.Invoke(cosmetic);
        }

        SaveGameSystem.Save();
    }

    public void SetPreviewSkin(SkinDefinition? skin)
    {
        PreviewSkin = skin;
        RequestPreview();
    }

    public void SetPreviewTrail(TrailDefinition? trail)
    {
        PreviewTrail = trail;
        RequestPreview();
    }

    /// <summary>Previews a skin or a trail; none clears both.</summary>
    public void SetPreview(CosmeticDefinition? cosmetic)
    {
        // The other kind keeps its preview: with skin A and trail B tried on, passing trail C
        // leaves A and C.
        PreviewSkin = cosmetic == null ? null : cosmetic as SkinDefinition ?? PreviewSkin;
        PreviewTrail = cosmetic == null ? null : cosmetic as TrailDefinition ?? PreviewTrail;
        RequestPreview();
    }

    /// <summary>
    /// Asking can write: reaching the counter may grow the saved list with zeros and save it.
    /// </summary>
    public int GetShowCount(CosmeticDefinition? cosmetic) =>
        ReachShowCounter(cosmetic) is { } index ? SaveGameSystem.Data.CosmeticsShowCount[index] : 0;

    public int AddShowCount(CosmeticDefinition? cosmetic)
    {
        if (ReachShowCounter(cosmetic) is not { } index)
        {
            return 0;
        }

        int count = ++SaveGameSystem.Data.CosmeticsShowCount[index];
        SaveGameSystem.Save();
        return count;
    }

    public int GetTrailIndex(TrailDefinition? trail) => IndexIn(trails, trail, "Trail not found!");

    public int GetSkinIndex(SkinDefinition? skin) => IndexIn(skins, skin, "Skin not found!");

    public IReadOnlyList<SkinDefinition> FindSkins(Predicate<SkinDefinition>? predicate) =>
        predicate == null ? skins : skins.FindAll(predicate);

    public IReadOnlyList<TrailDefinition> FindTrails(Predicate<TrailDefinition>? predicate) =>
        predicate == null ? trails : trails.FindAll(predicate);

    public SkinDefinition? GetCurrentlySelectedSkin() => GetCosmeticById(CurrentSkinId) as SkinDefinition;

    public TrailDefinition? GetCurrentlySelectedTrail() => GetCosmeticById(CurrentTrailId) as TrailDefinition;

    public SkinDefinition? GetDisplayedSkin() => PreviewSkin ?? GetCurrentlySelectedSkin();

    public TrailDefinition? GetDisplayedTrail() => PreviewTrail ?? GetCurrentlySelectedTrail();

    public List<SkinDefinition> GetSkinsList() => skins;

    public List<TrailDefinition> GetTrailsList() => trails;

    public List<CosmeticDefinition> GetLockedCosmetics() =>
        [.. skins.Concat<CosmeticDefinition>(trails).Where(cosmetic => !IsUnlocked(cosmetic))];

    /// <summary>
    /// The index counts only eligible skins, so it differs from what GetSkinIndex gives: with an
    /// ordinary, an event and another ordinary skin listed, progression index 1 is the third skin,
    /// whose list index is 2. Past the end it logs an error and falls back to the last eligible
    /// skin, or null if there is none.
    /// </summary>
    public SkinDefinition? GetSkinWithIndex(int index)
    {
        if (index < 0)
        {
            DebugLog.Error("Invalid skin index!");
            return null;
        }

        List<SkinDefinition> eligible = skins.FindAll(CosmeticExtensions.IsEligibleForProgression);
        if (index >= eligible.Count)
        {
            DebugLog.Error("Skin index out of range!");
            return eligible.LastOrDefault();
        }

        return eligible[index];
    }

    public TrailDefinition? GetTrailWithIndex(int index)
    {
        if (index < 0 || index >= trails.Count)
        {
            DebugLog.Error("Invalid trail index!");
            return null;
        }

        return trails[index];
    }

    /// <summary>
    /// Tests for a negative index first, so that having no previewed trail is not logged as an
    /// error.
    /// </summary>
    public TrailDefinition? GetPickedUpPreviewTrail() => LastPreviewedTrailIndex < 0 ? null : GetTrailWithIndex(LastPreviewedTrailIndex);

    public bool IsCosmeticValid(CosmeticDefinition? cosmetic) => cosmetic switch
    {
        SkinDefinition skin => skins.Contains(skin),
        TrailDefinition trail => trails.Contains(trail),
        _ => false,
    };

    public bool IsCosmeticActiveInUse(CosmeticDefinition? cosmetic) => cosmetic switch
    {
        SkinDefinition => cosmetic.Name == CurrentSkinId,
        TrailDefinition => cosmetic.Name == CurrentTrailId,
        _ => false,
    };

    /// <summary>Announces the saved selection.</summary>
    public void RestoreLoadedSkins()
    {
        // The argument is null when the saved name matches no entry of that kind, so handlers must
        // accept null.
        CosmeticEvents.OnSelectionChanged?.Invoke(GetCurrentlySelectedSkin());
        CosmeticEvents.OnSelectionChanged?.Invoke(GetCurrentlySelectedTrail());
    }

    /// <summary>The save record's list of unlocked names for this kind of cosmetic.</summary>
    internal static List<string>? UnlockedOfKind(CosmeticDefinition? cosmetic) => cosmetic switch
    {
        SkinDefinition => SaveGameSystem.Data.UnlockedSkins,
        TrailDefinition => SaveGameSystem.Data.UnlockedTrails,
        _ => null,
    };

    /// <summary>
    /// A miss, null included, is logged and gives -1, a value that ReachShowCounter turns into no
    /// counter.
    /// </summary>
    private static int IndexIn<T>(List<T> list, T? cosmetic, string missMessage) where T : CosmeticDefinition
    {
        int index = cosmetic == null ? -1 : list.IndexOf(cosmetic);
        if (index < 0)
        {
            DebugLog.Error(missMessage);
        }

        return index;
    }

    private void StopTryingOn(CosmeticDefinition cosmetic)
    {
        PreviewSkin = PreviewSkin == cosmetic ? null : PreviewSkin;
        PreviewTrail = PreviewTrail == cosmetic ? null : PreviewTrail;
        PickedUpTrail = PickedUpTrail == cosmetic ? null : PickedUpTrail;
    }

    /// <summary>
    /// Sends both previews each time, because UIPlayerCosmeticController takes off whichever part
    /// the arguments leave out.
    /// </summary>
    private void RequestPreview() => UIPreviewPlayerEvents.OnShowPreview?.Invoke(UICosmeticShowArgs.Fast(PreviewSkin, PreviewTrail));

    /// <summary>Grows the saved counters to reach the cosmetic's and gives its index; none for a cosmetic that has no counter.</summary>
    private int? ReachShowCounter(CosmeticDefinition? cosmetic)
    {
        int index = cosmetic switch
        {
            SkinDefinition skin => GetSkinIndex(skin),
            TrailDefinition trail => GetTrailIndex(trail),
            _ => 0,
        };
        List<int> counts = SaveGameSystem.Data.CosmeticsShowCount;
        // With index 4 and two counters, 4 + 1 - 2 = 3 zeros are added, so that indices 0 to 4
        // exist. Index -1 gives zero or less, and nothing grows.
        int missing = Math.Min(index, HighestShowCountIndex) + 1 - counts.Count;
        if (missing > 0)
        {
            counts.AddRange(new int[missing]);
            SaveGameSystem.Save();
        }

        return index is >= 0 and <= HighestShowCountIndex ? index : null;
    }
}
