/*
 * Runs one guard: the first frame either starts its patrol or endless turn or begins a first
 * stand, and each physics step counts that stand down, looks for the cat and eases the body toward
 * _targetLookRotation. The movement lives in two controllers that StartCurrentAction and
 * StopCurrentAction switch on and off. A sighting outside the safe area stops the action and turns
 * the guard to the cat. Death is final here, since IsDead is only ever set to true and ends each
 * later step early.
 */
using Quenmoor.Game;
using Quenmoor.Objects.Player;

namespace Quenmoor.Guards;

public enum PoliceActionType { None, PointMovement, InfinitRotation }

/// <summary>A guard. It stands, patrols or turns on the spot, and catches the cat on sight.</summary>
public sealed class Police : Component
{
    // The cone in which a guard sees is this much wider and shorter than the fan that is drawn.
    private const float ExtraAngle = 6;
    private const float BigCatExtraAngle = 8;
    private const float RangeCut = 0.45f;
    private const float BigCatRangeCut = 0.35f;
    private const float TurningAngularDrag = 100;

    [Authored] private Rigidbody _rigidbody = null!;
    [Authored] private Collider _collider = null!;
    [Authored] private PoliceVision? _policeVision;
    [Authored] private PoliceActionType _policeActionType;
    [Authored] private PolicePointMoveController _pointMoveController = null!;
    [Authored] private PoliceInfinitRotationController _policeInfinitRotationController = null!;
    [Authored, Animates("Idle", "Move", "Catch", "Electrized", "GetShot")] private Animator _animator = null!;
    [Authored] private Transform? _eyeTr;
    [Authored, AtLeast(0, IsAbove = true)] private float _movementSpeed = 1;
    [Authored, AtLeast(0, IsAbove = true)] private float _rotationSpeed = 10;
    [Authored] private bool _stayOnInitialPos;
    [Authored, AtLeast(0)] private float _initialPosStayDuration;

    private Quaternion _targetLookRotation = Quaternion.Identity;
    private bool _isStayingOnInitialPos;
    private Countdown _stayingOnInitialPosTimeCounter;
    /// <summary>
    /// False only while the endless turn runs, so that the easing does not fight it.
    /// StopCurrentAction also reads it to tell whether there is a drag to restore.
    /// </summary>
    private bool _shouldUpdateRotation = true;
    private float _prevAngularDrag;
    private GameController? _gameController;
    private Player? _cat;

    public enum AnimType { Catch, Electrized, GetShot }

    public Transform? EyeTr => _eyeTr;

    public PoliceActionType ActionType => _policeActionType;

    public bool IsDead { get; private set; }

    public bool StaysOnInitialPos => _stayOnInitialPos;

    public void SetTargetLookRotation(Quaternion targetLookRotation) => _targetLookRotation = targetLookRotation;

    /// <summary>Sets what is left of the first stand.</summary>
    public void SetStayingOnInitialPosTime(float time) => _stayingOnInitialPosTimeCounter = new Countdown(time);

    public void GetShot()
    {
        if (!IsDead)
        {
            Die();
            PlayAnim(AnimType.GetShot);
        }
    }

    public void SetElectrocuted()
    {
        if (!IsDead)
        {
            Die();
            PlayAnim(AnimType.Electrized);
            GameController.Instance.PlayElectricShockFeedback();
        }
    }

    /// <summary>
    /// Plays no animation itself: GetShot and SetElectrocuted call it and then choose their own.
    /// Their check of IsDead keeps a second hit from replacing the first one's animation.
    /// </summary>
    public void Die()
    {
        if (IsDead)
        {
            return;
        }

        IsDead = true;
        StopCurrentAction();
        _policeVision?.Owner.SetActive(false);
        _collider.Enabled = false;
    }

