/*
 * Runs the physics on crates, blocks, a vase and a flat body, and compares where they end up with
 * positions worked out from their sizes. Yard builds the objects, and a Steered cat pushes them as
 * long as its Stick is set. Most figures come from three half sizes: 0.5 for a wall, 0.48 for a
 * crate and CatRadius for the cat. Tests set the scene, run steps or seconds, then check; forces
 * given once act in the step that follows.
 */
using System.Diagnostics;
using Xunit.Abstractions;
using static Plumfall.Tests.Yard;

namespace Plumfall.Tests;

public class BodyTests(ITestOutputHelper output)
{
    [Fact]
    public void TheCatPushesACrateUpToAWallAndNoFurther()
    {
        using var run = new TestRun();
        Rigidbody crate = run.Crate(0, 2);
        run.Wall(0, 6, width: 5);
        Steered cat = run.Cat();
        cat.Stick = Vector3.UnitZ;

        run.Seconds(1);
        Assert.InRange(crate.Velocity.Z, 1.8f, 3);
        run.Seconds(4);

        // The wall's face is at 6 - 0.5 = 5.5, so the crate rests at 5.5 - 0.48 = 5.02 and the cat
        // behind it at 5.02 - 0.48 - 0.35 = 4.19.
        AssertNear(new Vector3(0, 0, 5.02f), crate.Transform.Position, 0.03f);
        AssertNear(new Vector3(0, 0, 4.19f), cat.Position, 0.06f);
        // Five seconds of pushing are one unbroken contact, so one hit. It was made at the crate's
        // first near face, 2 - 0.48 = 1.52, with the normal pointing back at the cat.
        Collision hit = Assert.Single(cat.Get<ContactLog>()!.Hits);
        Assert.Same(crate, hit.Collider.Rigidbody);
        AssertNear(-Vector3.UnitZ, hit.Normal, 0.02f);
        Assert.Equal(1.52f, hit.Point.Z, 0.1);
    }

    [Theory]
    [InlineData(20, 2.3f, 2.6f)]
    [InlineData(1.5f, 0.95f, 1.03f)]
    public void AShotCrateSlidesAWayButNotThroughAThinWall(float wallAt, float least, float most)
    {
        using var run = new TestRun();
        Rigidbody crate = run.Crate(0, 0);
        run.Wall(wallAt, 0, width: 0.05f, depth: 4);
        run.Steps(100);

        crate.AddForce(Vector3.UnitX * 3000);
        run.Seconds(2);

        Assert.InRange(crate.Transform.Position.X, least, most);
    }

    [Fact]
    public void ACratePressedAgainstAbuttingBoxesSlidesAlongThemIntoTheCorner()
    {
        using var run = new TestRun();
        // Twelve boxes side by side make one flat face at z 0.5 with a seam at every unit, where a
        // crate might catch.
        Enumerable.Range(0, 12).ToList().ForEach(x => run.Wall(x, 1));
        run.Wall(9, 0);
        Rigidbody crate = run.Crate(0, 0);

        for (int step = 0; step < 300; step++)
        {
            crate.AddForce(new Vector3(50, 0, 50));
            run.Steps(1);
            // A crate that catches on a seam loses its speed along x. The first 30 steps are left
            // out, as it is still gathering speed, and so are those after 150, by when it may have
            // reached the corner.
            Assert.True(step is < 30 or > 150 || crate.Velocity.X > 1.9f, $"It caught at {crate.Transform.Position}.");
        }

        // The faces at x 8.5 and z 0.5, each less 0.48.
        AssertNear(new Vector3(8.02f, 0, 0.02f), crate.Transform.Position, 0.025f);
    }

    [Fact]
    public void LockedAxesAreThoseOfTheParent()
    {
        using var run = new TestRun();
        Rigidbody crate = run.Crate(0, 0);
        crate.Owner.SetParent(run.Spawn("turn: 90"));
        crate.LockedPosition = Axes.Y | Axes.Z;

        crate.AddForce(Vector3.One, ForceMode.VelocityChange);
        run.Seconds(2);

        // The parent's turn lays its x axis along world z, so with its y and z locked only the
        // push along world z is left. A speed of 1 against a linearDrag of 8 carries the crate 1 /
        // 8 = 0.125.
        AssertNear(new Vector3(0, 0, 0.125f), crate.Transform.Position);
    }

    [Fact]
    public void ACrateThatCodeHoldsAtAStopHoldsTheCatToo()
    {
        using var run = new TestRun();
        Rigidbody crate = run.Crate(2, 0);
        // EndStop sets the crate's position and velocity from a hook, so the solver has to treat
        // the held crate as something the cat cannot push on.
        crate.Owner.Add<EndStop>();
        Steered cat = run.Cat();
        cat.Stick = Vector3.UnitX;
        run.Seconds(3);

        for (int frame = 0; frame < 100; frame++)
        {
            run.Frames();
            AssertNear(new Vector3(EndStop.X, 0, 0), crate.Transform.Position, 0.02f);
            AssertNear(new Vector3(EndStop.X - 0.48f - CatRadius, 0, 0), cat.Position, 0.1f);
        }
    }

    [Fact]
    public void BlocksRestUntilTheCatShovesThemIntoADetector()
    {
        using var run = new TestRun();
        Rigidbody[] blocks = run.Blocks(z: 2);
        Vector3[] built = [.. blocks.Select(block => block.Transform.Position)];
        const string trigger = "{ layer: BlockDetector, BoxCollider: { size: [3, 1, 0.5], isTrigger: true }, ContactLog: }";
        ContactLog detector = run.Place(0, 0.5f, 2.8f, trigger).Get<ContactLog>()!;
        Steered cat = run.Cat();

        run.Seconds(20);
        // The blocks reach to z 2.3 and the detector begins at 2.55, so a stack that creeps or
        // collapses in these 20 seconds shows here or in Enters.
        Assert.All(built.Zip(blocks), pair => AssertNear(pair.First, pair.Second.Transform.Position, 0.025f));
        Assert.Equal(0, detector.Enters);

        cat.Stick = Vector3.UnitZ;
        run.Seconds(1.5);
        Assert.True(detector.Enters > 0 && cat.Position.Z > 4.5f, $"The cat got to {cat.Position}.");
    }

