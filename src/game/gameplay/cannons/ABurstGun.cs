using Quenmoor.Game;

namespace Quenmoor.Cannons;

public enum EBurstState { None, BetweenBursts, InsideBurst }

/// <summary>What the fixed guns and the cat's cannon share: they fire straight ahead in bursts, while the level runs.</summary>
public abstract class ABurstGun : Component
{
    private static readonly int AnimTrigger_Shoot = Animator.Hash("Shoot");

    // Guns fire all the time, and a new bullet with its trail and sparks is some 30 KB of garbage.
    private readonly Queue<CannonBullet> _spentBullets = new();

    [Authored] private Template _bulletTemplate = null!;
    [Authored] private Transform _bulletCreationTr = null!;
    [Authored] private float _initialShootingDelay = 0.3f;
    [Authored] private int _numOfShotsInABurst = 3;
    [Authored] private float _delayBetweenShotsInABurst = 0.2f;
    [Authored] private float _delayBetweenBursts = 1;

    private EBurstState _state;
    private Countdown _timeCounter;
    private int _bulletCounter;

    protected Vector3 Muzzle => _bulletCreationTr.Position;

    protected abstract bool IsArmed { get; }

    protected abstract Animator RecoilAnimator { get; }

    protected override void OnFrame()
    {
        if (IsArmed && GameController.Instance.IsLevelRunningNormally)
        {
            UpdateCurrentState();
        }
    }

    protected void BeginFiring()
    {
        SetState(EBurstState.BetweenBursts);
        _timeCounter = new Countdown(_initialShootingDelay);
    }

    protected void SetState(EBurstState state)
    {
        _state = state;
        if (state == EBurstState.InsideBurst)
        {
            _timeCounter = new Countdown(_delayBetweenShotsInABurst);
        }
        else if (state == EBurstState.BetweenBursts)
        {
            _timeCounter = new Countdown(_delayBetweenBursts);
            _bulletCounter = _numOfShotsInABurst;
        }
    }

    private void UpdateCurrentState()
    {
        if (!_timeCounter.Tick() || _state == EBurstState.None)
        {
            return;
        }

        if (_state == EBurstState.InsideBurst)
        {
            Shoot();
            _bulletCounter--;
        }

        SetState(_bulletCounter > 0 ? EBurstState.InsideBurst : EBurstState.BetweenBursts);
    }

    private void Shoot()
    {
        CreateBullet(Muzzle, Transform.Forward);
        RecoilAnimator.SetTrigger(AnimTrigger_Shoot);
    }

    private void CreateBullet(Vector3 pos, Vector3 dir)
    {
        if (!_spentBullets.TryDequeue(out CannonBullet? bullet))
        {
            // It belongs to the level's scene, or it would fly on into the next level.
            bullet = _bulletTemplate.Instantiate(pos, Quaternion.Identity, Owner.Scene).Get<CannonBullet>()!;
            bullet.Died += _spentBullets.Enqueue;
        }

        bullet.SetPos(pos);
        bullet.Init(dir);
    }
}
