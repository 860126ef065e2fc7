/*
 * Drives the cat with its Stick and checks speed, sliding, stopping and frame-by-frame movement.
 * Steered pushes it once in each physics step, so tests that count steps use Steps, while those
 * about what frames show pass a frame length of their own. A resting place is a wall's face less
 * CatRadius. Boxes are one unit wide unless told otherwise, so a row of them has seams that the
 * cat must not feel.
 */
using static Plumfall.Tests.Yard;

namespace Plumfall.Tests;

public class WalkingTests
{
    [Fact]
    public void TheCatStartsAndStopsWithinSevenSteps()
    {
        using var run = new TestRun();
        Steered cat = run.Cat();

        cat.Stick = Vector3.UnitX;
        run.Steps(7);
        // 92% of 4.5 is 4.14.
        Assert.InRange(cat.Body.Velocity.X, 0.92f * CatSpeed, CatSpeed);
        run.Steps(50);
        Assert.Equal(CatSpeed, cat.Body.Velocity.X, 2);
        cat.Stick = Vector3.Zero;
        run.Steps(7);

        Assert.InRange(cat.Body.Velocity.X, 0, 0.08f * CatSpeed);
        Assert.Equal(0, cat.Position.Y);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(144)]
    public void FramesShowEvenMovementWhileStepsSeeTheTruePose(int rate)
    {
        using var run = new TestRun();
        Steered cat = run.Cat();
        cat.Stick = Vector3.UnitX;
        run.Seconds(1, 1d / rate);

        for (int frame = 0; frame < rate; frame++)
        {
            (float shown, float seen) = (cat.Position.X, cat.SeenInStep.X);
            run.Frames(1, 1d / rate);
            // Shown movement is even: 4.5 / 60 = 0.075 a frame, or 4.5 / 144 = 0.03125.
            Assert.Equal(CatSpeed / rate, cat.Position.X - shown, 0.0005);
            // The hook sees either the same place, when no step fell in this frame, or one a whole
            // step's stride further on.
            Assert.True(cat.SeenInStep.X == seen || MathF.Abs(cat.SeenInStep.X - seen - (CatSpeed * Time.PhysicsStep)) < 0.0005f);
        }

        Assert.Equal(90, cat.Transform.Angles.Y, 0.1);
    }

    [Theory]
    [InlineData(0.15f)]
    [InlineData(1)]
    [InlineData(5)]
    public void ItSlidesEvenlyAlongAbuttingBoxesAndRoundsTheirEnd(float along)
    {
        using var run = new TestRun();
        Enumerable.Range(0, 6).ToList().ForEach(x => run.Wall(x, 1));
        // The cat's front is at 0.14 + 0.35 = 0.49, just short of the face at 0.5.
        Steered cat = run.Cat(0, 0.14f);
        cat.Stick = new Vector3(along, 0, 1);
        // Only the part of the stick along the wall moves the cat, and it must lose nothing to the
        // push into the wall.
        float stride = cat.Stick.Normalized().X * CatSpeed * Time.PhysicsStep;
        run.Steps(25);

        // The row ends at x 5.5; up to 5.3 the cat is still on its flat face.
        while (cat.Position.X < 5.3f)
        {
            Vector3 before = cat.Position;
            run.Steps(1);
            AssertNear(new Vector3(before.X + stride, 0, 0.5f - CatRadius), cat.Position, 0.0005f);
        }

        run.Until(() => cat.Position.Z > 1.5f, seconds: 2);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(60)]
    public void ItComesToRestInACorner(float lean)
    {
        using var run = new TestRun();
        run.Wall(0, 2, width: 20);
        // A lean of 60 degrees turns the square corner into a slanted one, where pushing out of
        // one wall can press the cat into the other.
        run.Wall(2, 1, depth: 20).Transform.Rotation = Rotations.FromYaw(lean);
        Steered cat = run.Cat(-3, 1);
        cat.Stick = new Vector3(1, 0, 0.1f);
        run.Steps(150);

        Vector3 rest = cat.Position;
        for (int step = 0; step < 50; step++)
        {
            run.Steps(1);
            AssertNear(rest, cat.Position, 0.001f);
        }

        // Walking off again shows that the cat was at rest and not stuck.
        cat.Stick = -Vector3.UnitX;
        run.Steps(20);
        Assert.True(cat.Position.X < rest.X - 1);
    }

