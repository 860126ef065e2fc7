using Korvel.Core;
using Quenmoor.Cosmetics;

namespace Quenmoor.Closet;

/// <summary>Builds the closet's cards a few a frame while the closet is closed, since building all of them took its first opening 9 to 24 ms.</summary>
public sealed class ClosetCardBuilder : Component
{
    private const int CardsPerFrame = 2;

    [Authored] private CosmeticsMenu closet = null!;

    protected override void OnFrame()
    {
        if (closet.IsBuilt)
        {
            Enabled = false;
            return;
        }

        // Once open, the closet builds the rest itself.
        if (closet.Owner.IsActiveInHierarchy || SystemProvider.Get<ICosmeticsSystem>() == null)
        {
            return;
        }

        closet.BuildItems(CardsPerFrame);
    }
}
