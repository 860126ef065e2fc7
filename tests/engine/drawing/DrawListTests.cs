/*
 * Spawns objects in front of a camera and checks what a DrawList gathers from them: which
 * instances, in what order, with which meshes and in how many calls. The Collect helper runs a
 * frame and then fills the list, and a new collection replaces the one before. Tests that compare
 * two collections therefore copy or count the first before they collect again. The run also gets
 * the content folder of the tests.
 */
namespace Plumfall.Tests;

public sealed class DrawListTests : IDisposable
{
    private readonly TestRun _run = new(configure: options => options with
    {
        ContentFolders = [.. options.ContentFolders, Repository.PathOf("tests/content")],
    });

    private readonly DrawList _list = new();
    private readonly Camera _camera;

    /// <summary>
    /// The camera looks along +z from z = -10 and draws the Default layer alone, which is what
    /// hides an object on the Wall layer.
    /// </summary>
    public DrawListTests() => _camera = _run.Spawn("{ at: [0, 0, -10], Camera: { cullingMask: Default } }").Get<Camera>()!;

    [Fact]
    public void OnlyWhatCanBeSeenIsListedAndTranslucentThingsComeLastFromFarToNear()
    {
        _run.Spawn("""
            children:
              Near: { Ball: white 50%, at: [0, 0, -1] }
              Far: { Ball: white 50%, at: [0, 0, 2] }
              Solid: { Ball: white, at: [0, 0, 1] }
              Inactive: { Ball: white, active: false }
              Disabled: { Ball: { enabled: false } }
              Clear: { Ball: clear }
              Aside: { Ball: white, at: [20, 0, 0] }
              Behind: { Ball: white, at: [0, 0, -20] }
              Masked: { Ball: white, layer: Wall }
            """);

        Collect();

        // The solid ball at 1 comes first although it is not the nearest; the translucent ones
        // follow, 12 and then 9 units from the camera.
        Assert.Equal([1, 2, -1], _list.Instances.ToArray().Select(instance => instance.ToWorld.Translation.Z));
    }

    /// <summary>
    /// The numbers are the full size in the world after scaling by 2, 1 and -0.5. A box 0.5 wide
    /// thus becomes 1 wide, and the negative depth mirrors the shape.
    /// </summary>
    [Theory]
    [InlineData("Ball: white", 2, 1, 0.5f)]
    [InlineData("Box: { radius: 0.2 }", 2, 1, 0.5f)]
    [InlineData("Box: { size: [0.5, 1, 1] }", 1, 1, 0.5f)]
    [InlineData("Capsule: white", 2, 1, 0.5f)]
    [InlineData("Cylinder: white", 2, 1, 0.5f)]
    [InlineData("Cone: white", 2, 1, 0.5f)]
    [InlineData("Torus: white", 2, 0.2f, 0.5f)]
    [InlineData("Quad: white", 2, 0, 0.5f)]
    public void AShapeFillsItsScaleAndFacesOutEvenWhenMirrored(string shape, float width, float height, float depth)
    {
        _run.Spawn($"{{ {shape}, scale: [2, 1, -0.5] }}");

        Collect();

        Mesh mesh = _list.Calls[0].Mesh;
        Vector3[] points = [.. mesh.Vertices.ToArray().Select(vertex => _list.Instances[0].Place(vertex))];
        Assert.InRange(Vector3.Distance(points.Aggregate(Vector3.Max), new Vector3(width, height, depth) / 2), 0, 0.02f);
        foreach (int[] corner in mesh.Indices.ToArray().Chunk(3))
        {
            // The cross product follows the order of the corners after placing, which mirroring
            // would turn around unless Place or the mesh makes up for it.
            var front = Vector3.Cross(points[corner[1]] - points[corner[0]], points[corner[2]] - points[corner[0]]);
            // Normals need the inverse transpose, because the scale is uneven and the plain matrix
            // would tilt them.
            Vector3 outward = Vector3.TransformNormal(corner.Aggregate(Vector3.Zero, (sum, i) => sum + mesh.Vertices[i].Normal), Normals());
            // The small tolerance lets triangles without area pass, whose product is about zero.
            Assert.True(Vector3.Dot(front, outward) > -1e-6f, "A triangle faces inwards.");
        }

        Matrix4x4 Normals() =>
            Matrix4x4.Invert(_list.Instances[0].ToWorld, out Matrix4x4 inverse) ? Matrix4x4.Transpose(inverse) : default;
    }

    [Fact]
    public void ABatchIsMergedAtRestAndStillShowsAChange()
    {
        SceneObject room = _run.Spawn("{ StaticBatch: {}, children: { A: { Box: red }, B: { Ball: blue }, C: { Cone: gold } } }");
        Collect();
        Assert.Equal(1, _list.Instances.Length);
        int triangles = _list.Calls[0].Mesh.Indices.Length;

        room.Find("B")!.SetActive(false);
        Collect();
        // A change splits the batch at once, so A and C are drawn on their own until the room has
        // been at rest for a while.
        Assert.Equal(2, _list.Instances.Length);

        Collect(frames: 60);
        Assert.Equal(1, _list.Instances.Length);
        // The batch that is merged anew must have lost the triangles of B.
        Assert.InRange(_list.Calls[0].Mesh.Indices.Length, 1, triangles - 1);
    }

