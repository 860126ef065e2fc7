/*
 * Builds a fan mesh from one ray per rim point, each as long as the range or the distance to the
 * first obstacle. The arrays and the triangle order are made once in the first frame; after that
 * each late frame moves the fan to the guard and only rewrites the vertices. The optional outline
 * is drawn from the same vertices.
 */
using Quenmoor.Game;

namespace Quenmoor.Guards;

/// <summary>The fan that shows where a guard looks. Walls cut it short.</summary>
public sealed class PoliceVision : Component
{
    private const float SmallestStep = 0.01f;

    // Keeps rounding from dropping the last ray.
    private const float AngleTolerance = 0.001f;

    [Authored] private Police owner = null!;
    [Authored, AtLeast(0, IsAbove = true)] private float vision_angle = 30;
    [Authored, AtLeast(0, IsAbove = true)] private float vision_range = 3;
    [Authored] private MeshRenderer _meshFilter = null!;
    [Authored] private LineRenderer? _outline;
    [Authored, AtLeast(1)] private int _precision = 8;

    private Vector3[] _vertices = [];
    private int[] _triangles = [];

    /// <summary>The whole opening, in degrees.</summary>
    public float VisionAngle => vision_angle;

    public float VisionRange => vision_range;

    protected override void OnFirstFrame()
    {
        // One apex at index 0 plus a rim point on both sides of each slice: a precision of 8 gives
        // 10 vertices and 8 triangles.
        _vertices = new Vector3[_precision + 2];
        _triangles = [.. Enumerable.Range(1, _precision).SelectMany(rim => new[] { 0, rim + 1, rim })];
        Rebuild(obstacles: 0);
    }

    protected override void OnLateFrame()
    {
        if (!owner.IsAlive())
        {
            Owner.SetActive(false);
            return;
        }

        // The fan must be placed before Rebuild, which casts its rays from this transform.
        Transform.Position = (owner.EyeTr ?? owner.Transform).Position;
        Transform.Rotation = owner.Transform.Rotation;
        Rebuild(GameController.Instance?.PoliceVisionLayerMask ?? 0);
    }

    private void Rebuild(LayerMask obstacles)
    {
        float half = MathF.Round(vision_angle / 2);
        float step = MathF.Max(vision_angle / _precision, SmallestStep);
        // For 30 degrees and a precision of 8, half is 15 and the step 3.75, so i runs from 0 to 8
        // and the rays go from 15 down to -15.
        for (int i = 0; i <= _precision && (i * step) - half <= half + AngleTolerance; i++)
        {
            Vector3 direction = Rotations.FromYaw(half - (i * step)).Rotate(Vector3.UnitZ);
            Vector3 inWorld = Transform.ToWorldDirection(direction);
            bool isCut = Physics.Raycast(Transform.Position, inWorld, out RaycastHit hit, vision_range, obstacles);
            // The ray is cast in world space, but the vertex is stored along the local direction,
            // as the mesh turns with this transform.
            _vertices[i + 1] = direction * (isCut ? hit.Distance : vision_range);
        }

        _meshFilter.Mesh.Set(_vertices, _triangles);
        DrawOutline();
    }

    private void DrawOutline()
    {
        if (_outline == null)
        {
            return;
        }

        // One point more than there are vertices, so that the remainder leads the line back to the
        // apex and closes it.
        _outline.PositionCount = _vertices.Length + 1;
        for (int i = 0; i <= _vertices.Length; i++)
        {
            _outline.SetPosition(i, _vertices[i % _vertices.Length]);
        }
    }
}
