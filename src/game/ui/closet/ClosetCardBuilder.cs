using Korvel.Core;
using Quenmoor.Cosmetics;

namespace Quenmoor.Closet;

/// <summary>
/// Builds the closet's cards a few a frame while the closet is closed, since building all of them took its first opening 9 to 24 ms,
/// and then the models of the portraits that its first screen shows, one a frame, since building one took a frame of it 3 to 7 ms
/// and brought collections into it.
/// </summary>
public sealed class ClosetCardBuilder : Component
{
    private const int CardsPerFrame = 2;

    // The skins' cards that the first screen of the closet shows.
    private const int PortraitsAhead = 12;

    [Authored] private CosmeticsMenu closet = null!;

    private IEnumerator<ModelSprite>? _portraits;

    protected override void OnFrame()
    {
        // Once open, the closet builds the rest itself, and draws its portraits.
        if (closet.Owner.IsActiveInHierarchy)
        {
            Enabled = !closet.IsBuilt;
            return;
        }

        if (SystemProvider.Get<ICosmeticsSystem>() is not { } cosmetics)
        {
            return;
        }

        if (!closet.IsBuilt)
        {
            closet.BuildItems(CardsPerFrame);
            return;
        }

        _portraits ??= FirstPortraits(cosmetics).GetEnumerator();
        if (_portraits.MoveNext())
        {
            _portraits.Current.BuildAhead();
            return;
        }

        Enabled = false;
    }

    /// <summary>In the closet's order: the unlocked skins first.</summary>
    private static IEnumerable<ModelSprite> FirstPortraits(ICosmeticsSystem cosmetics) =>
        cosmetics.Skins.OrderBy(skin => !cosmetics.IsUnlocked(skin)).Select(skin => skin.Sprite).OfType<ModelSprite>().Take(PortraitsAhead);
}
