namespace Quenmoor.Cannons;

/// <summary>A fixed gun that fires for the whole level.</summary>
public sealed class AutomaticGun : ABurstGun
{
    [Authored, Animates("Shoot")] private Animator _animator = null!;
    [Authored] private bool _isActive = true;

    protected override bool IsArmed => _isActive;

    protected override Animator RecoilAnimator => _animator;

    protected override void OnFirstFrame()
    {
        MakeBulletsAhead();
        BeginFiring();
    }
}
