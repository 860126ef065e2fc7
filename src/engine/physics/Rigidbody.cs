namespace Plumfall.Engine;

public enum ForceMode
{
    /// <summary>A force that acts for one physics step.</summary>
    Force,
    Impulse,

    /// <summary>A change of velocity, whatever the mass.</summary>
    VelocityChange,
}

[Flags]
public enum Axes { None = 0, X = 1, Y = 2, Z = 4, All = X | Y | Z }

/// <summary>
/// Lets forces and contacts move its object. Setting the transform moves the body without a sweep and keeps its velocity.
/// Inside a physics step the transform holds the true pose; for the rest of a frame, a blend of the last two.
/// </summary>
[CreationOrder(CreationOrder)]
public sealed class Rigidbody : Component
{
    /// <summary>Early, so that other components find bodies and colliders at work in their own creation hooks.</summary>
    internal const int CreationOrder = -30000;

    public float Mass { get; set; } = 1;

    /// <summary>Each step divides the velocity by 1 + drag × the step's length.</summary>
    public float LinearDrag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    public bool UseGravity { get; set; } = true;

    /// <summary>A kinematic body is moved only through its transform, and pushes the others aside.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>The parent object's axes along which it cannot be pushed; each counts as the nearest axis of the world.</summary>
    public Axes LockedPosition { get; set; }

    /// <summary>The parent object's axes about which it cannot be pushed round.</summary>
    public Axes LockedRotation { get; set; }

    public Vector3 Velocity { get; set; }

    /// <summary>In radians a second.</summary>
    public Vector3 AngularVelocity { get; set; }

    internal SimulatedBody? Simulated { get; set; }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (Simulated != null && !IsKinematic)
        {
            Velocity += ToImpulse(force, mode) / Mass;
        }
    }

    /// <summary>A push away from a point that fades evenly to nothing at the radius. It strikes the nearest spot, so it spins.</summary>
    /// <param name="upwardsModifier">The push seems to come from this much lower, which lifts the body.</param>
    public void AddExplosionForce(float force, Vector3 origin, float radius, float upwardsModifier = 0, ForceMode mode = ForceMode.Force)
    {
        if (Simulated == null || IsKinematic)
        {
            return;
        }

        Vector3 source = origin - (Vector3.UnitY * upwardsModifier);
        float fade = radius > 0 ? Maths.Clamp01(1 - (Vector3.Distance(origin, Simulated.ClosestPoint(origin)) / radius)) : 1;
        Vector3 impulse = ToImpulse((Simulated.CenterOfMass - source).Normalized() * force * fade, mode);
        Velocity += impulse / Mass;
        AngularVelocity += Simulated.SpinFrom(impulse, Simulated.ClosestPoint(source));
    }

    public override IEnumerable<string> FindProblems() =>
        Mass > 0 && LinearDrag >= 0 && AngularDrag >= 0 ? [] : ["the mass must be above 0, and no drag below 0"];

    protected override void OnEnabled() => PhysicsWorld.Current.Add(this);

    protected override void OnDisabled() => PhysicsWorld.Current.Remove(this);

    private Vector3 ToImpulse(Vector3 force, ForceMode mode) => mode switch
    {
        ForceMode.Force => force * Time.PhysicsStep,
        ForceMode.VelocityChange => force * Mass,
        _ => force,
    };
}
