/*
 * Plays small levels through the real physics to check brick walls, a conveyor belt and a crate on
 * a rail. Each test finds its objects by name, steers the cat with Hold or WalkTo, lets game time
 * pass and then compares positions. A Hold lasts beyond its own line, so the Wait after it is time
 * spent pushing. Where contacts decide the resting place, the expected value is a range or has a
 * tolerance.
 */
using Quenmoor.Game;
using Quenmoor.Walls;

namespace Plumfall.Tests.Game.Gameplay;

public class MechanismTests
{
    [Fact]
    public void OnlyTheBigCatBreaksThroughAWall() => Sandbox.Run(() => TestLevel.Play("Test_Works", level =>
    {
        BreakableWall wall = level.Find<BreakableWall>("Bricks");
        int breaks = 0;
        wall.Event_OnWallActualBreak += () => breaks++;
        level.Find("Gun").SetActive(false);
        level.Hold(0, 1);
        level.Game.Wait(10);
        Assert.InRange(level.CatPosition.Z, 1.2f, 1.5f);
        Assert.All(wall.Blocks, block => Assert.Equal(2, block.Transform.Position.Z, 0.03f));
        Assert.True(IsSightBlocked());

        // The same wall that stopped the cat gives way after this detour to (-4, -4). The count of
        // zero before the last walk shows that neither the first push nor the detour itself broke
        // it.
        level.WalkTo(0, -4);
        level.WalkTo(-4, -4);
        level.WalkTo(0, -4);
        Assert.Equal(0, breaks);
        level.WalkTo(0, 4);
        Assert.Equal(1, breaks);
        Assert.False(IsSightBlocked());
        level.WalkTo(0, 6);
        level.Game.Until("Continue");

        // The ray runs from z 1 to z 3, so it crosses the plane of the blocks at z 2. At x 3 it is
        // well to the side of the cat's path, so a clear ray means more than a gap where the cat
        // went through.
        static bool IsSightBlocked() =>
            Physics.Raycast(new Vector3(3, 0.55f, 1), Vector3.UnitZ, out _, 2, GameController.Instance.PoliceVisionLayerMask);
    }));

    [Fact]
    public void AWallThatSomethingElseKnocksOverLetsTheSmallCatThrough() => Sandbox.Run(() => TestLevel.Play("Test_Works", level =>
    {
        BreakableWall wall = level.Find<BreakableWall>("Bricks");
        level.Find("Gun").SetActive(false);
        wall.Blocks[1].Rigidbody.Velocity = Vector3.UnitZ * 5;
        level.Game.Until(() => wall.IsWallActuallyBroken);
        level.WalkTo(0, 4);
        // Rules out the other way through: the cat is still small, so the moving block alone
        // opened the wall.
        Assert.False(level.Cat.IsBig);
        Assert.Equal(4, level.CatPosition.Z, 0.3f);
    }));

    [Fact]
    public void ABlastEndsAtAnInactiveColumnAndALaterShotPushesOneBlock() => Sandbox.Run(() => TestLevel.Play("Test_Range", level =>
    {
        BreakableWall wall = level.Find<BreakableWall>("Bricks");
        wall.Blocks[2].Owner.Parent!.SetActive(false);
        wall.SetBulletHit(default, -Vector3.UnitZ, 11, wall.Blocks[0]);
        level.Game.Wait(2);
        // Blocks 4 and 5 are active but stay put, because the blast from block 0 does not jump the
        // column that was switched off.
        Assert.Equal([true, true, false, false, false, false], wall.Blocks.Select(block => block.Transform.Position.Z < -0.5f));

        wall.SetBulletHit(default, Vector3.UnitZ, 11, wall.Blocks[5]);
        level.Game.Wait(0.2);
        Assert.Equal([false, true], wall.Blocks.Skip(4).Select(block => block.Transform.Position.Z > 0.5f));
    }));

    [Fact]
    public void ABeltCarriesTheCatAndARailKeepsItsCrateBetweenTheStops() => Sandbox.Run(() => TestLevel.Play("Test_Works", level =>
    {
        level.WalkTo(2, -3.5f);
        level.Hold(1, 0);
        level.Game.Until(() => level.CatPosition.X > 3.2f);
        level.LetGo();
        float before = level.CatPosition.Z;
        level.Game.Wait(0.5);
        // The cat has been let go, so the belt alone moves it: 1.1 to 1.3 units in half a second.
        // Three more seconds at that speed would be over 6 units, so the next range shows that the
        // ride ends.
        Assert.InRange((level.CatPosition.Z - before) / 0.5f, 2.2f, 2.6f);
        level.Game.Wait(3);
        Assert.InRange(level.CatPosition.Z, 0.2f, 0.7f);

        Transform crate = level.Find("Crate").Transform;
        level.WalkTo(0, 0.5f);
        level.WalkTo(0, -2);
        level.Hold(-1, 0);
        level.Game.Wait(1.5);
        Assert.Equal(0, Vector3.Distance(new Vector3(-2, 0, -2), crate.Position), 0.02f);

        // Going round by z -3.5 puts the cat behind the crate. The push then moves it from z -2 to
        // its stop near 0, and the cat, still pushing, is held behind it.
        level.WalkTo(-1, -3.5f);
        level.WalkTo(-2, -3.5f);
        level.Hold(0, 1);
        level.Game.Wait(3);
        Assert.InRange(crate.Position.Z, -0.01f, 0.1f);
        Assert.InRange(level.CatPosition.Z, -0.9f, -0.6f);
    }));
}
