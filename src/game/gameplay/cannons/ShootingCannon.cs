using Quenmoor.Objects.Player;

namespace Quenmoor.Cannons;

/// <summary>The cannon of the cat's tank. It shows where it aims, and fires whenever the player is not steering.</summary>
public sealed class ShootingCannon : ABurstGun
{
    private const string AnimName_Show = "Show";

    [Authored, Animates(AnimName_Show)] private Animator _animator = null!;
    [Authored] private LayerMask layerMask;
    [Authored] private PlayerMovementController playerMovement = null!;
    [Authored] private LineRenderer line = null!;
    [Authored] private float aimingLineMaxLength;

    private bool _isActivated;
    private Animator _tankAnimator = null!;

    public static event Action? Event_OnShootingActive;

    protected override bool IsArmed => _isActivated;

    protected override Animator RecoilAnimator => _tankAnimator;

    public void ActivateIt(Animator tankAnimator)
    {
        if (_isActivated)
        {
            return;
        }

        _isActivated = true;
        Event_OnShootingActive?.Invoke();
        _tankAnimator = tankAnimator;
        Owner.SetActive(true);
        _animator.Play(AnimName_Show);
        BeginFiring();
    }

    protected override void OnCreated()
    {
        playerMovement.Event_OnMovement += PlayerMovement;
        playerMovement.Event_OnMovementFinish += PlayerStopped;
        line.PositionCount = 2;
    }

    // Once a frame rather than once a step, so that the line stays on the muzzle of the smoothly drawn tank.
    protected override void OnLateFrame()
    {
        bool isBlocked = Physics.Raycast(Muzzle, Transform.Forward, out RaycastHit hit, aimingLineMaxLength, layerMask);
        line.SetPosition(0, Muzzle);
        line.SetPosition(1, Muzzle + (Transform.Forward * (isBlocked ? hit.Distance : aimingLineMaxLength)));
    }

    protected override void OnDestroying()
    {
        playerMovement.Event_OnMovement -= PlayerMovement;
        playerMovement.Event_OnMovementFinish -= PlayerStopped;
    }

    private void PlayerMovement(Vector2 normalizedAxis) => SetState(EBurstState.None);

    private void PlayerStopped() => SetState(EBurstState.InsideBurst);
}
