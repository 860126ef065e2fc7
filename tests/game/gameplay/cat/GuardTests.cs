/*
 * Tests what guards see, how they catch the cat and how they patrol. Each test plays a level in a
 * sandbox, places the cat or walks it, lets time pass and reads the guard's sight, animation or
 * position. The patrol checks depend on the time since the level began, so the order and length of
 * the waits matter.
 */
using Quenmoor.Core;
using Quenmoor.Game;
using Quenmoor.Guards;
using Quenmoor.Objects.Player;

namespace Plumfall.Tests.Game.Gameplay;

public class GuardTests
{
    [Fact]
    public void TheConeIsWiderAndShorterThanTheFanAndWallsCutBoth() => Sandbox.Run(() => TestLevel.Play("Test_Sentry", level =>
    {
        Police sentry = level.Find<Police>("Sentry");
        Police walled = level.Find<Police>("Walled");
        // The table asks CanSeeCat directly, so the guard's own updates are switched off while the
        // cat is put in and out of his view.
        sentry.Enabled = false;
        (bool IsBig, float Degrees, float ToFur, bool IsSeen)[] cases =
        [
            (false, 0, 2.5f, true), (false, 0, 2.6f, false), (false, 17.5f, 2, true), (false, -18.5f, 2, false),
            (true, 0, 2.6f, true), (true, 0, 2.7f, false), (true, 18.5f, 2, true), (true, 19.5f, 2, false),
        ];
        // The small cat's rows must come first, as food makes it big and nothing here shrinks it
        // again.
        foreach ((bool isBig, float degrees, float toFur, bool isSeen) in cases)
        {
            if (isBig)
            {
                level.Cat.SetCatFoodIsEaten(isInstant: true);
            }

            Vector3 direction = Rotations.FromYaw(degrees).Rotate(sentry.Transform.Forward);
            // The table gives the distance to the near side of the cat, so its radius is added to
            // place the centre: 2.5 puts a small cat at 2.85, and 2.6 puts a big one at 3.09.
            level.Cat.Transform.Position = sentry.Transform.Position + (direction * (toFur + (isBig ? 0.49f : 0.35f)));
            level.Game.Frames(3);
            Assert.True(isSeen == sentry.CanSeeCat(), $"big {isBig}, {degrees} degrees, {toFur} away");
        }

        level.WalkTo(-3.5f, 1);
        Assert.False(walled.CanSeeCat());
        // The drawn fan reaches 3 from the guard, farther than the small cat's centre can be seen,
        // and a wall flattens the other fan at 0.75. The rim leaves out the mesh's first vertex.
        Assert.All(Rim("Sentry"), point => Assert.Equal(3, point.Length(), 0.001f));
        Assert.All(Rim("Walled"), point => Assert.Equal(0.75f, point.Z, 0.001f));

        IEnumerable<Vector3> Rim(string guard) =>
            level.Find<MeshRenderer>($"{guard}/Vision/Fan").Mesh.Vertices[1..].ToArray().Select(vertex => vertex.Position);
    }));

    [Fact]
    public void ACatIsCaughtOnceItLeavesTheLastSafeAreaAndMayTryAgain() => Sandbox.Run(() => TestLevel.Play("Test_Sentry", level =>
    {
        List<(ELevelFailReason, int)> losses = [];
        GameControllerEvents.OnNormalLevelFailureDetected += (reason, picture) => losses.Add((reason, picture));
        level.Find("FarRug").SetActive(true);
        level.Find("NearRug").SetActive(true);
        level.WalkTo(2, -2);
        level.WalkTo(2, 0.4f);
        level.Game.Wait(0.5);
        Assert.Empty(losses);

        // The stop at 0.4 went half a second without a loss; this short step onward is enough to
        // be caught.
        level.WalkTo(2, 1.1f);
        Assert.Equal(EPlayerState.Caught, level.Cat.CurState);
        Assert.Equal("Catch", level.Find<Animator>("Sentry/Model").State);

        // A lost level is not won by being carried into the goal.
        level.Cat.Transform.Position = level.Find("Goal").Transform.Position;
        level.LetGo();
        Assert.Equal(0, GameController.Instance.NormalLevelController.CurrentLevelIndex);
        Assert.Equal([(ELevelFailReason.CaughtByPolice, 0)], losses);

        level.Game.Tap("Retry");
        level.Game.Until(() => GameController.Instance.IsLevelRunningNormally && level.Cat.CurState == EPlayerState.Normal);
        Assert.Equal(new Vector3(0, 0, -4), level.CatPosition);
    }));

    [Fact]
    public void AGuardWhoCatchesTheCatDuringHisFirstStandStaysWithIt() => Sandbox.Run(() => TestLevel.Play("Test_Patrols", level =>
    {
        level.Cat.Transform.Position = new Vector3(-2.5f, 0, 5);
        // Three seconds outlast this guard's first stand, which is over within 1.5 s in the patrol
        // test. Finding him at his starting point shows that the catch cancelled the walk.
        level.Game.Wait(3);

        Assert.Equal("Catch", level.Find<Animator>("Late/Model").State);
        Assert.Equal(new Vector3(-4, 0, 5), level.Find("Late").Transform.Position);
    }));

    [Fact]
    public void GuardsPatrolTurnAndStandAsToldUntilTheyDie() => Sandbox.Run(() => TestLevel.Play("Test_Patrols", level =>
    {
        Transform walker = level.Find("Walker").Transform;
        Transform late = level.Find("Late").Transform;
        Police turner = level.Find<Police>("Turner");
        Police doomed = level.Find<Police>("Doomed");
        doomed.GetShot();

        float yaw = turner.Transform.Angles.Y;
        level.Game.Wait(1);
        // The signed difference copes with a yaw that wraps round: from 20 to 340 degrees is -40,
        // not 320.
        Assert.Equal(-40, Maths.DeltaAngle(yaw, turner.Transform.Angles.Y), 0.1f);
        Assert.Equal(new Vector3(-4, 0, 5), late.Position);
        // The late guard still stood after one second. Half a second more must have set him going,
        // but by less than 0.5.
        level.Game.Wait(0.5);
        Assert.InRange(late.Position.X, -3.99f, -3.5f);
        Assert.Equal((3, 1, 90), (MathF.Round(walker.Position.X, 2), MathF.Round(walker.Position.Z, 2), MathF.Round(walker.Angles.Y)));
        // From (3, 1) the walker goes to (3, 4), on to (0, 1) and back to (3, 1), with at most two
        // seconds for each leg.
        foreach (Vector3 stop in new Vector3[] { new(3, 0, 4), new(0, 0, 1), new(3, 0, 1) })
        {
            level.Game.Until(() => Vector3.Distance(walker.Position, stop) < 0.001f, seconds: 2);
        }

        // Its first stand would have ended by now.
        Assert.Equal(45, doomed.Transform.Angles.Y, 0.1f);
        Assert.Equal(0.05f, doomed.Get<Rigidbody>()!.AngularDrag);

        turner.SetElectrocuted();
        Assert.Equal(0.05f, turner.Get<Rigidbody>()!.AngularDrag);
        Assert.False(level.Find("Turner/Vision").IsActive);
        // Brings the cat close to the electrocuted guard, who must no longer catch it.
        level.WalkTo(4, -1);
        level.WalkTo(4.3f, -0.3f);
        Assert.Equal(EPlayerState.Normal, level.Cat.CurState);
    }));
}
