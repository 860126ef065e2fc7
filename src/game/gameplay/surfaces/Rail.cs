namespace Quenmoor.Surfaces;

/// <summary>Keeps a crate, its child, on its own x axis and between two stops.</summary>
public sealed class Rail : Component
{
    [Authored] private PushableObject _relatedObject = null!;

    // Its x scale is the rail's length.
    [Authored] private SceneObject _scalable = null!;
    [Authored] private float _startOffset = 0.3f;
    [Authored] private float _endOffset = 0.3f;

    private float _minX;
    private float _maxX;

    protected override void OnCreated()
    {
        _relatedObject.SetRelatedRail(this);
        _minX = (_relatedObject.Width / 2) + _startOffset;
        _maxX = _scalable.Transform.LocalScale.X - (_relatedObject.Width / 2) - _endOffset;
    }

    protected override void OnPhysicsStep()
    {
        Vector3 place = _relatedObject.Transform.LocalPosition;
        float x = MathF.Min(MathF.Max(place.X, _minX), _maxX);
        if (x != place.X)
        {
            _relatedObject.Rigidbody.Velocity = Vector3.Zero;
        }

        _relatedObject.Transform.LocalPosition = new Vector3(x, 0, 0);
    }
}
