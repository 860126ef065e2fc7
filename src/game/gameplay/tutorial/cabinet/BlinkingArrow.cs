namespace Quenmoor.Game.Onboarding.Extra.Lvl4;

/// <summary>One of a row of arrows on the floor that light up in turn.</summary>
public sealed class BlinkingArrow : Component
{
    private static readonly int AnimTrig_Idle = Animator.Hash("Idle");
    private static readonly int AnimTrig_Hide = Animator.Hash("Hide");

    [Authored, Animates("Idle", "Hide")] private Animator _animator = null!;

    private int? _curAnimTrigId;
    private DelayedCall? _co_Anim;

    public enum AnimType { Idle, Hide }

    public bool AutoStart { get; set; }

    public float AutoStartDelay { get; set; }

    /// <summary>A delayed play replaces the one that is waiting; an immediate one leaves it waiting.</summary>
    public void PlayAnim(AnimType anim, float delay)
    {
        if (delay > 0)
        {
            _co_Anim?.Cancel();
            _co_Anim = CallAfter(delay, () => PlayAnim(anim, 0));
            return;
        }

        if (_curAnimTrigId is int previous)
        {
            _animator.ResetTrigger(previous);
        }

        _curAnimTrigId = anim == AnimType.Hide ? AnimTrig_Hide : AnimTrig_Idle;
        _animator.SetTrigger(_curAnimTrigId.Value);
    }

    protected override void OnFirstFrame()
    {
        if (AutoStart)
        {
            PlayAnim(AnimType.Idle, AutoStartDelay);
        }
    }
}