    [Theory]
    [InlineData(5, 2.25f)]
    [InlineData(144, 2.25f)]
    [InlineData(30, 100)]
    public void ItPassesThroughNoThinWall(int rate, float impulse)
    {
        using var run = new TestRun();
        BoxCollider wall = run.Wall(0, 3, width: 9, depth: 0.05f);
        Steered cat = run.Cat();
        (cat.Stick, cat.Impulse) = (Vector3.UnitZ, impulse);

        run.Seconds(4, 1d / rate);

        AssertNear(new Vector3(0, 0, 2.975f - CatRadius), cat.Position);
        Collision hit = Assert.Single(cat.Get<ContactLog>()!.Hits);
        Assert.Same(wall, hit.Collider);
        // The contact lies half way up the capsule, which is 1.2 high.
        AssertNear(new Vector3(0, 0.6f, 2.975f), hit.Point);
        AssertNear(-Vector3.UnitZ, hit.Normal);

        wall.Enabled = false;
        run.Seconds(1, 1d / rate);
        Assert.True(cat.Position.Z > 4);
    }

    [Fact]
    public void GrowingPushesItOutOfWallsWithoutANewEnterAndKeepsItOutOfNarrowGaps()
    {
        using var run = new TestRun();
        run.Wall(-0.9f, 0, depth: 2);
        run.Wall(-0.9f, 3);
        run.Wall(0.9f, 3);
        run.Spawn("{ layer: Trigger, BoxCollider: { isTrigger: true } }");
        Steered cat = run.Cat();
        run.Steps(3);

        CapsuleCollider capsule = cat.Get<CapsuleCollider>()!;
        capsule.Radius *= 1.4f;
        capsule.Center *= 1.4f;
        run.Steps(3);
        // The wall's face is at x -0.4 and the radius is now 0.35 * 1.4 = 0.49, so the cat is
        // moved to 0.09.
        AssertNear(new Vector3(0.09f, 0, 0), cat.Position);
        Assert.Equal((1, 0), (cat.Get<ContactLog>()!.Enters, cat.Get<ContactLog>()!.Exits));

        cat.Stick = Vector3.UnitZ;
        run.Steps(200);
        // The gap is 0.8 wide and the cat now 0.98. Resting on both corners, 0.4 to each side at z
        // 2.5, it stops about 0.28 before them, near 2.22.
        Assert.InRange(cat.Position.Z, 2.1f, 2.25f);
    }

    [Fact]
    public void ATiltedWallAndAGuardStopItButTheFloorDoesNot()
    {
        using var run = new TestRun();
        // Moved down so that its top is at y 0, right under the cats' feet.
        run.Wall(0, 0, width: 20, depth: 20).Transform.Position = -Vector3.UnitY / 2;
        // A roll about z leaves the front face at z 2.5.
        run.Wall(0, 3, width: 9).Transform.Angles = new Vector3(0, 0, 20);
        run.Spawn("{ layer: Guard, at: [5, 0, 0], Rigidbody: { isKinematic: true }, CapsuleCollider: { height: 3 } }");
        Steered[] cats = [run.Cat(), run.Cat(2)];
        (cats[0].Stick, cats[1].Stick) = (Vector3.UnitZ, Vector3.UnitX);

        run.Seconds(0.8);

        AssertNear(new Vector3(0, 0, 2.5f - CatRadius), cats[0].Position, 0.01f);
        AssertNear(new Vector3(4.5f - CatRadius, 0, 0), cats[1].Position, 0.06f);
    }

    [Fact]
    public void ATeleportIsUnsweptAndKeepsTheVelocity()
    {
        using var run = new TestRun();
        run.Wall(0, 5, width: 50);
        Steered cat = run.Cat();
        cat.Stick = Vector3.UnitX;
        run.Seconds(1.05);

        cat.Transform.Position = new Vector3(0, 0, 10);
        run.Frames(2);

        // A swept move would have ended at the wall at z 5. The tolerance allows x from 0 to 0.2,
        // the little way walked since.
        AssertNear(new Vector3(0.1f, 0, 10), cat.Position, 0.1f);
        Assert.Equal(CatSpeed, cat.Body.Velocity.X, 2);
    }
}