    [Fact]
    public void TheBlastScattersBlocksTheSameWayInEveryRun()
    {
        Vector3[] first = Blast();

        Assert.All(first, position => Assert.True(position is { Z: > 1 and < 7, Y: > 0.2f and < 0.8f }, $"A block lies at {position}."));
        // Compared without a tolerance: both runs must give the same floats.
        Assert.Equal(first, Blast());

        static Vector3[] Blast()
        {
            using var run = new TestRun();
            Rigidbody[] blocks = run.Blocks(z: 0);
            run.Seconds(3);
            foreach (Rigidbody block in blocks)
            {
                block.AddExplosionForce(30, new Vector3(0, 0, -3), 8);
                // A cube of 0.5 rests with its centre at 0.25, or at 0.75 on top of another; both
                // lie within the heights allowed above.
                block.Get<BoxCollider>()!.Size = new Vector3(0.5f);
            }

            run.Seconds(4);
            Assert.All(blocks, block => Assert.True(block.Velocity.Length() < 0.01f));
            return [.. blocks.Select(block => block.Transform.Position)];
        }
    }

    [Fact]
    public void AShotDecorationTopples()
    {
        using var run = new TestRun();
        run.Spawn("{ layer: Floor, at: [0, -0.5, 0], BoxCollider: [60, 1, 60] }");
        Rigidbody vase = run.Spawn("""
            layer: Prop
            Rigidbody: { mass: 2.5, linearDrag: 0.5, angularDrag: 1 }
            BoxCollider: { size: [0.4, 1, 0.4], center: [0, 0.5, 0] }
            """).Get<Rigidbody>()!;
        run.Seconds(3);
        // The collider's centre is half its height above the origin, so the vase stands on its
        // base, and Up.Y falls from 1 to about 0 when it lies on its side.
        Assert.Equal(1, vase.Transform.Up.Y, 3);

        vase.AddExplosionForce(15, -Vector3.UnitX, 2, 0.1f, ForceMode.Impulse);
        run.Seconds(4);

        Assert.InRange(vase.Transform.Up.Y, -0.1f, 0.1f);
        Assert.InRange(vase.Transform.Position.X, 0.3f, 4);
    }

    [Fact]
    public void ABusyLevelStepsWithoutAllocating()
    {
        using var run = new TestRun();
        for (int i = 0; i < 120; i++)
        {
            // Four rows of 30, at z -5, 1, 7 and 13: i = 31 gives x -14 and z 1.
            run.Wall(i % 30 - 15, (i / 30 * 6) - 5);
        }

        for (int i = 0; i < 25; i++)
        {
            run.Place(i - 12, 0, 0, "{ layer: Trigger, BoxCollider: { isTrigger: true }, ContactLog: }");
        }

        run.Blocks(z: 4);
        run.Crate(2, 0);
        Transform guard = run.Spawn("{ layer: Guard, at: [-5, 0, -1], Rigidbody: { isKinematic: true }, CapsuleCollider: }").Transform;
        Steered cat = run.Cat();
        // Made once with room for 16 hits and reused, so that the sweeps need not grow it while
        // allocations are counted.
        List<RaycastHit> hits = new(16);
        void Play(int steps)
        {
            for (int i = 0; i < steps; i++)
            {
                // The direction changes every 100 frames, so cat and guard go to and fro, and
                // contacts begin and end during the measured steps as well.
                cat.Stick = new Vector3(Time.Frame / 100 % 2 == 0 ? 1 : -1, 0, 0.05f);
                guard.Position += cat.Stick.X * Vector3.UnitX * 0.03f;
                Physics.Raycast(guard.Position + (Vector3.UnitY / 2), Vector3.UnitZ, out _, 5, LayerMask.All);
                Physics.SphereCastAll(guard.Position, 0.1f, Vector3.UnitZ, 3, LayerMask.All, hits);
                run.Steps(1);
            }
        }

        // The warm-up lets buffers grow and code get compiled before the count starts.
        Play(1000);
        long before = ThreadAllocations.Start();
        long start = Stopwatch.GetTimestamp();
        Play(500);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(0, cat.Position.Y);
        output.WriteLine($"{Stopwatch.GetElapsedTime(start).TotalMilliseconds / 500} ms a step");
    }

    [Fact]
    public void AFlatBodyFliesInAnArcOnlyWhileSimulated()
    {
        using var run = new TestRun();
        Body2D crumb = run.Spawn("Body2D: { mass: 0.01 }").Get<Body2D>()!;

        crumb.AddImpulse(new Vector2(0.01f, 0));
        run.Seconds(1);
        crumb.IsSimulated = false;
        run.Seconds(1);

        // An impulse of 0.01 on a mass of 0.01 gives a speed of 1, so x is 1 after a second, and
        // the fall is half of gravity. The second after IsSimulated is cleared adds nothing.
        AssertNear(new Vector3(1, -Physics.Gravity / 2, 0), crumb.Transform.Position);
    }

    private sealed class EndStop : Component
    {
        public const float X = 3;

        protected override void OnPhysicsStep()
        {
            if (Transform.Position.X > X)
            {
                Get<Rigidbody>()!.Velocity = Vector3.Zero;
                Transform.Position = new Vector3(X, 0, 0);
            }
        }
    }
}
