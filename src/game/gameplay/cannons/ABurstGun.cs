using Quenmoor.Game;

namespace Quenmoor.Cannons;

public enum EBurstState { None, BetweenBursts, InsideBurst }

/// <summary>What the fixed guns and the cat's cannon share: they fire straight ahead in bursts, while the level runs.</summary>
public abstract class ABurstGun : Component
{
    private static readonly int AnimTrigger_Shoot = Animator.Hash("Shoot");

    // The cat may move half a second after a level starts: the bullets made ahead are ready long before that. A level's guns
    // together make only so many a frame, each gun's first, which measures its lane, among them: level 16's four guns made 12
    // in the frame that woke the level, 3 to 6 ms of a level change's longest frame.
    private const int BulletsMadeAFrame = 2;
    private const int BulletsMadeAFrameByAllGuns = 4;

    private static long _frameMakingBullets;
    private static int _bulletsMadeInFrame;

    // Guns fire all the time, and a new bullet with its trail and sparks is some 30 KB of garbage.
    private readonly Queue<CannonBullet> _spentBullets = new();

    [Authored] private Template _bulletTemplate = null!;
    [Authored] private Transform _bulletCreationTr = null!;
    [Authored, AtLeast(0)] private float _initialShootingDelay = 0.3f;
    [Authored, AtLeast(1)] private int _numOfShotsInABurst = 3;
    [Authored, AtLeast(0)] private float _delayBetweenShotsInABurst = 0.2f;
    [Authored, AtLeast(0)] private float _delayBetweenBursts = 1;

    private EBurstState _state;
    private Countdown _timeCounter;
    private int _bulletCounter;
    private int _bulletsToMake;
    private bool _isLaneUnmeasured;

    protected Vector3 Muzzle => _bulletCreationTr.Position;

    protected abstract bool IsArmed { get; }

    protected abstract Animator RecoilAnimator { get; }

    protected override void OnFrame()
    {
        MakeDueBullets();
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

    /// <summary>
    /// Makes over the next frames as many bullets as its lane can hold in flight at once, so that the pool does not grow, nor a
    /// first hit make its sparks, while the player steers.
    /// </summary>
    protected void MakeBulletsAhead() => _isLaneUnmeasured = true;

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
        CannonBullet bullet = _spentBullets.TryDequeue(out CannonBullet? spent) ? spent : MakeBullet();
        bullet.SetPos(pos);
        bullet.Init(dir);
    }

    private CannonBullet MakeBullet()
    {
        // It belongs to the level's scene, or it would fly on into the next level.
        CannonBullet bullet = _bulletTemplate.Instantiate(Muzzle, Quaternion.Identity, Owner.Scene).Get<CannonBullet>()!;
        bullet.Died += _spentBullets.Enqueue;
        return bullet;
    }

    private void Stow(CannonBullet bullet)
    {
        bullet.Owner.SetActive(false);
        _spentBullets.Enqueue(bullet);
    }

    private void MakeDueBullets()
    {
        if (_bulletsToMake == 0 && !_isLaneUnmeasured)
        {
            return;
        }

        if (_frameMakingBullets != Runtime.FrameStarted)
        {
            (_frameMakingBullets, _bulletsMadeInFrame) = (Runtime.FrameStarted, 0);
        }

        int made = 0;
        if (_isLaneUnmeasured)
        {
            if (_bulletsMadeInFrame >= BulletsMadeAFrameByAllGuns)
            {
                return;
            }

            MeasureLane();
            made++;
            _bulletsMadeInFrame++;
        }

        for (; _bulletsToMake > 0 && made < BulletsMadeAFrame && _bulletsMadeInFrame < BulletsMadeAFrameByAllGuns; made++, _bulletsToMake--)
        {
            Stow(MakeBullet());
            _bulletsMadeInFrame++;
        }
    }

    /// <summary>The first bullet finds how long one stays in flight, and so how many more to make.</summary>
    private void MeasureLane()
    {
        _isLaneUnmeasured = false;
        CannonBullet first = MakeBullet();
        float flight = first.FlightSecondsFrom(Muzzle, Transform.Forward);
        int bullets = ShotsWithin(flight);
        _spentBullets.EnsureCapacity(bullets);
        Stow(first);
        _bulletsToMake = bullets - 1;
    }

    /// <summary>The most shots that it fires in so many seconds, and one more for a bullet that dies as the next is fired.</summary>
    private int ShotsWithin(float seconds)
    {
        // Counted no closer than a physics step, which no gun comes near.
        float interval = MathF.Max(_delayBetweenShotsInABurst, Time.PhysicsStep);
        float burst = (_numOfShotsInABurst * interval) + _delayBetweenBursts;
        int bursts = (int)(seconds / burst);
        float rest = seconds - (bursts * burst);
        int shots = (bursts * _numOfShotsInABurst) + Math.Min(_numOfShotsInABurst, (int)(rest / interval) + 1);
        return shots + 1;
    }
}
