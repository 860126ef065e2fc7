namespace Plumfall.Engine;

/// <summary>
/// A solid or a trigger volume. It belongs to the nearest <see cref="Engine.Rigidbody"/> on or above its object; without
/// one, nothing pushes it, but it follows its transform.
/// </summary>
[CreationOrder(Rigidbody.CreationOrder + 1)]
public abstract class Collider : Component
{
    private Volume _volume;
    private Bounds _bounds;
    private int _transformVersion;
    private int _revision;
    private bool _isStale = true;

    private protected Collider() { }

    public Vector3 Center
    {
        get;
        set => Change(ref field, value);
    }

    public bool IsTrigger
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Two colliders rub with the geometric mean of their frictions, so one of 0 slides on everything.</summary>
    public float Friction { get; set; } = 0.6f;

    /// <summary>The body that it belongs to, as found when it was last enabled.</summary>
    public Rigidbody? Rigidbody
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The upright box around it in the world.</summary>
    public Bounds Bounds
    {
        get
        {
            Measure();
            return _bounds;
        }
    }

    internal ref readonly Volume Volume
    {
        get
        {
            Measure();
            return ref _volume;
        }
    }

    /// <summary>Counts the changes of its volume.</summary>
    internal int Revision
    {
        get
        {
            Measure();
            return _revision;
        }
    }

    /// <summary>Its place in the order of first enabling, which keeps contacts in one order from run to run.</summary>
    internal int Serial { get; set; }

    internal bool IsStaticSolid => !IsTrigger && Rigidbody is not { IsActiveAndEnabled: true };

    /// <summary>The point itself when it is inside.</summary>
    public Vector3 ClosestPoint(Vector3 point) => Volume.GapTo(point) is { Distance: > 0 } gap ? gap.Point : point;

    protected override void OnEnabled()
    {
        Rigidbody = Owner.GetInParents<Rigidbody>();
        PhysicsWorld.Current.Add(this);
    }

    protected override void OnDisabled() => PhysicsWorld.Current.Remove(this);

    /// <summary>The core and radius of its volume at a scale in the world.</summary>
    private protected abstract (Vector3 Core, float Radius) SizeAt(Vector3 scale);

    private protected void Change<T>(ref T member, T value)
    {
        member = value;
        _isStale = true;
    }

    private void Measure()
    {
        if (!_isStale && _transformVersion == Transform.Version)
        {
            return;
        }

        (_isStale, _transformVersion) = (false, Transform.Version);
        (Vector3 core, float radius) = SizeAt(Vector3.Abs(Transform.Scale));
        _volume = new Volume(Transform.ToWorldPoint(Center), Transform.Rotation, core, radius);
        _bounds = new Bounds(_volume.Center, _volume.Extents * 2);
        _revision++;
    }
}
