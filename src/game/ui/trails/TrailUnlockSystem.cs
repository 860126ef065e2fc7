using Korvel.Core;
using Quenmoor.Ads;
using Quenmoor.Cosmetics;
using Quenmoor.Persistence;

namespace Quenmoor.Trails;

/// <summary>Settles a trail that the cat picked up: the player keeps it, or gives it up.</summary>
public sealed class TrailUnlockSystem : Component
{
    private ICosmeticsSystem _cosmeticsSystem = null!;
    private TrailDefinition? _currentTrailToUnlock;

    public event Action? OnUnlockByAdSuccess;

    public void UnlockTrailWithRewarded(TrailDefinition? trail)
    {
        if (trail == null)
        {
            return;
        }

        _currentTrailToUnlock = trail;
        AdsHelper.ShowRewardedVideo(trail.Name, HandleVideoWatched, error => DebugLog.Error($"Ad error: {error}"));
    }

    public void UnlockTrailInstant(TrailDefinition? trail)
    {
        if (_cosmeticsSystem.PreviewTrail == null)
        {
            return;
        }

        _cosmeticsSystem.UnlockCosmetic(trail, shouldSelect: true);

        // The service lets go of a picked-up trail only when it was still locked.
        Discard();
    }

    public void Discard()
    {
        _cosmeticsSystem.PickedUpTrail = null;
        _cosmeticsSystem.SetPreviewTrail(null);
        SaveGameSystem.Save();
    }

    protected override void OnCreated() => _cosmeticsSystem = SystemProvider.Get<ICosmeticsSystem>()!;

    private void HandleVideoWatched()
    {
        UnlockTrailInstant(_currentTrailToUnlock);
        OnUnlockByAdSuccess?.Invoke();
    }
}
