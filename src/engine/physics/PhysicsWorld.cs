/*
 * Keeps what takes part in physics and drives each step over it. A step sorts the solid colliders
 * between the moving bodies and the solver's static set, runs the solver, reads the contacts and
 * has the bodies take their results back. It then tests triggers for overlaps without the solver,
 * and calls the contact hooks last, when the transforms are up to date. BeforeStep puts the true
 * poses into the transforms, and Update puts in blended ones.
 */
namespace Plumfall.Engine;

/// <summary>A run's enabled colliders and bodies, and the course of a physics step: move the bodies, then call the contact hooks.</summary>
internal sealed class PhysicsWorld : EngineSystem
{
    private readonly List<SimulatedBody> _bodies = [];
    private readonly LayerMatrix _matrix = new();
    private readonly ContactTracker _touches = new(isForTriggers: false);
    private readonly ContactTracker _overlaps = new(isForTriggers: true);
    private readonly WallSlider _slider;
    private Solver? _solver;
    private int _lastSerial;

    public PhysicsWorld() : base(FramePhase.Physics) => _slider = new WallSlider(Colliders, _matrix, _touches);

    public static PhysicsWorld Current => Runtime.System<PhysicsWorld>();

    public List<Collider> Colliders { get; } = [];

    public void Add(Collider collider)
    {
        // 0 means not yet numbered, so a collider that is removed and added again keeps its first
        // number.
        collider.Serial = collider.Serial == 0 ? ++_lastSerial : collider.Serial;
        Colliders.Add(collider);
        _slider.MakeRoom(Colliders.Count);
    }

    public void Remove(Collider collider)
    {
        Colliders.Remove(collider);
        _solver?.DropStatic(collider);
    }

    public void Add(Rigidbody body)
    {
        // Made with the first body; until then a step skips the solving and only looks for
        // overlaps.
        _solver ??= new Solver(_matrix);
        body.Simulated = new SimulatedBody(body, _solver);
        _bodies.Add(body.Simulated);
    }

    public void Remove(Rigidbody body)
    {
        _bodies.Remove(body.Simulated!);
        body.Simulated!.Remove();
        body.Simulated = null;
    }

    protected internal override void BeforeStep() => _bodies.ForEach(static body => body.Blender.BeginStep());

    protected internal override void Step()
    {
        if (_solver != null && _bodies.Count > 0)
        {
            SortSolids(_solver);
            MoveBodies(_solver);
        }

        FindOverlaps();
        _touches.CallHooks();
        _overlaps.CallHooks();
    }

    protected internal override void Update() => _bodies.ForEach(static body => body.Blender.Show(Time.PhysicsBlend));

    protected internal override void Shutdown() => _solver?.Dispose();

    /// <summary>Hands each solid collider to its body, or to the solver as a static one.</summary>
    private void SortSolids(Solver solver)
    {
        _bodies.ForEach(static body => body.Colliders.Clear());
        foreach (Collider collider in Colliders)
        {
            if (collider.IsStaticSolid)
            {
                solver.KeepStatic(collider);
                continue;
            }

            // It may have been static in the step before, and its old copy would stay in the
            // solver as an obstacle.
            solver.DropStatic(collider);
            if (!collider.IsTrigger)
            {
                collider.Rigidbody!.Simulated!.Colliders.Add(collider);
            }
        }
    }

    private void MoveBodies(Solver solver)
    {
        _bodies.ForEach(static body => body.Send());
        solver.Step();
        foreach (SimulatedBody body in _bodies)
        {
            // Contacts are read for the whole list before a body takes its result, because their
            // points are relative to body positions, which sliding along walls changes.
            solver.ReadContacts(body.Body, _touches);
        }

        foreach (SimulatedBody body in _bodies)
        {
            body.Receive(_slider);
        }
    }

    private void FindOverlaps()
    {
        foreach (Collider trigger in Colliders)
        {
            if (trigger.IsTrigger)
            {
                FindOverlaps(trigger);
            }
        }
    }

    private void FindOverlaps(Collider trigger)
    {
        LayerMask partners = _matrix.PartnersOf(trigger);
        Bounds bounds = trigger.Bounds;
        foreach (Collider other in Colliders)
        {
            // The cheap tests come first; the exact one on the volumes runs only for pairs whose
            // bounds meet.
            if (partners.Contains(other.Owner.Layer) && other.Bounds.Intersects(bounds)
                && !AreOneThing(trigger, other) && trigger.Volume.Overlaps(other.Volume))
            {
                _overlaps.Report(trigger, other);
            }
        }
    }

    /// <summary>
    /// Two colliders without a body must not match through null, hence the check before the
    /// comparison.
    /// </summary>
    private static bool AreOneThing(Collider a, Collider b) => a.Owner == b.Owner || (a.Rigidbody != null && a.Rigidbody == b.Rigidbody);
}
