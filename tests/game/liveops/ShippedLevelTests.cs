/*
 * Checks the shipped main levels for the pickups that seasonal events and side collections need.
 * The first test loads the levels from the fifth to the last and counts the places in each. The
 * other two play the fifth level's solution on a day in an event's season and read from the save
 * what was collected. All of them start through one helper that sets the date and the level before
 * the game goes on.
 */
using _Game.HalloweenSystem.Scripts;
using Korvel.LevelManagement;
using Plumfall.Playtest;
using Quenmoor.ChristmasSystem;
using Quenmoor.FeedTheKitty;
using Quenmoor.Game;
using Quenmoor.Persistence;
using Quenmoor.Puzzles;

namespace Plumfall.Tests.Game.LiveOps;

public class ShippedLevelTests
{
    /// <summary>
    /// Counted from zero, so 4 is the fifth level; the failure message adds 1 to give the number a
    /// player sees.
    /// </summary>
    private const int FirstEventIndex = 4;

    [Fact]
    public void EveryLevelFromTheFifthHasOnePlaceForEachPickup() => Sandbox.Run(() =>
    {
        using PlaySession game = StartAtFirstEventLevel("2026-06-01");
        GameController controller = GameController.Instance;
        int count = controller.LevelManager.GetSelectedLevelCollection<MainLevelCollection>()!.Count;

        for (int index = FirstEventIndex; index < count; index++)
        {
            // The index is saved first because StartCurrentLevel takes no index and starts the
            // level that is current.
            controller.NormalLevelController.SaveLevelIndex(index);
            controller.NormalLevelController.StartCurrentLevel();
            game.Play("onward");

            (int, int, int, int) places =
                (Count<KittyFoodBagPlaceHolder>(), Count<CollectableOrnament>(), Count<CollectablePumpkin>(),
                    Count<PuzzlePieceCollectible>());
            Assert.True(
                places == (1, 1, 1, 1),
                $"Main level {index + 1} has {places} places for the food bag, the ornament, the pumpkin and the puzzle piece: from the "
                + "fifth on, each level's map holds one each of the marks f, o, p and z (docs/levels.md).");
        }
    });

    [Fact]
    public void TheFirstPumpkinLiesOnTheWay() => Sandbox.Run(() => Assert.Equal((1, 0), ScoresAfterFirstEventLevel("2026-10-25")));

    [Fact]
    public void TheFirstOrnamentLiesOnTheWay() => Sandbox.Run(() => Assert.Equal((0, 1), ScoresAfterFirstEventLevel("2026-12-26")));

    private static (int Pumpkins, int Ornaments) ScoresAfterFirstEventLevel(string day)
    {
        using PlaySession game = StartAtFirstEventLevel(day);
        game.Play("solve");
        // The values are read before the session is disposed on leaving the method.
        return (SaveGameSystem.Data.levelsWithCollectedPumpkins.Count, SaveGameSystem.Data.christmasEventScore);
    }

    /// <summary>
    /// The caller owns the session returned and must dispose it.
    /// </summary>
    private static PlaySession StartAtFirstEventLevel(string day)
    {
        var game = new PlaySession();
        // With two dollar signs only doubled braces are filled in, so the single braces of the
        // JSON stay as text. The preparing lines must come before onward.
        game.Play($$"""
            options --now {{day}}T12:00:00Z
            remote KittyCareRemoteConfigParameter {"OnboardingButtonLevel":9999}
            setting LastLevelIndex {{FirstEventIndex}}
            onward
            """);
        return game;
    }

    /// <summary>
    /// Inactive objects count too, so a place is found even when its event is not running on the
    /// chosen day.
    /// </summary>
    private static int Count<T>()
        where T : Component => Scenes.FindAll<T>(includeInactive: true).Count();
}
