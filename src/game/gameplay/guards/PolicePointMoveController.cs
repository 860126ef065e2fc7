/*
 * Runs a small state machine over the points: MovingTo walks the guard to the current point,
 * Waiting holds it there until the countdown ends, and then the next point becomes the target.
 * StartIt must come first, as it supplies the animator and the speed. SetCurrentPointAndState is
 * the one place where index and state change, so the animation, the wait and the look direction
 * stay in step with them.
 */
namespace Quenmoor.Guards;

/// <summary>Walks a guard round a loop of points. At each it waits, and faces where the point faces.</summary>
public sealed class PolicePointMoveController : Component, IValidateLevelObject
{
    private const string AnimName_Idle = "Idle";
    private const string AnimName_Move = "Move";

    [Authored] private Police _owner = null!;
    [Authored] private List<MovePointInfo> _points = [];

    private State _stateInCurrentPoint;
    private Animator _animator = null!;
    private bool _isActive;
    private int _currentPointIndex;
    private Countdown _currentWaitingTime;
    private float _movementSpeed;

    public enum State { None, Waiting, MovingTo }

    public enum AnimType { Idle, Movement }

    /// <summary>Only kept: the guard does its own turning.</summary>
    public float RotationSpeed { get; private set; }

    private MovePointInfo CurrentPoint => _points[_currentPointIndex];

    public void AddPoint(MovePointInfo point) => _points.Add(point);

    public void StartIt(Animator animator, float movementSpeed, float rotationSpeed, bool moveToFirstPointInstantly)
    {
        // With no points there is nothing to index, so the call leaves the flag, the state and the
        // animator as they were.
        if (_points.Count == 0)
        {
            return;
        }

        (_animator, _movementSpeed, RotationSpeed) = (animator, movementSpeed, rotationSpeed);
        SetIsActive(true);
        if (moveToFirstPointInstantly)
        {
            _owner.Transform.Position = _points[0].Transform.Position;
        }

        // A guard placed on point 0 begins with that point's wait; otherwise it walks there from
        // where it stands.
        SetCurrentPointAndState(0, moveToFirstPointInstantly ? State.Waiting : State.MovingTo);
    }

    public void StopIt() => SetIsActive(false);

    /// <summary>
    /// Index, state and remaining wait are kept while inactive, so switching on again resumes the
    /// round where it stopped.
    /// </summary>
    public void SetIsActive(bool isActive) => _isActive = isActive;

    /// <summary>
    /// Wraps from the last point to the first: with 3 points, 1 gives 2 and 2 gives 0. The list
    /// must not be empty, as the remainder would divide by zero.
    /// </summary>
    public int GetNextPointIndex(int curPointIndex) => (curPointIndex + 1) % _points.Count;

    public void SetCurrentPointAndState(int pointIndex, State state)
    {
        (_currentPointIndex, _stateInCurrentPoint) = (pointIndex, state);
        if (state == State.MovingTo)
        {
            PlayAnim(AnimType.Movement);
        }
        else if (state == State.Waiting)
        {
            PlayAnim(AnimType.Idle);
            _currentWaitingTime = new Countdown(CurrentPoint.WaitingDuration);
            _owner.SetTargetLookRotation(CurrentPoint.Transform.Rotation);
        }
    }

    public bool Validate(out string message)
    {
        // The message is filled in even when nothing was removed; only the returned value tells
        // whether the list changed.
        message = $"{Name}: Null Entries in Points - Got removed!";
        return _points.RemoveAll(point => !point.IsAlive()) > 0;
    }

    protected override void OnFrame()
    {
        if (_isActive && _stateInCurrentPoint == State.Waiting)
        {
            Wait();
        }
        else if (_isActive && _stateInCurrentPoint == State.MovingTo)
        {
            Walk();
        }
    }

    private void Wait()
    {
        if (_currentWaitingTime.Tick())
        {
            SetCurrentPointAndState(GetNextPointIndex(_currentPointIndex), State.MovingTo);
        }
    }

    private void Walk()
    {
        Vector3 remainder = (CurrentPoint.Transform.Position - _owner.Transform.Position).Flat();
        float step = _movementSpeed * Time.Delta;
        // A step that would reach or pass the point is cut to the distance left: with 0.05 to go
        // and a step of 0.08 the guard moves 0.05 and starts to wait, where a full step would
        // overshoot. This also catches a distance of zero, which has no direction to normalise
        // below.
        if (step >= remainder.Length())
        {
            _owner.Transform.Position += remainder;
            SetCurrentPointAndState(_currentPointIndex, State.Waiting);
        }
        else if (step > 0)
        {
            _owner.SetTargetLookRotation(Rotations.Looking(remainder));
            _owner.Transform.Position += remainder.Normalized() * step;
        }
    }

    private void PlayAnim(AnimType anim) => _animator.Play(anim == AnimType.Idle ? AnimName_Idle : AnimName_Move);
}
