/*
 * Moves the kitten through three states, each of which fires its own animator trigger. The first
 * frame puts it into Trapped. FreeKittyNow stores whom to follow and enters JustFreed, which
 * passes into Normal by itself after _freeingDuration real seconds. OnFrame steers the agent only
 * in Normal, so the kitten finishes its jump before it runs.
 */
namespace Quenmoor.FeedTheKitty;

public enum KittyState { Trapped, JustFreed, Normal }

/// <summary>The kitten in the rescue level: it sulks in its cage, jumps for joy, and then runs after its rescuer.</summary>
public sealed class Kitty : Component
{
    private static readonly int IdleRunSpeed = Animator.Hash("IdleRunSpeed");

    [Authored, Animates("Sad", "JustFreed", "IdleRun", "IdleRunSpeed")] private Animator _animator = null!;
    [Authored] private NavigationAgent _navMeshAgent = null!;
    [Authored] private float _freeingDuration = 0.7f;

    private KittyState _currentState;
    private Transform? _moveTarget;

    public void SetState(KittyState state)
    {
        _currentState = state;
        switch (state)
        {
            case KittyState.Trapped:
                _animator.SetTrigger("Sad");
                break;
            case KittyState.JustFreed:
                _animator.SetTrigger("JustFreed");
                CallAfterRealTime(_freeingDuration, () => SetState(KittyState.Normal));
                break;
            case KittyState.Normal:
                _animator.SetTrigger("IdleRun");
                break;
        }
    }

    public void SetMoveFollowTarget(Transform? target) => _moveTarget = target;

    public void FreeKittyNow(Transform target)
    {
        SetMoveFollowTarget(target);
        SetState(KittyState.JustFreed);
    }

    protected override void OnFirstFrame() => SetState(KittyState.Trapped);

    protected override void OnFrame()
    {
        // With no target the frame ends here, and neither the agent's destination nor the run
        // speed is touched.
        if (_currentState != KittyState.Normal || _moveTarget.OrNull() is not { } target)
        {
            return;
        }

        _navMeshAgent.Destination = target.Position;
        // The target's height is replaced by the kitten's own, so the kitten turns sideways but
        // does not tilt towards a target above or below it.
        Transform.LookAt(target.Position with { Y = Transform.Position.Y });
        _animator.SetFloat(IdleRunSpeed, _navMeshAgent.Velocity.Length());
    }
}