    [Fact]
    public void ATintFadesItsOwnModelAlone()
    {
        _run.Spawn("""
            children:
              Ghost: { ModelTint: { alpha: 0.5, overlay: black }, children: { A: { Ball: white } } }
              B: { Ball: white }
            """);

        Collect();

        // The untinted ball is solid and comes first; the ghost takes the overlay's black at half
        // alpha.
        Assert.Equal([Color.White, Color.Black.WithAlpha(0.5f)], _list.Instances.ToArray().Select(instance => instance.Color));
        Assert.Equal(DrawPass.Faded, _list.Calls[^1].Pass);
    }

    [Fact]
    public void ATrailLeavesAGapWhileItIsOffAndThenFadesAway()
    {
        TrailRenderer trail = _run.Spawn("TrailRenderer: { lifetime: 1 }").Get<TrailRenderer>()!;
        for (int step = 0; step < 6; step++)
        {
            // The trail emits at steps 0, 1, 4 and 5 and is off at 2 and 3.
            trail.Emitting = step is < 2 or > 3;
            trail.Transform.Position = new Vector3(step * 0.2f, 0, 0);
            Collect();
        }

        // Two pieces of one segment have two triangles each, so 12 indices. A bridged gap would
        // add a third segment and make it 18.
        Assert.Equal(2 * 2 * 3, _list.Calls[0].Mesh.Indices.Length);
        trail.Emitting = false;
        Collect(frames: 70);
        Assert.True(_list.Calls.IsEmpty);
    }

    [Fact]
    public void ABusyRoomTakesFewCallsAndAllocatesNothing()
    {
        Runtime.System<SceneLoader>().LoadNow("Showroom", SceneLoadMode.Single);
        _run.Seconds(3);
        // These frames let buffers grow to their full size before allocations are counted. The
        // scene's own camera is used, not the one from the constructor.
        Collect(frames: 200, Camera.Main);

        Assert.Equal(0, ThreadAllocations.Of(() => Collect(frames: 20, Camera.Main)));
        Assert.InRange(_list.Instances.Length, 400, 700);
        Assert.InRange(_list.Calls.Length, 1, 50);
    }

    [Fact]
    public void APortraitDrawsAModelBuiltAheadAsItDrawsOneBuiltAtOnce()
    {
        var portrait = new ModelSprite(Template.Find("models/skins/aviator")!);
        portrait.Collect(_list, 64);
        // The matrices are copied because the next Collect overwrites the list.
        Matrix4x4[] builtAtOnce = [.. _list.Instances.ToArray().Select(instance => instance.ToWorld)];

        portrait.BuildAhead();
        portrait.Collect(_list, 64);

        // Without this, two empty lists would pass as equal.
        Assert.NotEmpty(builtAtOnce);
        Assert.Equal(builtAtOnce, _list.Instances.ToArray().Select(instance => instance.ToWorld));
    }

    [Fact]
    public void TranslucentThingsThatComeToInterleaveTakeMoreCallsWithoutAllocating()
    {
        const int Pairs = 8;
        IEnumerable<string> children = Enumerable.Range(0, Pairs)
            .SelectMany(i => new[] { $"Ball{i}: {{ Ball: white 50%, at: [0, 0, {i}] }}", $"Box{i}: {{ Box: white 50%, at: [0, 0, {Pairs + i}] }}" });
        SceneObject row = _run.Spawn($"children: {{ {string.Join(", ", children)} }}");
        Collect();
        int grouped = _list.Calls.Length;

        // At first the balls lie at 0 to 7 and the boxes at 8 to 15, so equal shapes are
        // neighbours in depth and share calls. Now they alternate, balls at even and boxes at odd
        // depths, and none of the 16 can share.
        for (int i = 0; i < Pairs; i++)
        {
            row.Find($"Ball{i}")!.Transform.LocalPosition = new Vector3(0, 0, 2 * i);
            row.Find($"Box{i}")!.Transform.LocalPosition = new Vector3(0, 0, (2 * i) + 1);
        }

        Assert.Equal(0, ThreadAllocations.Of(() => _list.Collect(_camera, Screen.Height)));
        Assert.InRange(grouped, 2, Pairs);
        Assert.Equal(2 * Pairs, _list.Calls.Length);
    }

    public void Dispose() => _run.Dispose();

    private void Collect(int frames = 1, Camera? camera = null)
    {
        for (int i = 0; i < frames; i++)
        {
            // The frame comes first, so that components have updated before the list reads them.
            _run.Frames();
            _list.Collect(camera ?? _camera, Screen.Height);
        }
    }
}
