/*
 * Plays small test levels to check the cat's tank, the guns and what their bullets do to portals,
 * crates, walls, guards and the cat. Holding the finger steers and lifting it fires, so FireOnce
 * aims with a slight push, releases, waits for a bullet and holds again. NextBullet finds that
 * bullet by comparing the active ones with those already flying, and the gap measurements rest on
 * it too. Positions, times and directions are compared within ranges where the simulation leaves
 * some play.
 */
using Korvel.Audio;
using Quenmoor.Cannons;
using Quenmoor.Core;
using Quenmoor.Game;
using Quenmoor.Game.Onboarding;
using Quenmoor.Guards;
using Quenmoor.Objects.Player;
using Quenmoor.Traps;
using Quenmoor.Walls;

namespace Plumfall.Tests.Game.Gameplay;

public class CannonTests
{
    /// <summary>
    /// Looked up afresh on each use and without the inactive bullets, so a spent one drops out of
    /// it.
    /// </summary>
    private static List<CannonBullet> Bullets => Scenes.FindAll<CannonBullet>();

    [Fact]
    public void TheTankSwitchesButtonsAndShootsAGuardThroughAPortal() => Sandbox.Run(() => TestLevel.Play("Test_Range", level =>
    {
        level.WalkTo(0, -3);
        level.WalkTo(-4, -0.9f);
        level.Hold(0, 0.3f);
        level.Game.Wait(0.3);
        // The cat has just pushed up against the target for 0.3 seconds; only a bullet may open
        // the gate.
        Assert.True(level.Find<Collider>("Gate").Enabled, "the cat cannot press a target");
        Assert.Empty(Bullets);

        FireOnceUpTheLane(level, -4);
        Assert.False(level.Find<Collider>("Gate").Enabled);
        // Checked between the two shots, so the step is known to be set off by the second one and
        // not by the first.
        Assert.False(HasFired(level, "Shot"));

        FireOnceUpTheLane(level, -3);
        Assert.True(level.Find<Electricity>("Floor").IsActive);
        Assert.True(HasFired(level, "Shot"));

        HashSet<string> heard = Listen(level);
        FireOnceUpTheLane(level, -2);
        Assert.True(level.Find<Police>("Guard").IsDead);
        Assert.True(HasFired(level, "Passed"));
        Assert.Contains("objects/portal", heard);
    }));

    [Fact]
    public void APortalHidesABulletsGlowForAFifthOfASecondAndItsTrailForHalfASecond() => Sandbox.Run(() => TestLevel.Play("Test_Range", level =>
    {
        // Past the portal the bullet flies on, and bounces, where the guard would stop it.
        level.Find("Guard")!.SetActive(false);
        level.WalkTo(0, -3);
        level.WalkTo(0, -4);
        level.WalkTo(-2, -4);
        CannonBullet bullet = FireOnce(level, Vector2.UnitY);
        SceneObject glow = bullet.Owner.Find("Model/Glow")!;
        SceneObject trail = bullet.Owner.Find("Model/Trail")!;
        level.Game.Until(() => !glow.IsActive, seconds: 2);
        // Both hiding times are measured from this moment, the first frame in which the glow is
        // gone; the trail's half second is not counted from the glow's return.
        double hidden = Time.Elapsed;
        level.Game.Until(() => glow.IsActive, seconds: 1);
        Assert.Equal(0.2, Time.Elapsed - hidden, 0.001);
        Assert.False(trail.IsActive);
        level.Game.Until(() => trail.IsActive, seconds: 1);
        Assert.Equal(0.5, Time.Elapsed - hidden, 0.001);
    }));

    [Fact]
    public void TheTankShovesACrateTopplesAVaseAndBlowsAWallAway() => Sandbox.Run(() => TestLevel.Play("Test_Range", level =>
    {
        BreakableWall wall = level.Find<BreakableWall>("Bricks");
        HashSet<string> heard = Listen(level);
        level.WalkTo(0, -3);
        FireOnceUpTheLane(level, 4);
        Assert.InRange(level.Find("Crate").Transform.Position.Z, -1.4f, -0.7f);
        Assert.Contains("objects/crate-knock", heard);

        FireOnceUpTheLane(level, 3);
        Assert.InRange(level.Find("Vase").Transform.Position.Z, -0.5f, 5);
        Assert.True(level.Find("Vase").Transform.Up.Y < 0.5f, "the vase lies");
        Assert.Contains("objects/topple", heard);
        // The wall must have withstood the two earlier shots, so that the break is the work of the
        // next one.
        Assert.False(wall.IsWallActuallyBroken);

        FireOnceUpTheLane(level, 1.5f);
        Assert.True(HasFired(level, "Broken"));
        Assert.All(wall.Blocks, block => Assert.InRange(block.Transform.Position.Z, 0.8f, 6));
        level.WalkTo(1.5f, 1);
    }));

