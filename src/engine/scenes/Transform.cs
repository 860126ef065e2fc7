namespace Plumfall.Engine;

/// <summary>Where a scene object is. Axes: y up, +z forward, +x to its right; positive yaw is clockwise from above.</summary>
public class Transform : EngineObject
{
    private const float SmallestScale = 1e-6f;

    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _toWorld;
    private bool _isStale = true;

    internal Transform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }

    public Transform? Parent => Owner.Parent?.Transform;

    public override string Name
    {
        get => Owner.Name;
        set => Owner.Name = value;
    }

    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set => Change(ref _localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => Change(ref _localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => Change(ref _localScale, value);
    }

    /// <summary>Pitch, yaw and roll in degrees.</summary>
    public Vector3 LocalAngles
    {
        get => LocalRotation.ToAngles();
        set => LocalRotation = Rotations.FromAngles(value);
    }

    public Vector3 Position
    {
        get => ToWorld.Translation;
        set => LocalPosition = Parent?.ToLocalPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent == null ? _localRotation : Parent.Rotation * _localRotation;
        set => LocalRotation = Quaternion.Normalize(Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value);
    }

    public Vector3 Angles
    {
        get => Rotation.ToAngles();
        set => Rotation = Rotations.FromAngles(value);
    }

    /// <summary>The scale in the world; exact unless a turned child lies under an unevenly scaled parent.</summary>
    public Vector3 Scale
    {
        get => Parent == null ? _localScale : Parent.Scale * _localScale;
        set => LocalScale = Parent == null ? value : value / AwayFromZero(Parent.Scale);
    }

    public Vector3 Forward => Rotation.Rotate(Vector3.UnitZ);

    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);

    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);

    public ref readonly Matrix4x4 ToWorld
    {
        get
        {
            if (_isStale)
            {
                Matrix4x4 local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation);
                local.Translation = LocalPosition;
                _toWorld = Parent == null ? local : local * Parent.ToWorld;
                _isStale = false;
            }

            return ref _toWorld;
        }
    }

    /// <summary>Differs from its value at the last read of <see cref="ToWorld"/> once the transform or one above it has changed.</summary>
    internal int Version { get; private set; }

    public Vector3 ToWorldPoint(Vector3 localPoint) => Vector3.Transform(localPoint, ToWorld);

    public Vector3 ToLocalPoint(Vector3 worldPoint) =>
        Matrix4x4.Invert(ToWorld, out Matrix4x4 toLocal) ? Vector3.Transform(worldPoint, toLocal) : Vector3.Zero;

    public Vector3 ToWorldDirection(Vector3 localDirection) => Rotation.Rotate(localDirection);

    public void LookAt(Vector3 worldPoint) => Rotation = Rotations.Looking(worldPoint - Position);

    /// <summary>Turns about the object's own axes by pitch, yaw and roll in degrees.</summary>
    public void Rotate(Vector3 angles) => LocalRotation = Quaternion.Normalize(_localRotation * Rotations.FromAngles(angles));

    internal void Invalidate()
    {
        // Whatever lies below a stale transform is stale already.
        if (_isStale)
        {
            return;
        }

        _isStale = true;
        Version++;
        IReadOnlyList<SceneObject> children = Owner.Children;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].Transform.Invalidate();
        }
    }

    private protected void Change<T>(ref T field, T value) where T : struct, IEquatable<T>
    {
        if (!field.Equals(value))
        {
            field = value;
            Invalidate();
        }
    }

    private static Vector3 AwayFromZero(Vector3 scale) =>
        Vector3.CopySign(Vector3.Max(Vector3.Abs(scale), new Vector3(SmallestScale)), scale);
}