    public bool CanSeeCat()
    {
        if (_policeVision == null || _eyeTr == null)
        {
            return false;
        }

        // A missing or replaced cat is looked up again here, and this call still answers false, so
        // it can be seen from the next call at the earliest.
        if (_gameController == null || !_cat.IsAlive())
        {
            FindGameAndCat();
            return false;
        }

        if (!_gameController.IsLevelRunningNormally || _cat.IsCurrentlyHidingInBox || !_cat.Owner.IsActive)
        {
            return false;
        }

        Vector3 eye = _eyeTr.Position;
        Vector3 offset = (_cat.Transform.Position - eye).Flat();
        // A VisionAngle of 60 gives 66 for a cat that is not big, which is 33 to each side of
        // forward. A VisionRange of 5 gives it a reach of 4.55.
        float angle = _policeVision.VisionAngle + (_cat.IsBig ? BigCatExtraAngle : ExtraAngle);
        float range = _policeVision.VisionRange - (_cat.IsBig ? BigCatRangeCut : RangeCut);
        // The ray must meet the cat itself, so another collider on the mask that is hit first
        // blocks the view. The reach is measured to the point hit, not to the cat's position.
        return Maths.Angle(Transform.Forward, offset) < angle / 2
            && Physics.Raycast(eye, offset.Normalized(), out RaycastHit hit, offset.Length(), _gameController.PoliceDetectionLayerMask)
            && hit.Collider.Owner.IsWithin(_cat.Owner)
            && (hit.Point - eye).Flat().Length() < range;
    }

    public void PlayAnim(AnimType animType) => _animator.Play(animType.ToString());

    public void StartCurrentAction()
    {
        if (_policeActionType == PoliceActionType.InfinitRotation)
        {
            _shouldUpdateRotation = false;
            // Saved before it is overwritten, because StopCurrentAction puts it back.
            _prevAngularDrag = _rigidbody.AngularDrag;
            _rigidbody.AngularDrag = TurningAngularDrag;
            _policeInfinitRotationController.StartIt();
        }
        else if (_policeActionType == PoliceActionType.PointMovement)
        {
            _pointMoveController.StartIt(_animator, _movementSpeed, _rotationSpeed, moveToFirstPointInstantly: !_stayOnInitialPos);
        }
    }

    /// <summary>Also ends the first stand, which would otherwise run out later and start the action after all.</summary>
    public void StopCurrentAction()
    {
        _isStayingOnInitialPos = false;
        // During the first stand the turn has not begun and _prevAngularDrag is still 0; without
        // the flag's check that 0 would replace the body's own drag.
        if (_policeActionType == PoliceActionType.InfinitRotation && !_shouldUpdateRotation)
        {
            _shouldUpdateRotation = true;
            _rigidbody.AngularDrag = _prevAngularDrag;
            _policeInfinitRotationController.StopIt();
        }
        else if (_policeActionType == PoliceActionType.PointMovement)
        {
            _pointMoveController.StopIt();
        }
    }

    protected override void OnFirstFrame()
    {
        FindGameAndCat();
        if (!_stayOnInitialPos)
        {
            StartCurrentAction();
            return;
        }

        _isStayingOnInitialPos = true;
        // Keeps the heading that the guard was placed with. The field starts as Identity, and the
        // easing would otherwise turn the guard toward that during the stand.
        _targetLookRotation = Rotations.Looking(Transform.Forward);
        _stayingOnInitialPosTimeCounter = new Countdown(_initialPosStayDuration);
    }

    protected override void OnPhysicsStep()
    {
        if (IsDead)
        {
            return;
        }

        // Comes before the search for the cat, so an action that starts in this step can be
        // stopped again by a sighting in the same step.
        UpdateFirstStand();
        TryCatchCat();
        if (_shouldUpdateRotation)
        {
            // Covers a share of the remaining angle: a step of 0.02 at speed 10 gives 0.2, so the
            // turn slows as it nears its target.
            Transform.Rotation = Rotations.Slerp(Transform.Rotation, _targetLookRotation, Time.PhysicsStep * _rotationSpeed);
        }
    }

    private void FindGameAndCat()
    {
        _gameController ??= GameController.Instance;
        _cat = Player.Instance;
    }

    private void UpdateFirstStand()
    {
        if (!_isStayingOnInitialPos)
        {
            return;
        }

        if (_stayingOnInitialPosTimeCounter.Tick(Time.PhysicsStep))
        {
            _isStayingOnInitialPos = false;
            StartCurrentAction();
        }
    }

    private void TryCatchCat()
    {
        // The order matters: only a true answer from CanSeeCat ensures that _cat is there to be
        // asked.
        if (!CanSeeCat() || _cat!.IsInTheSafeArea())
        {
            return;
        }

        _cat.SetCaught();
        // Ending an endless turn sets _shouldUpdateRotation again, which lets the rotation chosen
        // below take effect.
        StopCurrentAction();
        PlayAnim(AnimType.Catch);
        _targetLookRotation = Rotations.Looking(_cat.Transform.Position - Transform.Position);
    }
}