    [Fact]
    public void TheTanksBulletBouncesNineTimesAndOffTheCat() => Sandbox.Run(() => TestLevel.Play("Test_Range", level =>
    {
        level.WalkTo(0, -3);
        HashSet<string> heard = Listen(level);
        // The aiming line is read while the finger is still down. Its end at x = 4.75 is also the
        // farthest the bullet may get below.
        CannonBullet bullet = FireOnce(level, Vector2.UnitX, () =>
            Assert.Equal(4.75f, level.Find<LineRenderer>("AimingLine").Points[1].X, 0.01f));
        int bounces = 0;
        float heading = 1;
        while (bullet.IsActiveAndEnabled)
        {
            // A negative product means the direction has flipped since the last frame: heading 1
            // and a forward x of -1 give -1, which counts as one bounce. The heading is then
            // updated, so the same flip is not counted again.
            bounces += heading * bullet.Transform.Forward.X < 0 ? 1 : 0;
            heading = bullet.Transform.Forward.X;

            // Off a round cat it would wander from the line, so keep it on it.
            bullet.SetPos(bullet.Transform.Position with { Z = level.CatPosition.Z });
            bullet.SetDirection(Vector3.UnitX * heading);
            // The bullet has to stay between the cat and the far wall, so the bounces are shared
            // between those two.
            Assert.InRange(bullet.Transform.Position.X, level.CatPosition.X, 4.75f);
            level.Game.Frames();
        }

        Assert.Equal(9, bounces);
        Assert.Equal(EPlayerState.Normal, level.Cat.CurState);
        Assert.Contains("objects/ricochet", heard);
    }));

    [Fact]
    public void ARopeHoldsTheCatBackButNotItsShotsAndAMirrorTurnsThem() => Sandbox.Run(() => TestLevel.Play("Test_Ropes", level =>
    {
        level.WalkTo(-3, -4);
        level.Hold(0, 1);
        level.Game.Wait(1.5);
        // After 1.5 seconds of pushing forward the cat still stands just short of z = 0, where the
        // rope holds it.
        Assert.InRange(level.CatPosition.Z, -0.6f, -0.3f);

        level.WalkTo(0, -3);
        level.WalkTo(-1, -4);
        CannonBullet over = FireOnce(level, Vector2.UnitY);
        // Beyond z = 2 the bullet has crossed the line at which the cat was stopped.
        level.Game.Until(() => over.Transform.Position.Z > 2, seconds: 1);

        level.WalkTo(3, -4);
        CannonBullet turned = FireOnce(level, Vector2.UnitY);
        // Fired along z, the bullet must end up flying along negative x, which is a quarter turn
        // at the mirror.
        level.Game.Until(() => turned.Transform.Forward.X < -0.99f, seconds: 1);
        Assert.InRange(turned.Transform.Position.Z, 2.5f, 3.5f);
    }));

    [Fact]
    public void AnInterruptedBurstIsFinishedBeforeThePause() => Sandbox.Run(() => TestLevel.Play("Test_Range", level =>
    {
        level.WalkTo(0, -3);
        FireOnce(level, Vector2.UnitX);
        FireOnce(level, Vector2.UnitX);
        level.Game.Release();
        // Two shots of a burst of three are already out. The third follows after 0.2 seconds, then
        // comes the pause of 1.2, and then a full burst with two gaps of 0.2 before the next
        // pause.
        Assert.Equal([0.2, 1.2, 0.2, 0.2, 1.2], GapsBetweenShots(level, 5), (a, b) => Math.Abs(a - b) < 0.05);
    }));

    [Fact]
    public void AGunFiresInBurstsAndItsBulletsFailTheLevelOnce() => Sandbox.Run(() => TestLevel.Play("Test_Works", level =>
    {
        List<ELevelFailReason> losses = [];
        GameControllerEvents.OnNormalLevelFailureDetected += (reason, _) => losses.Add(reason);
        // The first gap is dropped because it starts at an arbitrary moment and not at a shot. The
        // other three may begin anywhere in the cycle, so they are sorted: two short gaps and one
        // pause.
        Assert.Equal([0.2, 0.2, 1.2], GapsBetweenShots(level, 4).Skip(1).Order(), (a, b) => Math.Abs(a - b) < 0.05);

        WaitInTheLineOfFire(level);
        level.Game.Until("Try again");
        // Three bullets were in flight towards the cat, yet the loss may be reported only once.
        Assert.Equal([ELevelFailReason.HitByBullet], losses);
        Assert.Empty(Bullets);
        Assert.InRange(Scenes.FindAll<CannonBullet>(includeInactive: true).Count, 1, 4); // Spent ones were fired again.
    }));

