/*
 * Wraps the library's world so that the engine's rules decide what collides. SolverBody creates
 * its body here and registers a collider for each shape; static solids are kept here, one body to
 * a collider. During Step the world calls back the two Filter methods: the first rejects pairs
 * before contacts are worked out, the second rejects single contacts at hidden seams. ReadContacts
 * belongs after Step, when the contacts are fresh.
 */
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Plumfall.Engine;

/// <summary>The rigid-body library's world: it moves the bodies and keeps solids apart, the same way in every run.</summary>
internal sealed class Solver : IBroadPhaseFilter, INarrowPhaseFilter, IDisposable
{
    private readonly Jitter2.World _world = new() { SolveMode = SolveMode.Deterministic, Gravity = new JVector(0, -Physics.Gravity, 0) };
    /// <summary>
    /// Each shape in the world needs an entry: the filters and ReadContacts look it up without a
    /// check, and a missing id throws.
    /// </summary>
    private readonly Dictionary<ulong, Collider> _collidersByShape = [];
    private readonly Dictionary<Collider, (SolverBody Solid, int Revision)> _statics = [];
    private readonly LayerMatrix _matrix;

    public Solver(LayerMatrix matrix)
    {
        _matrix = matrix;
        _world.BroadPhaseFilter = this;
        _world.NarrowPhaseFilter = this;
        _world.SolverIterations = (10, 4);
    }

    public RigidBody CreateBody()
    {
        RigidBody body = _world.CreateRigidBody();
        // Drag comes from SimulatedBody and friction from ReadContacts, so the library's own are
        // set to nothing.
        body.Damping = (0, 0);
        body.Friction = 0;
        return body;
    }

    public void Remove(RigidBody body) => _world.Remove(body);

    public void Register(RigidBodyShape shape, Collider collider) => _collidersByShape[shape.ShapeId] = collider;

    public void Unregister(RigidBodyShape shape) => _collidersByShape.Remove(shape.ShapeId);

    /// <summary>Adds a solid that has no body, or follows it when it has changed.</summary>
    public void KeepStatic(Collider collider)
    {
        // A new entry starts at revision 0 and is stored only once built below, which relies on
        // the collider's revision not being 0.
        if (!_statics.TryGetValue(collider, out (SolverBody Solid, int Revision) known))
        {
            known.Solid = new SolverBody(this);
            known.Solid.Body.MotionType = MotionType.Static;
            known.Solid.Colliders.Add(collider);
        }

        if (known.Revision != collider.Revision)
        {
            Volume volume = collider.Volume;
            known.Solid.Place(volume.Center, volume.Rotation);
            // In its own frame the volume has its centre at 0, so Place needs no result from Fit,
            // and a collider that only moved keeps its shapes.
            known.Solid.Fit(volume.Center, volume.Rotation);
            _statics[collider] = (known.Solid, collider.Revision);
        }
    }

    public void DropStatic(Collider collider)
    {
        if (_statics.Remove(collider, out (SolverBody Solid, int Revision) known))
        {
            known.Solid.Remove();
        }
    }

    public void Step() => _world.Step(Time.PhysicsStep, multiThread: false);

    /// <summary>Reports what a body touches, and gives each contact its two colliders' friction for the steps to come.</summary>
    public void ReadContacts(RigidBody body, ContactTracker touches)
    {
        foreach (Arbiter arbiter in body.Contacts)
        {
            ref ContactData data = ref arbiter.Handle.Data;
            (Collider first, Collider second) = (_collidersByShape[data.Key.Key1], _collidersByShape[data.Key.Key2]);
            // Friction 0.4 against 0.9 gives 0.6, and a 0 on either side gives none.
            data.Friction = MathF.Sqrt(first.Friction * second.Friction);
            // The key's order need not be that of the bodies, while the point is relative to
            // Body1, so first must be the collider on Body1.
            if (!Holds(arbiter.Body1, data.Key.Key1))
            {
                (first, second) = (second, first);
            }

            // Takes the lowest slot in use: with bits 1 and 2 set, Contact1. With none set the
            // count is above 3 and Contact0 is read.
            ContactData.Contact contact = BitOperations.TrailingZeroCount(data.UsageMask & ContactData.MaskContactAll) switch
            {
                1 => data.Contact1,
                2 => data.Contact2,
                3 => data.Contact3,
                _ => data.Contact0,
            };
            touches.Report(second, first, arbiter.Body1.Position + contact.RelativePosition1, contact.Normal);
        }
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        Collider a = _collidersByShape[((RigidBodyShape)proxyA).ShapeId];
        Collider b = _collidersByShape[((RigidBodyShape)proxyB).ShapeId];
        // Either proxy may be the walker, so both orders are tried.
        return _matrix.Allows(a, b) && !IsLeftToSlider(a, b) && !IsLeftToSlider(b, a);
    }

    public bool Filter(
        RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float _)
    {
        (Collider a, Collider b) = (_collidersByShape[shapeA.ShapeId], _collidersByShape[shapeB.ShapeId]);
        // The point passed on is the one on the static piece. A contact between two moving solids
        // is kept without a look at seams.
        return a.IsStaticSolid
            ? !Seams.HidesFromBody(a, pointA, normal, b.Volume.Center)
            : !(b.IsStaticSolid && Seams.HidesFromBody(b, pointB, normal, a.Volume.Center));
    }

    public void Dispose() => _world.Dispose();

    private static bool IsLeftToSlider(Collider walker, Collider wall) =>
        walker.Rigidbody?.Simulated?.IsWalker == true && wall.IsStaticSolid;

    private static bool Holds(RigidBody body, ulong shapeId)
    {
        foreach (RigidBodyShape shape in body.Shapes)
        {
            if (shape.ShapeId == shapeId)
            {
                return true;
            }
        }

        return false;
    }
}
