/*
 * Checks whether the current level has a non-event trail to offer and, when PickATrail runs, makes
 * that trail both the picked-up and the previewed one. The level and the trail's index go into the
 * save, so the same level stops offering and the next search starts after this trail. With
 * _isInstantUnlock set, the trail passes straight to TrailUnlockSystem; otherwise it stays a
 * preview until it is unlocked or discarded there.
 */
using System.Diagnostics.CodeAnalysis;
using Korvel.Core;
using Quenmoor.Cosmetics;
using Quenmoor.Game;
using Quenmoor.Persistence;

namespace Quenmoor.Trails;

/// <summary>Decides whether a level offers a trail to try on, and records that the cat took it.</summary>
public sealed class TrailPickupSystem : SceneSingleton<TrailPickupSystem>
{
    [Authored] private bool _isInstantUnlock;
    private ICosmeticsSystem _cosmeticsSystem = null!;

    public TrailUnlockSystem TrailUnlockSystem { get; private set; } = null!;

    /// <summary>The zero-based index of the level being played.</summary>
    public int CurrentLevel => GameController.Instance.CurrentLevelController.CurrentLevelIndex;

    public bool CanPickupInCurrentLevel => CurrentLevel != SaveGameSystem.Data.LastTrailPickUpLevelIndex;

    public bool ShouldShowTrailPickup => CanPickupInCurrentLevel && TryGetAPreviewTrail(out _) && HasNonEventTrailForLevel();

    /// <summary>This level's trail, owned or not. Trails that share a level take turns.</summary>
    public bool TryGetAPreviewTrail([NotNullWhen(true)] out TrailDefinition? trail)
    {
        IReadOnlyList<TrailDefinition> trails = _cosmeticsSystem.FindTrails(candidate => !candidate.IsEvent());
        int start = Math.Max(_cosmeticsSystem.LastPreviewedTrailIndex + 1, 0);
        // Walks the list once from start and wraps at its end: with 5 trails and start 3 the order
        // is 3, 4, 0, 1, 2. An empty list gives no steps, so the division by its count is never
        // reached.
        trail = Enumerable.Range(0, trails.Count)
            .Select(step => trails[((start % trails.Count) + step) % trails.Count])
            .FirstOrDefault(candidate => candidate.FirstLevelIndex == CurrentLevel);
        return trail != null;
    }

    public bool HasNonEventTrailForLevel()
    {
        int levelIndex = GameController.Instance.NormalLevelController.CurrentLevelIndex;
        // Only the first trail listed for the level is asked. A level without one gives null,
        // which is not equal to false, so the result is false.
        return _cosmeticsSystem.Trails.FirstOrDefault(trail => trail.FirstLevelIndex == levelIndex)?.IsEvent() == false;
    }

    public void PickATrail()
    {
        if (!TryGetAPreviewTrail(out TrailDefinition? trail))
        {
            return;
        }

        SaveGameSystem.Data.LastTrailPickUpLevelIndex = CurrentLevel;
        SaveGameSystem.Data.LastPreviewedTrailIndex = _cosmeticsSystem.GetTrailIndex(trail);
        _cosmeticsSystem.PickedUpTrail = trail;
        // UnlockTrailInstant does nothing while PreviewTrail is null, so the preview is set before
        // that call.
        _cosmeticsSystem.SetPreviewTrail(trail);
        SaveGameSystem.Save();
        if (_isInstantUnlock)
        {
            TrailUnlockSystem.UnlockTrailInstant(trail);
        }
    }

    protected override void OnCreated()
    {
        _cosmeticsSystem = SystemProvider.Get<ICosmeticsSystem>()!;
        TrailUnlockSystem = Scenes.Find<TrailUnlockSystem>()!;
    }
}
