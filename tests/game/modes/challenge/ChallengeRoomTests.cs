/*
 * Checks what happens inside the rooms of a challenge level: planks and bridges, the door behind
 * the cat, the camera, the revive and the electric floors. Each test enters a level through
 * ChallengeGame and then either steers the cat or sets states and raises events directly, which
 * spares it the walk. Tiles fly and scenes change over several frames, so positions are checked
 * only after a wait.
 */
using Korvel.Core;
using Plumfall.Playtest;
using Quenmoor.ChallengeLevels;
using Quenmoor.Cosmetics;
using Quenmoor.Objects.Player;
using Quenmoor.Traps;
using static Plumfall.Tests.Game.Modes.Challenge.ChallengeGame;

namespace Plumfall.Tests.Game.Modes.Challenge;

public class ChallengeRoomTests
{
    /// <summary>
    /// Looked up at each use, because a revive replaces the player with a new object.
    /// </summary>
    private static Player Cat => Player.Instance;

    private static CLInGameOnboarding.State Tutorial => Scenes.Find<CLInGameOnboarding>()!.CurrentState;

    [Fact]
    public void TheCatIsTaughtToBuildABridgeWhichStopsItUntilThenAndTheDoorShutsBehindIt() => Sandbox.Run(() =>
    {
        using PlaySession game = Start();
        // Kept to show at the end that leaving the mode puts the camera back exactly.
        Vector3 cameraHome = Camera.Main!.Transform.Position;
        game.Enter(0, 0);
        List<CLBridgeStep> steps = Rooms[0].Owner.GetInChildren<CLBridge>()!.BridgeSteps;
        game.Until("Collect the planks!");

        game.Play("steer go -2 -2; go -3 0; go -3 2; go 0 5");
        game.Until("Build the bridge*");
        Assert.False(Saved.ChallengeLevel_IsInGameOnboardingFinished);
        // Pushes forward for two seconds with too few planks. The first step is built, the second
        // is not, and the cat is held in front of it at about Z 7.
        game.Play("steer push 0 1 2");
        Assert.Equal([true, false], steps.Select(step => step.IsUnlocked));
        Assert.InRange(Cat.Transform.Position.Z, 7, 7.2f);
        Assert.True(Saved.ChallengeLevel_IsInGameOnboardingFinished);

        // Fetches another plank, crosses, and then pushes back for two seconds. The shut door
        // stops the cat at about Z 9.6.
        game.Play("steer go 0 5; go 3 3; go 0 5; go 0 11; push 0 -1 2");
        Assert.Equal(2, Mode.ChallengeRoom);
        Assert.InRange(Cat.Transform.Position.Z, 9.5f, 9.7f);
        Assert.InRange(Camera.Main.Transform.Position.Z - cameraHome.Z, 11, 12);

        // The tutorial is finished in the save by now, so the next level starts without it.
        game.Enter(0, 1);
        Assert.Equal(CLInGameOnboarding.State.Inactive, Tutorial);
        Hub.FinishChallengeLevelModeAndStartNextNormalLevel();
        game.AwaitLevel("Level_02");
        Assert.Equal(cameraHome, Camera.Main.Transform.Position);
    });

    [Fact]
    public void TilesStackUpLeaveFromTheTopAndAreLostWithACaughtCat() => Sandbox.Run(() =>
    {
        using PlaySession game = Start();
        game.Enter(0, 3);
        List<CLBridgeTile> tiles = Rooms[0].Owner.GetAllInChildren<CLBridgeTile>();
        CLBridgeStep step = Rooms[0].Owner.GetInChildren<CLBridgeStep>()!;
        tiles.Take(3).ToList().ForEach(tile => tile.SetState(BridgeTileState.Collected));
        game.Wait(0.6);
        // Each tile lies 0.4 above the one before it, and only the lowest keeps its shadow.
        Assert.Equal([0, 0.4f, 0.8f], tiles.Take(3).Select(tile => tile.Transform.LocalPosition.Y));
        Assert.Equal([true, false, false], tiles.Take(3).Select(tile => tile.Owner.Find("Shadow")!.IsActive));

        // Placed before it has reached the stack.
        tiles[3].SetState(BridgeTileState.Collected);
        Cat.SendATileToBridge(step);
        game.Wait(0.6);
        // The tile collected last is on top and leaves first, even while it is still on its way to
        // the stack.
        Assert.Same(tiles[3], step.CurrentTile);
        Assert.Equal(step.TileParentTr.Position, tiles[3].Transform.Position);

        Cat.SetCaught();
        Assert.False(Cat.HasBridgeTile());
        game.Wait(0.8);
        // The three tiles still carried are gone with the cat; the one placed in the bridge stays.
        Assert.Equal([false, false, false, true], tiles.Select(tile => tile.IsAlive()));
    });

    [Fact]
    public void AReviveRebuildsThePassedRoomsAndRestoresWhatTheCatEnteredWith() => Sandbox.Run(() =>
    {
        using PlaySession game = Start();
        game.Enter(0, 2);
        Cat.SetCatFoodIsEaten(true);
        Cat.SetShootingCannonActive();
        // Entering the room records what the cat has. Size and cannon come before it and are
        // restored; the hiding box comes after it and is lost.
        ChallengeLevelEvents.OnCatEnteredRoom!(Rooms[1]);
        Cat.SetHidingBoxFeatureEnabled();
        Cat.SetElectrocuted();

        // The revive is complete once the current player is no longer this object.
        Player fallen = Cat;
        game.Tap("Revive");
        game.Until(() => Cat != fallen);
        game.Wait(0.2);

        Assert.Equal((true, true, false), (Cat.IsBig, Cat.IsShootingCannonActive, Cat.IsHidingBoxFeatureEnabled));
        Assert.NotNull(SystemProvider.Get<ICosmeticsSystem>()!.PreviewSkin);
        // A room's starting spot lies 4.5 before its centre along Z.
        Assert.Equal(Rooms[1].Transform.Position.Z - 4.5f, Cat.Transform.Position.Z, 0.01f);
        // The event skipped the walk through room 0, so its bridge was not built by the cat; the
        // revive filled it in.
        Assert.All(Rooms[0].Owner.GetAllInChildren<CLBridgeStep>(), step => Assert.NotNull(step.CurrentTile));
        Assert.All(Rooms[1].Owner.GetAllInChildren<CLBridgeTile>(), tile => Assert.Equal(BridgeTileState.NotCollected, tile.State));
        Assert.Equal([true, true, false], Rooms.Select(room => room.Owner.Find("Doorway/Bar")!.IsActive));
    });

    [Fact]
    public void AnElectricButtonKeepsToItsRoomAndAMapPieceIsTaken() => Sandbox.Run(() =>
    {
        using PlaySession game = Start();
        game.Enter(0, 0);
        Electricity elsewhere = Template.Find("templates/objects/electric-floor")!.Instantiate(Rooms[1].Owner).Get<Electricity>()!;
        // Two floors alike but for their room. The button goes into room 0, so only this one may
        // become active.
        Electricity here = Template.Find("templates/objects/electric-floor")!.Instantiate(Rooms[0].Owner).Get<Electricity>()!;
        Template.Find("templates/objects/electric-button")!.Instantiate(Rooms[0].Owner);
        game.Frames(2);
        Assert.Equal((true, false), (here.IsActive, elsewhere.IsActive));

        CollectableMapPiece piece = Scenes.Find<CollectableMapPiece>()!;
        // Puts the cat right on the piece; touching it is enough to take it.
        Cat.Transform.Position = piece.Transform.Position;
        game.Wait(0.1);
        Assert.False(piece.IsAlive());
    });
}
