namespace Plumfall.Engine;

/// <summary>
/// A channel tied to a real object. It notes the object's own value when the animator takes hold of it and puts that back
/// when the animator lets go, so that code is free to change whatever no playing state animates.
/// </summary>
internal abstract class ChannelBinding(EngineObject target)
{
    private bool _isHeld;

    public EngineObject Target => target;

    /// <summary>Takes hold, and gives the value that leaves the object as it was.</summary>
    public Vector4 Hold()
    {
        if (!_isHeld)
        {
            _isHeld = true;
            Remember();
        }

        return Neutral;
    }

    public void Release()
    {
        if (_isHeld && target.IsAlive())
        {
            _isHeld = false;
            Write(Neutral);
        }
    }

    public abstract void Write(Vector4 value);

    protected abstract Vector4 Neutral { get; }

    protected abstract void Remember();
}

/// <summary>Moves, turns or scales an object from its own pose.</summary>
internal sealed class PoseBinding(Transform transform, ChannelKind kind) : ChannelBinding(transform)
{
    private Vector3 _position;
    private Quaternion _rotation;
    private Vector3 _scale;

    protected override Vector4 Neutral => kind == ChannelKind.Scale ? Vector4.One : Vector4.Zero;

    public override void Write(Vector4 value)
    {
        switch (kind)
        {
            case ChannelKind.Position when transform is RectTransform rect:
                rect.AnchoredPosition = _position.AsVector2() + value.AsVector2();
                break;
            case ChannelKind.Position:
                transform.LocalPosition = _position + value.AsVector3();
                break;
            case ChannelKind.Turn:
                transform.LocalRotation = _rotation * Rotations.FromAngles(value.AsVector3());
                break;
            default:
                transform.LocalScale = _scale * value.AsVector3();
                break;
        }
    }

    protected override void Remember()
    {
        _position = transform is RectTransform rect ? new Vector3(rect.AnchoredPosition, 0) : transform.LocalPosition;
        (_rotation, _scale) = (transform.LocalRotation, transform.LocalScale);
    }
}

/// <summary>Replaces a value of a component or object.</summary>
internal sealed class ValueBinding(EngineObject target, Func<Vector4> get, Action<Vector4> set) : ChannelBinding(target)
{
    private Vector4 _own;

    protected override Vector4 Neutral => _own;

    public override void Write(Vector4 value) => set(value);

    protected override void Remember() => _own = get();
}
