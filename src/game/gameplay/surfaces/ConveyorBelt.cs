using Korvel.Core;

namespace Quenmoor.Surfaces;

/// <summary>Drags the bodies that lie on it along its forward direction, and scrolls its picture to match.</summary>
public sealed class ConveyorBelt : Component
{
    // Room made with the belt for the cat and a few pushed things at once, so that the first to step on does not grow the list.
    private const int UsualBodies = 4;

    private readonly List<Rigidbody> _rigidsInside = new(UsualBodies);

    [Authored] private Quad rend = null!;
    [Authored] private LayerMask _layerMask;

    // Velocity added each second; a body's drag decides how fast it ends up going.
    [Authored, AtLeast(0)] private float _speed = 1;
    [Authored] private float _textureOffsetSpeedCoef = 1;

    private float _textureOffsetTimeCounter;

    public void TryAddObjToList(Collider other)
    {
        if (_layerMask.Contains(other.Owner) && other.Rigidbody is { } body && IndexOf(body) < 0)
        {
            _rigidsInside.Add(body);
        }
    }

    public void TryRemoveObjToList(Collider other)
    {
        if (_layerMask.Contains(other.Owner) && other.Rigidbody is { } body && IndexOf(body) is >= 0 and int index)
        {
            _rigidsInside.RemoveAt(index);
        }
    }

    protected override void OnCreated() => rend.TextureScale = new Vector2(1, Transform.LocalScale.Z);

    protected override void OnFrame()
    {
        _textureOffsetTimeCounter = Maths.Repeat(_textureOffsetTimeCounter + (_speed * _textureOffsetSpeedCoef * Time.Delta), 1);
        rend.TextureOffset = new Vector2(0, -_textureOffsetTimeCounter);
    }

    protected override void OnPhysicsStep()
    {
        _rigidsInside.RemoveAll(static body => !body.IsAlive());
        foreach (Rigidbody body in _rigidsInside)
        {
            body.AddForce(Transform.Forward * _speed * Time.PhysicsStep, ForceMode.VelocityChange);
        }
    }

    protected override void OnContactEnter(Collider other) => TryAddObjToList(other);

    protected override void OnContactExit(Collider other) => TryRemoveObjToList(other);

    // Looked for by hand: the list's own search makes what it compares with at its first use, which was the cat's first leaving
    // of a belt while the player steered.
    private int IndexOf(Rigidbody body)
    {
        for (int i = 0; i < _rigidsInside.Count; i++)
        {
            if (ReferenceEquals(_rigidsInside[i], body))
            {
                return i;
            }
        }

        return -1;
    }
}
