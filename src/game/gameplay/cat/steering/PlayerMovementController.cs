using Quenmoor.Cannons;
using Quenmoor.FeedTheKitty;
using Quenmoor.Game;

namespace Quenmoor.Objects.Player;

public delegate void Deleg_OnMovementInputActive(Vector2 normalizedAxis);

public delegate void Deleg_OnMovementInputDeactive();

/// <summary>Turns a held touch into a joystick, centred where the touch began and dragged along by a finger that leaves it.</summary>
public sealed class PlayerMovementController : Component
{
    [Authored] private float _movementTouchMaxRadius = 50;
    [Authored] private float _shootingCannonActiveMaxRadius = 80;
    [Authored] private float initialMoveDelaySeconds = 0.5f;

    private bool _isMovementAllowed;
    private bool _isMovementValidPointerDown;
    private bool _isMovementPointerDownInvalidly;
    private bool _isOnboardingMovingFingerGotHidden;
    private bool _isMoveDelayPassed;
    private Vector2 _movementPointerStartPos;

    /// <summary>In every physics step while an accepted touch is held, even one that rests on the centre.</summary>
    public event Deleg_OnMovementInputActive? Event_OnMovement;

    public event Deleg_OnMovementInputDeactive? Event_OnMovementFinish;

    /// <summary>The input panel holds a touch.</summary>
    public bool IsInputActive { get; set; }

    public bool IsSteering => _isMovementValidPointerDown;

    /// <summary>The finger's distance from the centre, in screen points, that means full speed.</summary>
    public float Radius => _movementTouchMaxRadius;

    public void SetIsMovementAllowed(bool isAllowed) => _isMovementAllowed = isAllowed;

    public bool IsAnyTouchDown() => IsInputActive && TouchManager.Instance.IsTouchPressed();

    public void FinishMovementValidTouch()
    {
        _isMovementValidPointerDown = false;
        Event_OnMovementFinish?.Invoke();
    }

    /// <summary>A wider stick aims more finely.</summary>
    public void OnShootingCannonActivate() => _movementTouchMaxRadius = _shootingCannonActiveMaxRadius;

    /// <summary>Where the stick's centre is once a finger at this point has dragged it along.</summary>
    public Vector2 CenterFor(Vector2 finger)
    {
        Vector2 offset = finger - _movementPointerStartPos;
        return _movementPointerStartPos + (offset.Normalized() * MathF.Max(offset.Length() - Radius, 0));
    }

    protected override void OnCreated()
    {
        ShootingCannon.Event_OnShootingActive += OnShootingCannonActivate;
        CallAfterRealTime(initialMoveDelaySeconds, () => _isMoveDelayPassed = true);
    }

    protected override void OnDestroying() => ShootingCannon.Event_OnShootingActive -= OnShootingCannonActivate;

    protected override void OnEnabled()
    {
        FeedTheKittyEvents.OnFeedingPanelShow += ForbidMovement;
        FeedTheKittyEvents.OnFeedingPanelHide += AllowMovement;
    }

    protected override void OnDisabled()
    {
        FeedTheKittyEvents.OnFeedingPanelShow -= ForbidMovement;
        FeedTheKittyEvents.OnFeedingPanelHide -= AllowMovement;
    }

    protected override void OnPhysicsStep() => CheckMovement();

    private void ForbidMovement() => SetIsMovementAllowed(false);

    private void AllowMovement() => SetIsMovementAllowed(true);

    private void CheckMovement()
    {
        if (!_isMoveDelayPassed)
        {
            return;
        }

        // A touch that outlasts a pause in the steering stays dead until it is lifted.
        bool isDown = IsAnyTouchDown();
        _isMovementPointerDownInvalidly = isDown && (_isMovementPointerDownInvalidly || !_isMovementAllowed);
        bool isValid = isDown && !_isMovementPointerDownInvalidly;
        if (isValid && _isMovementValidPointerDown)
        {
            ReportStick();
        }
        else if (isValid)
        {
            AcceptTouch();
        }
        else if (_isMovementValidPointerDown)
        {
            FinishMovementValidTouch();
        }
    }

    private void AcceptTouch()
    {
        _isMovementValidPointerDown = true;
        _movementPointerStartPos = TouchManager.Instance.Position;
        if (!_isOnboardingMovingFingerGotHidden)
        {
            _isOnboardingMovingFingerGotHidden = true;
            GameController.Instance.SetCatDidTheFirstMovementInCurrentLevel();
        }
    }

    private void ReportStick()
    {
        Vector2 finger = TouchManager.Instance.Position;
        _movementPointerStartPos = CenterFor(finger);
        Event_OnMovement?.Invoke((finger - _movementPointerStartPos) / Radius);
    }
}
