using Korvel.Core;

namespace Quenmoor.Cosmetics;

/// <summary>While it is enabled, a stage shows the player's own cat, with the trail that it has just picked up.</summary>
public sealed class CurrentLookView : Component
{
    [Authored] private CosmeticLoader _skinLoader = null!;
    [Authored] private CosmeticLoader _trailLoader = null!;

    protected override void OnEnabled()
    {
        ICosmeticsSystem cosmetics = SystemProvider.Get<ICosmeticsSystem>()!;
        _skinLoader.LoadCosmetic(cosmetics.GetCurrentlySelectedSkin() ?? cosmetics.DefaultSkin);
        if (cosmetics.PickedUpTrail is { } trail)
        {
            _trailLoader.LoadCosmetic(trail);
        }
    }

    protected override void OnDisabled()
    {
        _trailLoader.UnloadCosmetic();
        _skinLoader.UnloadCosmetic();
    }
}
