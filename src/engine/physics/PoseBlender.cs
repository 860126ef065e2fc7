namespace Plumfall.Engine;

/// <summary>Shows a body between its last two physics poses, and gives way to whatever else sets its transform.</summary>
internal sealed class PoseBlender(Transform transform)
{
    private (Vector3 Previous, Vector3 Current, Vector3 Shown) _position =
        (transform.LocalPosition, transform.LocalPosition, transform.LocalPosition);

    private (Quaternion Previous, Quaternion Current, Quaternion Shown) _rotation =
        (transform.LocalRotation, transform.LocalRotation, transform.LocalRotation);

    /// <summary>Puts the true pose back into the transform.</summary>
    public void BeginStep()
    {
        Show(1);
        (_position.Previous, _rotation.Previous) = (_position.Current, _rotation.Current);
    }

    /// <summary>Takes the transform's pose as the new true one.</summary>
    public void EndStep()
    {
        _position.Current = _position.Shown = transform.LocalPosition;
        _rotation.Current = _rotation.Shown = transform.LocalRotation;
    }

    /// <summary>The body is not to be seen gliding to where it is now.</summary>
    public void Jump() => _position.Previous = transform.LocalPosition;

    public void Show(float blend)
    {
        if (transform.LocalPosition != _position.Shown)
        {
            _position.Previous = _position.Current = transform.LocalPosition;
        }

        if (transform.LocalRotation != _rotation.Shown)
        {
            _rotation.Previous = _rotation.Current = transform.LocalRotation;
        }

        // Blending a pose with itself is not exact, and the rounding would count as a move.
        transform.LocalPosition = _position.Shown = blend == 1 || _position.Previous == _position.Current
            ? _position.Current
            : Vector3.Lerp(_position.Previous, _position.Current, blend);
        transform.LocalRotation = _rotation.Shown = blend == 1 || _rotation.Previous == _rotation.Current
            ? _rotation.Current
            : Quaternion.Slerp(_rotation.Previous, _rotation.Current, blend);
    }
}
