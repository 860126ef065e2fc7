/*
 * Translates between a component, whose transform sits at the object's origin, and a solver body,
 * which sits at the middle of its colliders. Send runs before the solver's step and passes
 * settings, pose and velocity in; Receive runs after it and writes the outcome back. A difference
 * from the last exchanged pose or velocity shows that other code has changed it in between. The
 * list of colliders must be filled before Send, which builds the shapes from it.
 */
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Plumfall.Engine;

/// <summary>Carries an enabled <see cref="Rigidbody"/>'s state into the solver before a step, and the result back after it.</summary>
internal sealed class SimulatedBody(Rigidbody owner, Solver solver)
{
    /// <summary>A body that code moves further than this inside a step is shown jumping, not gliding.</summary>
    private const float LongestGlide = 0.5f;

    /// <summary>From this speed on, in units a second, the solver looks ahead so that the body passes through nothing.</summary>
    private const float FastSpeed = 6;

    /// <summary>
    /// In units or radians a second. Anything slower counts as standing still, and the way it
    /// covers in one step is the least move that is written back.
    /// </summary>
    private const float SlowestSpeed = 1e-4f;

    private readonly SolverBody _solid = new(solver);
    /// <summary>
    /// The transform's pose at the last exchange, not the solver's.
    /// </summary>
    private (Vector3 Position, Quaternion Rotation) _pose;
    private float _mass;

    public PoseBlender Blender { get; } = new(owner.Transform);

    /// <summary>Its solid colliders.</summary>
    public List<Collider> Colliders => _solid.Colliders;

    /// <summary>A round, upright body at a fixed height. <see cref="WallSlider"/> keeps it out of static solids, not the solver.</summary>
    public bool IsWalker { get; private set; }

    public Vector3 CenterOfMass => owner.Transform.Position + owner.Transform.Rotation.Rotate(_solid.LocalCenter);

    public RigidBody Body => _solid.Body;

    /// <summary>
    /// Falls back on the centre of mass when there are no solid colliders.
    /// </summary>
    public Vector3 ClosestPoint(Vector3 point) =>
        Colliders.Select(part => part.ClosestPoint(point)).DefaultIfEmpty(CenterOfMass).MinBy(near => Vector3.Distance(near, point));

    /// <summary>The angular velocity that an impulse at a point adds.</summary>
    public Vector3 SpinFrom(Vector3 impulse, Vector3 point) =>
        JVector.Transform(Vector3.Cross(point - CenterOfMass, impulse), Body.Data.InverseInertiaWorld);

    public void Send()
    {
        SendSettings();
        SendPose();
        if (owner.IsKinematic)
        {
            return;
        }

        Vector3 velocity = Slowed(owner.Velocity, owner.LinearDrag);
        Vector3 spin = Slowed(owner.AngularVelocity, owner.AngularDrag);
        Body.EnableCcd = velocity.Length() > FastSpeed;
        // Receive left both sides equal, so a difference means that a force or other code set a
        // new velocity. The setters then wake the body.
        if (owner.Velocity != (Vector3)Body.Velocity || owner.AngularVelocity != (Vector3)Body.AngularVelocity)
        {
            Body.Velocity = velocity;
            Body.AngularVelocity = spin;
        }
        else if (Body.IsActive)
        {
            // Written past the setters, which would keep the body from ever falling asleep.
            Body.Data.Velocity = velocity;
            Body.Data.AngularVelocity = spin;
        }
    }

    public void Receive(WallSlider slider)
    {
        if (!owner.IsKinematic)
        {
            if (IsWalker)
            {
                Slide(slider);
            }

            (owner.Velocity, owner.AngularVelocity) = (Body.Velocity, Body.AngularVelocity);
            if (Body.IsActive || IsWalker)
            {
                ReceivePose();
            }
        }

        Blender.EndStep();
    }

    public void Remove() => _solid.Remove();

    /// <summary>
    /// With drag 2 and a step of 0.02 seconds, a speed of 5.2 becomes 5.2 / 1.04 = 5.
    /// </summary>
    private static Vector3 Slowed(Vector3 velocity, float drag) =>
        velocity.Length() < SlowestSpeed ? Vector3.Zero : velocity / (1 + (drag * Time.PhysicsStep));

