/*
 * Plays small test levels to check what happens when the cat enters a teleporter or the goal. The
 * cat is either walked there with the stick or set down by its transform, and the tests then read
 * its state, its position and the number of wins. Win counters subscribe before the cat gets to
 * the goal, since they hear only later events.
 */
using Quenmoor.Game;
using Quenmoor.Objects.Player;

namespace Plumfall.Tests.Game.Gameplay;

public class AreaTests
{
    [Fact]
    public void ATeleportEndsTheTouchAndSendsBackOnlyACatThatStepsOnAgain() => Sandbox.Run(() => TestLevel.Play("Test_Pickups", level =>
    {
        level.WalkTo(-3.5f, -2);
        Assert.Equal(EPlayerState.Teleporting, level.Cat.CurState);
        // The stick is tilted during the teleport and stays so for a second, yet the cat must rest
        // at the far end: the old touch no longer steers it.
        level.Hold(1, 0);
        level.Game.Wait(1);
        AssertRestsAt(-3.5f, 4);

        level.LetGo();
        // Arriving does not trigger the way back. The cat has to leave the pad and step on it
        // again.
        level.WalkTo(-3.5f, 3);
        level.WalkTo(-3.5f, 4);
        level.LetGo(0.6);
        AssertRestsAt(-3.5f, -2);

        // The far end of a one-way pair is only floor.
        level.WalkTo(-3.5f, 0.5f);
        Assert.Equal(EPlayerState.Normal, level.Cat.CurState);

        level.Cat.SetHitByBullet();
        // Sets a cat that has been hit down on a working pad; its state must not turn to
        // teleporting.
        level.Cat.Transform.Position = new Vector3(-3.5f, 0, 4);
        level.LetGo(0.5);
        Assert.Equal(EPlayerState.HitByBullet, level.Cat.CurState);

        void AssertRestsAt(float x, float z)
        {
            Assert.Equal(EPlayerState.Normal, level.Cat.CurState);
            Assert.InRange(Vector3.Distance(new Vector3(x, 0, z), level.CatPosition), 0, 0.02f);
        }
    }));

    [Fact]
    public void TheGoalWinsOnceAndStopsTheCat() => Sandbox.Run(() => TestLevel.Play("Test_Hall", level =>
    {
        int wins = 0;
        GameControllerEvents.OnNormalLevelSuccess += _ => wins++;
        Player cat = level.Cat;
        level.WalkTo(0, 6);
        level.Game.Frames(2);
        Assert.False(cat.PlayerMovement.IsSteering);

        // Takes the cat out of the goal and back in, which must not count as a second win or
        // advance the level index again.
        foreach (float z in new[] { 3, 6 })
        {
            cat.Transform.Position = new Vector3(0, 0, z);
            level.Game.Frames(3);
        }

        Assert.Equal((1, 1), (wins, GameController.Instance.NormalLevelController.CurrentLevelIndex));
    }));

    [Fact]
    public void ACatThatStepsOnTheFrontOfTheGreenMatHasWon() => Sandbox.Run(() => TestLevel.Play("Test_Hall", level =>
    {
        int wins = 0;
        GameControllerEvents.OnNormalLevelSuccess += _ => wins++;
        Box mat = level.Find<Box>("Goal/Arch/Mat");
        // The mat's near edge is its centre less half its scaled depth. The walk aims 0.1 beyond
        // that edge.
        float front = mat.Transform.Position.Z - (mat.Size.Z * mat.Transform.LocalScale.Z / 2);

        level.WalkTo(0, front + 0.1f);
        level.LetGo();

        Assert.Equal(1, wins);
    }));

    [Fact]
    public void AGoalReachedAfterALossWinsNothing() => Sandbox.Run(() => TestLevel.Play("Test_Hall", level =>
    {
        int wins = 0;
        GameControllerEvents.OnNormalLevelSuccess += _ => wins++;
        level.Cat.SetCaught();
        level.Cat.Transform.Position = new Vector3(0, 0, 6);
        level.Game.Until("Try again");

        Assert.Equal((0, 0), (wins, StoredSettings.GetInt(LevelController.IOKey_LastNormalLevelIndex)));
        level.Game.Tap("Retry");
        level.Game.Until(() => GameController.Instance.IsLevelRunningNormally);
        level.Game.Wait(0.6);
        level.WalkTo(0, 6);
        Assert.Equal(1, wins);
    }));
}
