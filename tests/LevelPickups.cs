using _Game.HalloweenSystem.Scripts;
using Quenmoor.ChristmasSystem;
using Quenmoor.FeedTheKitty;
using Quenmoor.Pickups;
using Quenmoor.Puzzles;

namespace Plumfall.Tests;

/// <summary>The things of a running level that the cat takes up: the events' and the kitten's, the bowls, boxes, tanks and trails.</summary>
public static class LevelPickups
{
    /// <summary>Each that lies in the level now, not yet taken.</summary>
    public static IEnumerable<SceneObject> Lying() =>
        Scenes.FindAll<CollectableOrnament>().Select(pickup => pickup.Owner)
            .Concat(Scenes.FindAll<CollectablePumpkin>().Select(pickup => pickup.Owner))
            .Concat(Scenes.FindAll<KittyFoodBag>().Select(pickup => pickup.Owner))
            .Concat(Scenes.FindAll<CatFood>().Select(pickup => pickup.Owner))
            .Concat(Scenes.FindAll<HidingBoxItem>().Select(pickup => pickup.Owner))
            .Concat(Scenes.FindAll<ShootingCannonItem>().Select(pickup => pickup.Owner))
            .Concat(Scenes.FindAll<TrailPickup>().Select(pickup => pickup.Owner))
            .Concat(Scenes.FindAll<PuzzlePieceCollectible>().Select(pickup => pickup.Owner))
            .Where(pickup => pickup.IsActiveInHierarchy);
}
