namespace Plumfall.Engine;

/// <summary>Lets an object fly and fall in the x-y plane. It touches nothing.</summary>
public sealed class Body2D : Component
{
    /// <summary>While off, the body neither moves nor takes a push.</summary>
    public bool IsSimulated { get; set; } = true;

    public float Mass { get; set; } = 1;

    public float GravityScale { get; set; } = 1;

    /// <summary>The length of one unit of velocity and gravity in the object's space; for a UI object, in points.</summary>
    public float UnitLength { get; set; } = 1;

    public Vector2 Velocity { get; set; }

    public void AddImpulse(Vector2 impulse) => Velocity += IsSimulated ? impulse / Mass : Vector2.Zero;

    public override IEnumerable<string> FindProblems() => Mass > 0 ? [] : ["the mass must be above 0"];

    protected override void OnFrame()
    {
        if (!IsSimulated)
        {
            return;
        }

        // The mean of the old and the new velocity gives the same arc at any frame rate.
        Vector2 before = Velocity;
        Velocity -= Vector2.UnitY * Physics.Gravity * GravityScale * Time.Delta;
        Transform.Position += new Vector3((before + Velocity) / 2 * UnitLength * Time.Delta, 0);
    }
}