    private void SendSettings()
    {
        MotionType type = owner.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (Body.MotionType != type)
        {
            // The solver's leftover velocity is dropped. If the owner of a body that turns dynamic
            // still holds one, Send sees the difference and passes it on.
            Body.MotionType = type;
            (Body.Data.Velocity, Body.Data.AngularVelocity) = (JVector.Zero, JVector.Zero);
        }

        MotionAxes locked = InWorld(owner.LockedPosition, MotionAxes.LinearX, MotionAxes.LinearY, MotionAxes.LinearZ)
            | InWorld(owner.LockedRotation, MotionAxes.AngularX, MotionAxes.AngularY, MotionAxes.AngularZ);
        if (Body.AllowedMotion != (MotionAxes.All & ~locked))
        {
            Body.AllowedMotion = MotionAxes.All & ~locked;
        }

        Body.AffectedByGravity = owner.UseGravity;
        // Exactly one collider, not a box, free along X and Z and locked in height, pitch and
        // roll. Turning about Y may be free or not.
        IsWalker = !owner.IsKinematic && Colliders is [not BoxCollider]
            && (Body.AllowedMotion & ~MotionAxes.AngularY) == (MotionAxes.LinearX | MotionAxes.LinearZ);
    }

    private MotionAxes InWorld(Axes axes, MotionAxes x, MotionAxes y, MotionAxes z)
    {
        MotionAxes result = MotionAxes.None;
        for (int axis = 0; axis < 3; axis++)
        {
            if (((int)axes & (1 << axis)) != 0)
            {
                Vector3 local = Vector3.Zero.WithElement(axis, 1);
                // Under a parent turned 90 degrees about Y, local X lies along world Z, so Z is
                // locked. All bypasses the parent, because two tilted axes could pick the same
                // world axis and leave another free.
                var world = Vector3.Abs(axes == Axes.All ? local : owner.Transform.Parent?.ToWorldDirection(local) ?? local);
                result |= world.X >= world.Y && world.X >= world.Z ? x : world.Y >= world.Z ? y : z;
            }
        }

        return result;
    }

    private void SendPose()
    {
        (Vector3 position, Quaternion rotation) = (owner.Transform.Position, owner.Transform.Rotation);
        // Fit comes before Place, which relies on the middle that Fit works out.
        bool isReshaped = _solid.Fit(position, rotation);
        if (isReshaped || _mass != owner.Mass)
        {
            _mass = owner.Mass;
            Body.SetMassInertia(_mass);
            Body.SetActivationState(true);
        }

        if (Vector3.Distance(position, _pose.Position) > LongestGlide)
        {
            Blender.Jump();
        }

        if (isReshaped || (position, rotation) != _pose)
        {
            _pose = (position, rotation);
            _solid.Place(position, rotation);
        }
    }

    private void Slide(WallSlider slider)
    {
        Vector3 start = Colliders[0].Volume.Center;
        Vector3 velocity = Body.Velocity;
        // The transform is still where the step began, so the collider gives the start, and the
        // solver's body gives the end it would reach without walls.
        Vector3 end = slider.Move(Colliders[0], ((Vector3)Body.Position - start).Flat(), ref velocity);
        if (Vector3.Distance(end, Body.Position) > SlowestSpeed * Time.PhysicsStep)
        {
            Body.Position = end;
            Body.Velocity = velocity;
        }
    }

    private float Freedom(MotionAxes axis) => (Body.AllowedMotion & axis) != 0 ? 1 : 0;

    private void ReceivePose()
    {
        Transform transform = owner.Transform;
        if (owner.LockedRotation != Axes.All)
        {
            transform.Rotation = Body.Orientation;
        }

        // Rounding would otherwise let a body creep along a locked axis.
        var free = new Vector3(Freedom(MotionAxes.LinearX), Freedom(MotionAxes.LinearY), Freedom(MotionAxes.LinearZ));
        // Measured after the rotation is written, since CenterOfMass depends on it: a body that
        // spins about its middle swings its origin round.
        Vector3 moved = ((Vector3)Body.Position - CenterOfMass) * free;
        // A shorter move is not lost: the body keeps its place in the solver, so the gap adds up
        // over the steps until it counts.
        if (moved.Length() > SlowestSpeed * Time.PhysicsStep)
        {
            transform.Position += moved;
        }

        // Read back from the transform, so that SendPose finds it equal, rounding included, unless
        // other code moves the object.
        _pose = (transform.Position, transform.Rotation);
    }
}
