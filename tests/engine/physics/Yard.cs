/*
 * Builds the objects of the physics tests and holds the two components that drive and watch them.
 * The extension methods spawn YAML texts through Place and return the component that tests work
 * with. Steered acts in the physics step, and ContactLog records what the contact hooks report.
 * Sizes here enter into positions that the tests work out by hand, so changing one breaks
 * expectations there.
 */
namespace Plumfall.Tests;

/// <summary>Places the things that the physics tests play with; the figures are those of docs/physics.md.</summary>
internal static class Yard
{
    /// <summary>
    /// Repeats the radius in Cat's text; change both together.
    /// </summary>
    public const float CatRadius = 0.35f;
    /// <summary>
    /// Not set on the body: it is the speed at which Steered's impulse of 2.25 a step balances the
    /// linearDrag of 25 at mass 1.
    /// </summary>
    public const float CatSpeed = 4.5f;

    public static Steered Cat(this TestRun run, float x = 0, float z = 0) => run.Place(x, 0, z, """
        layer: Cat
        Rigidbody: { mass: 1, linearDrag: 25, useGravity: false, lockedPosition: Y, lockedRotation: All }
        CapsuleCollider: { radius: 0.35, height: 1.2, center: [0, 0.6, 0], friction: 0 }
        Steered:
        ContactLog:
        """).Get<Steered>()!;

    public static BoxCollider Wall(this TestRun run, float x, float z, float width = 1, float depth = 1)
    {
        // Its centre is at 0.5 and its height 1, so the wall stands on y 0. Width runs along x and
        // depth along z.
        BoxCollider wall = run.Place(x, 0.5f, z, "{ layer: Wall, BoxCollider: }").Get<BoxCollider>()!;
        wall.Size = new Vector3(width, 1, depth);
        return wall;
    }

    public static Rigidbody Crate(this TestRun run, float x, float z) => run.Place(x, 0, z, """
        layer: Pushable
        Rigidbody: { mass: 3, linearDrag: 8, useGravity: false, lockedPosition: Y, lockedRotation: All }
        BoxCollider: { size: 0.96, center: [0, 0.5, 0], friction: 0 }
        """).Get<Rigidbody>()!;

    /// <summary>Three columns of two blocks along x, on a floor.</summary>
    public static Rigidbody[] Blocks(this TestRun run, float z)
    {
        run.Spawn("{ layer: Floor, at: [0, -0.5, 0], BoxCollider: [60, 1, 60] }");
        const string block = "{ layer: Block, Rigidbody: { mass: 0.07, linearDrag: 0.3, angularDrag: 1 }, BoxCollider: [0.64, 0.6, 0.6] }";
        // Columns are 0.66 apart for blocks 0.64 wide, which leaves gaps of 0.02. Block 4 is in
        // column 1 and row 1: x 0, y 0.9, right on top of block 1.
        return [.. Enumerable.Range(0, 6).Select(i => run.Place((i % 3 - 1) * 0.66f, 0.3f + (i / 3 * 0.6f), z, block).Get<Rigidbody>()!)];
    }

    public static SceneObject Place(this TestRun run, float x, float y, float z, string yaml)
    {
        SceneObject placed = run.Spawn(yaml);
        // Set after the spawn, so creation hooks run at the place given in the text, and a
        // position there is overwritten.
        placed.Transform.Position = new Vector3(x, y, z);
        return placed;
    }

    /// <summary>
    /// Frames as long as a physics step, so that one step falls in each.
    /// </summary>
    public static void Steps(this TestRun run, int count) => run.Frames(count, Time.PhysicsStep);

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.002f) => Assert.True(
        Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, not {actual}.");
}

/// <summary>Is pushed and turned in every step, as the cat is.</summary>
internal sealed class Steered : Component
{
    public Vector3 Stick { get; set; }

    public float Impulse { get; set; } = 2.25f;

    /// <summary>Where the last step's hook saw it.</summary>
    public Vector3 SeenInStep { get; private set; }

    public Vector3 Position => Transform.Position;

    public Rigidbody Body => Get<Rigidbody>()!;

    protected override void OnPhysicsStep()
    {
        // Read before the push, so it is the pose with which the step began.
        SeenInStep = Position;
        // Normalized, so Stick gives only a direction and its length does not change the speed.
        Body.AddForce(Stick.Normalized() * Impulse, ForceMode.Impulse);
        // Turns by 28% of the angle that is left: 25.2 degrees in the first step of a quarter
        // turn, then less and less.
        Transform.Rotation = Rotations.Slerp(Transform.Rotation, Rotations.Looking(Stick), 0.28f);
    }
}

internal sealed class ContactLog : Component
{
    public int Enters { get; private set; }

    public int Stays { get; private set; }

    public int Exits { get; private set; }

    /// <summary>
    /// Room for 64 from the start, as the test of a busy level counts allocations while contacts
    /// are logged.
    /// </summary>
    public List<Collision> Hits { get; } = new(64);

    public Action<Collider>? WhenEntered { get; set; }

    protected override void OnContactEnter(Collider other)
    {
        // Counted before the callback, so an enter is kept even if WhenEntered throws.
        Enters++;
        WhenEntered?.Invoke(other);
    }

    protected override void OnContactStay(Collider other) => Stays++;

    protected override void OnContactExit(Collider other) => Exits++;

    /// <summary>
    /// Solid contacts arrive by this overload with their point and normal, and do not touch the
    /// counts of trigger contacts.
    /// </summary>
    protected override void OnContactEnter(Collision collision) => Hits.Add(collision);
}
