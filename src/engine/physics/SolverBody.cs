/*
 * Holds one solver body and rebuilds its shapes from a list of colliders that its users fill. Fit
 * compares the colliders, taken in the frame of the given pose, with what was last built, and
 * builds anew only on a difference. Place puts the body at the middle of the colliders as Fit last
 * worked it out, since the solver turns a body about its position. SimulatedBody uses it for
 * moving bodies and Solver for static ones.
 */
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Plumfall.Engine;

/// <summary>A body of the solver, kept in line with the solid colliders that it stands for.</summary>
internal sealed class SolverBody(Solver solver)
{
    private const float SmallestSize = 0.001f;
    private const float ShapeTolerance = 0.001f;
    /// <summary>
    /// Compared with the size of W, the cosine of half the turn, so turns up to about half a degree
    /// count as none.
    /// </summary>
    private const float SameRotation = 0.99999f;

    private readonly List<(Collider Collider, Volume Local)> _built = [];

    public RigidBody Body { get; } = solver.CreateBody();

    public List<Collider> Colliders { get; } = [];

    /// <summary>The middle of the colliders, in the frame that was last given to <see cref="Fit"/>.</summary>
    public Vector3 LocalCenter { get; private set; }

    /// <summary>Rebuilds the shapes if a collider came, went or changed within the frame, and says whether it did.</summary>
    public bool Fit(Vector3 position, Quaternion rotation)
    {
        if (IsUpToDate(position, rotation))
        {
            return false;
        }

        Clear();
        foreach (Collider collider in Colliders)
        {
            _built.Add((collider, ToLocal(collider.Volume, position, rotation)));
            // Clear has set this to 0, so it sums up to the plain mean: middles at x = 0 and 4
            // give 2, and the shapes then lie at -2 and 2.
            LocalCenter += _built[^1].Local.Center / Colliders.Count;
        }

        foreach ((Collider collider, Volume local) in _built)
        {
            RigidBodyShape shape = CreateShape(local with { Center = local.Center - LocalCenter });
            solver.Register(shape, collider);
            // Mass and inertia are left as they were; for a moving body SendPose sets them after a
            // rebuild.
            Body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        }

        return true;
    }

    public void Place(Vector3 position, Quaternion rotation)
    {
        Body.Position = position + rotation.Rotate(LocalCenter);
        Body.Orientation = rotation;
    }

    public void Remove()
    {
        Clear();
        solver.Remove(Body);
    }

    private static Volume ToLocal(in Volume volume, Vector3 position, Quaternion rotation)
    {
        var inverse = Quaternion.Conjugate(rotation);
        // With the pose undone, a collider that merely travels with its body gives the same volume
        // each time, but for rounding.
        return volume with { Center = inverse.Rotate(volume.Center - position), Rotation = inverse * volume.Rotation };
    }

    private static bool IsUnturned(Quaternion rotation) => MathF.Abs(rotation.W) > SameRotation;

    private static RigidBodyShape CreateShape(in Volume volume)
    {
        float radius = MathF.Max(volume.Radius, SmallestSize);
        // Core holds half sizes: radius 0.5 with Core.Y 0.5 makes a capsule 2 high, of which 1 is
        // straight. No radius means a box.
        RigidBodyShape shape = volume.Radius <= 0 ? new BoxShape(Vector3.Max(volume.Core * 2, new Vector3(SmallestSize)))
            : volume.Core.Y > 0 ? new CapsuleShape(radius, volume.Core.Y * 2)
            : new SphereShape(radius);
        return volume.Center.Length() < ShapeTolerance && IsUnturned(volume.Rotation)
            ? shape
            : new TransformedShape(shape, volume.Center, JMatrix.CreateFromQuaternion(volume.Rotation));
    }

    private bool IsUpToDate(Vector3 position, Quaternion rotation)
    {
        bool isSame = _built.Count == Colliders.Count;
        for (int i = 0; isSame && i < _built.Count; i++)
        {
            (Collider collider, Volume built) = _built[i];
            // Compared with what was built, not with the step before, so slow changes add up and
            // are noticed.
            Volume now = ToLocal(Colliders[i].Volume, position, rotation);
            float change = Vector3.Distance(now.Center, built.Center) + Vector3.Distance(now.Core, built.Core);
            isSame = collider == Colliders[i]
                && change + MathF.Abs(now.Radius - built.Radius) < ShapeTolerance
                && IsUnturned(Quaternion.Conjugate(built.Rotation) * now.Rotation);
        }

        return isSame;
    }

    private void Clear()
    {
        // What rested on the old shapes must notice that they are gone.
        foreach (RigidBody neighbour in Body.Connections)
        {
            neighbour.SetActivationState(true);
        }

        // Must come before ClearShapes, which empties the list that is walked here.
        foreach (RigidBodyShape shape in Body.Shapes)
        {
            solver.Unregister(shape);
        }

        Body.ClearShapes(MassInertiaUpdateMode.Preserve);
        _built.Clear();
        LocalCenter = Vector3.Zero;
    }
}