    [Fact]
    public void BulletsInFlightSpareACatThatHasWon() => Sandbox.Run(() => TestLevel.Play("Test_Works", level =>
    {
        GameControllerEvents.OnNormalLevelFail += _ => Assert.Fail("the next level was failed");
        WaitInTheLineOfFire(level);
        // Taken before the level is won, so it is a bullet that was already on its way.
        CannonBullet first = Bullets[0];
        GameController.Instance.CurrentLevelController.SetCurrentLevelFinishedSuccessfully();
        level.Game.Until(() => !first.IsActiveAndEnabled);
        // The cat stands at x = 1, so the bullet got as far as the cat and ended there without
        // changing its state.
        Assert.InRange(first.Transform.Position.X, 0, 1);
        Assert.Equal(EPlayerState.Normal, level.Cat.CurState);
    }));

    [Fact]
    public void ABulletFliesThroughPassableThingsAndDiesInALaser() => Sandbox.Run(() => TestLevel.Play("Test_Range", level =>
    {
        level.Find("Crate").Tag = GameController.Tag_BulletCanPass;
        // The crate now stands in the middle of the lane, tagged as passable; a bullet that ends
        // near z = 5 must have gone through it.
        level.Find("Crate").Transform.Position = Vector3.Zero;
        level.WalkTo(0, -3);
        CannonBullet bullet = FireOnce(level, Vector2.UnitY);
        level.Game.Until(() => !bullet.IsActiveAndEnabled, seconds: 1);
        Assert.InRange(bullet.Transform.Position.Z, 4.5f, 5);
    }));

    /// <summary>Gathers the sounds that are heard from now on.</summary>
    private static HashSet<string> Listen(TestLevel level)
    {
        HashSet<string> heard = [];
        // Playing sources are sampled at the end of each frame, and the set keeps a long sound
        // from counting twice. It goes on filling after it is returned, so callers ask for it
        // before the shot and read it later.
        level.Game.FrameEnded += () =>
            heard.UnionWith(AudioManager.Instance.SfxSources.Where(source => source.IsPlaying).Select(source => source.Clip!.Path));
        return heard;
    }

    /// <summary>
    /// A step that can no longer be used counts as fired.
    /// </summary>
    private static bool HasFired(TestLevel level, string step) => !level.Find<OnboardingStepInfo>(step).IsUsable;

    private static void WaitInTheLineOfFire(TestLevel level)
    {
        // Waits for an empty range first, so that the three bullets counted below belong to one
        // new burst and none is left over from an earlier one.
        level.Game.Until(() => Bullets.Count == 0);
        level.Cat.Transform.Position = new Vector3(1, 0, 4);
        level.Game.Until(() => Bullets.Count == 3);
    }

    private static void FireOnceUpTheLane(TestLevel level, float x)
    {
        // Backs off to z = -4 before moving sideways, so the cat changes lanes along that line and
        // not among the things further up.
        level.WalkTo(level.CatPosition.X, -4);
        level.WalkTo(x, -4);
        FireOnce(level, Vector2.UnitY);
        // Gives the bullet time to reach its target and the target time to react before the caller
        // checks it.
        level.Game.Wait(2);
    }

    /// <summary>Turns on the spot, lifts the finger until a shot is out, and puts it down again.</summary>
    private static CannonBullet FireOnce(TestLevel level, Vector2 direction, Action? whenAimed = null)
    {
        // A push of 1/50 is enough to turn the cat but not to walk it off its place.
        level.Hold(direction.X / 50, direction.Y / 50);
        level.Game.Wait(0.7);
        whenAimed?.Invoke();
        level.Game.Release();
        CannonBullet bullet = NextBullet(level);
        // Holding again right after the first bullet keeps the rest of the burst from being fired.
        level.Hold(0, 0);
        return bullet;
    }

    private static CannonBullet NextBullet(TestLevel level)
    {
        List<CannonBullet> earlier = Bullets;
        // Spent bullets are used again for later shots. One that dies while waiting is therefore
        // struck from the list, or it would be taken for an old bullet when it is fired anew.
        earlier.ForEach(bullet => bullet.Died += spent => earlier.Remove(spent));
        level.Game.Until(() => Bullets.Except(earlier).Any());
        // Fails if two new bullets turn up in the same frame, since it would be unclear which one
        // is meant.
        return Bullets.Except(earlier).Single();
    }

    private static List<double> GapsBetweenShots(TestLevel level, int shots)
    {
        List<double> gaps = [];
        while (gaps.Count < shots)
        {
            // Except for the first, a gap starts in the frame in which the previous shot was seen.
            // The first one starts at the call, so it is a gap between shots only if a shot has
            // just been fired.
            double before = Time.Elapsed;
            NextBullet(level);
            gaps.Add(Time.Elapsed - before);
        }

        return gaps;
    }
}
