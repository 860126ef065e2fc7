/*
 * Turns the stick's reports into a push on the body and a rotation to aim for. The two handlers
 * are subscribed to PlayerMovementController in OnCreated; they set the target, and
 * UpdateRotationAndAnimSpeed turns the cat towards it in each physics step, even after the stick
 * is released.
 */
namespace Quenmoor.Objects.Player;

// How the stick moves and turns the cat.
public sealed partial class Player
{
    /// <summary>
    /// The square of a length of 0.00001. Anything shorter has no usable direction, so the previous
    /// target stays.
    /// </summary>
    private const float ShortestLookSquared = 1e-10f;

    private static readonly int MoveSpeedParameter = Animator.Hash("MoveSpeed");

    [Authored] private Rigidbody _rigid = null!;

    // The impulse of one physics step at full stick. The body's drag alone limits the speed.
    [Authored] private float _maxMoveSpeed;
    [Authored] private float _maxRotationSpeed = 14;
    [Authored] private bool _isTankRotationLinear = true;
    [Authored] private float _maxTankRotationCap = 0.3f;
    [Authored] private float _maxTankRotationLinearSpeed = 300;

    private Quaternion _targetLookRotation = Quaternion.Identity;
    private Vector3 _previousPos;
    private float _moveAnimSpeed;
    private float _currentTankRotationCap;
    private bool _isCatMovedByPlayerInLastUpdate;

    private void HandlePlayerMove(Vector2 normalizedAxis)
    {
        if (IsBusy)
        {
            return;
        }

        // With the cannon the cap follows the stick, for finer aim: half stick gives 0.5 * 0.3 =
        // 0.15. NextRotation reads it only when the tank doesn't turn linearly.
        _currentTankRotationCap = IsShootingCannonActive ? normalizedAxis.Length() * _maxTankRotationCap : _maxTankRotationCap;
        var direction = new Vector3(normalizedAxis.X, 0, normalizedAxis.Y);
        _rigid.AddForce(direction * _maxMoveSpeed, ForceMode.Impulse);
        SetTargetLookRotation(direction);
        _isCatMovedByPlayerInLastUpdate = true;
    }

    // The tank shoots when the finger is lifted, so it must not swing on.
    private void HandlePlayerMoveFinish()
    {
        if (IsShootingCannonActive)
        {
            SetTargetLookRotation(Transform.Forward);
        }
    }

    private void SetTargetLookRotation(Vector3 vec)
    {
        if (vec.LengthSquared() >= ShortestLookSquared)
        {
            _targetLookRotation = Rotations.Looking(vec);
        }
    }

    private void UpdateRotationAndAnimSpeed()
    {
        Transform.Rotation = NextRotation();
        // The distance of one physics step, not of a second. It has to be measured before
        // _previousPos is overwritten.
        _moveAnimSpeed = Vector3.Distance(Transform.Position, _previousPos);
        _animator.SetFloat(MoveSpeedParameter, _moveAnimSpeed);
        _previousPos = Transform.Position;
        PlayerEvents.OnPlayerSpeedChanged?.Invoke(_moveAnimSpeed);
    }

    private Quaternion NextRotation()
    {
        if (IsShootingCannonActive && _isTankRotationLinear)
        {
            return Rotations.RotateTowards(Transform.Rotation, _targetLookRotation, _maxTankRotationLinearSpeed * Time.PhysicsStep);
        }

        // A share of the angle that is left, so the turn slows as it nears the target. Without the
        // cannon the cap of 1 only prevents overshooting.
        float share = Time.PhysicsStep * _maxRotationSpeed;
        float cap = IsShootingCannonActive ? _currentTankRotationCap : 1;
        return Rotations.Slerp(Transform.Rotation, _targetLookRotation, MathF.Min(share, cap));
    }
}
