using Korvel.Audio;
using Korvel.Core;
using Quenmoor.Game;

namespace Quenmoor.Cannons;

/// <summary>
/// A bullet that flies flat at a constant speed. When it dies it leaves the level, and its gun may fire it again. This file holds
/// its flight, the other its hits.
/// </summary>
public sealed partial class CannonBullet : Component
{
    private const float Lifetime = 10;
    private const float SweepLead = 0.1f;

    // Room for what a sweep touches at once, so that the list does not grow in flight.
    private const int HitsAtOnce = 8;

    private readonly List<RaycastHit> _hits = new(HitsAtOnce);

    [Authored] private bool _canHitCat;
    [Authored] private bool _onlyDoHapticsOnCatHit;
    [Authored] private Transform _model = null!;
    [Authored] private List<SceneObject> _effectObjs = [];
    [Authored] private List<SceneObject> _trailObjs = [];
    [Authored] private float _effectObjsHideDuration = 0.2f;
    [Authored] private float _trailObjsHideDuration = 0.5f;
    [Authored] private int _maxNumOfBounces = 10;
    [Authored, AtLeast(0, IsAbove = true)] private float _moveSpeed;
    [Authored] private float _bulletWidth;
    [Authored] private LayerMask _layerMask;
    [Authored] private Template bulletHitFX = null!;
    [Authored] private DefinitionRef<SfxDefinition> _bounceSfx;

    private bool _isDead;
    private Vector3 _prevPos;
    private Vector3 _direction;
    private int _curBounceCount;
    private ParticleEmitter? _hitEffect;
    // Counted here rather than by a delayed call, since a gun fires all level long and each call would be garbage.
    private double _flightSeconds;
    // The game times at which the effects and the trail that a portal hid show again, or NaN. Timed here rather than by delayed
    // calls, since a gun fires through a portal all level long and each call would be garbage.
    private double _co_EffectObjsActivation = double.NaN;
    private double _co_TrailObjsActivation = double.NaN;

    public event Action<CannonBullet>? Died;

    public bool CanHitCat => _canHitCat;

    private float StepLength => _moveSpeed * Time.PhysicsStep;

    /// <summary>The radius of the sphere that it sweeps along its path.</summary>
    public float GetWidth() => _bulletWidth;

    /// <summary>
    /// About the longest that a bullet fired from here flies, judged by what stands still, so that its gun can make as many as are
    /// in flight at once before the cat moves. What moves, opens or breaks is flown through, and a portal leads on for its whole life.
    /// </summary>
    public float FlightSecondsFrom(Vector3 position, Vector3 direction)
    {
        direction = direction.Normalized().Flat();
        float flown = 0;
        for (int bounces = _maxNumOfBounces; flown < Lifetime; bounces--)
        {
            if (!TryFindLastingHit(position, direction, (Lifetime - flown) * _moveSpeed, out RaycastHit hit)
                || hit.Collider.Owner.Tag == GameController.Tag_BulletPortal)
            {
                return Lifetime;
            }

            flown += hit.Distance / _moveSpeed;
            if (IsStruck(hit.Collider.Owner.Tag) || bounces <= 1)
            {
                return MathF.Min(flown, Lifetime);
            }

            position += direction * hit.Distance;
            Vector3 normal = hit.Normal.Flat().Normalized();
            direction = normal == Vector3.Zero ? -direction : Vector3.Reflect(direction, normal);
        }

        return Lifetime;
    }

    public void Init(Vector3 initialDirection)
    {
        SetDirection(initialDirection);
        _prevPos = Transform.Position;
        _curBounceCount = _maxNumOfBounces;
        _isDead = false;
        _model.LocalPosition = Vector3.Zero;
        Owner.SetActive(true);
        _flightSeconds = 0;
        GameController.Instance.PlayTankBulletCreateFeedback(!_onlyDoHapticsOnCatHit);
    }

    public void SetDirection(Vector3 direction)
    {
        _direction = direction.Normalized().Flat();
        Transform.Rotation = Rotations.Looking(_direction);
    }

    public void SetPos(Vector3 pos) => Transform.Position = _prevPos = pos;

    public void Die(bool didHitCat)
    {
        if (_isDead)
        {
            return;
        }

        _isDead = true;
        PlayHitEffect();
        GameController.Instance.PlayTankBulletDestroyFeedback(didHitCat || !_onlyDoHapticsOnCatHit);
        Owner.SetActive(false);
        SetActive(_effectObjs, true);
        SetActive(_trailObjs, true);
        (_co_EffectObjsActivation, _co_TrailObjsActivation) = (double.NaN, double.NaN);
        Died?.Invoke(this);
    }

    /// <summary>Keeps the trail from drawing a streak between two portals.</summary>
    public void TemporaryHideParticlesForPortal()
    {
        _co_EffectObjsActivation = HideFor(_effectObjs, _effectObjsHideDuration);
        _co_TrailObjsActivation = HideFor(_trailObjs, _trailObjsHideDuration);
    }

    // Made with the bullet, which its gun makes before the cat moves, rather than at its first hit.
    protected override void OnCreated()
    {
        _hitEffect = bulletHitFX.Instantiate(Transform.Position, Quaternion.Identity, Owner.Scene).Get<ParticleEmitter>()!;
        _hitEffect.Stop();
        _hitEffect.Clear();
    }

    protected override void OnPhysicsStep()
    {
        _flightSeconds += Time.PhysicsStep;
        if (Countdown.HasPassed(_flightSeconds, Lifetime))
        {
            Die(didHitCat: false);
        }

        if (!_isDead && (!TryFindHit(out RaycastHit hit) || Meet(hit)))
        {
            SetPos(Transform.Position + (_direction * StepLength));
        }
    }

    // It moves in physics steps; its picture trails by up to one of them, and so glides at any frame rate.
    protected override void OnFrame()
    {
        _model.LocalPosition = new Vector3(0, 0, (Time.PhysicsBlend - 1) * StepLength);
        ShowWhenDue(_effectObjs, ref _co_EffectObjsActivation);
        ShowWhenDue(_trailObjs, ref _co_TrailObjsActivation);
    }

    private void PlayHitEffect()
    {
        if (_hitEffect.OrNull() is not { } effect)
        {
            return;
        }

        effect.Transform.Position = Transform.Position;
        effect.Play();
    }

    /// <summary>Of all that this step touches and that is not passable, finds the one whose hit point is nearest.</summary>
    private bool TryFindHit(out RaycastHit nearest)
    {
        Vector3 origin = _prevPos - (SweepLead * _direction);
        Physics.SphereCastAll(origin, _bulletWidth, _direction, StepLength, _layerMask, _hits);
        nearest = default;
        float nearestDistance = float.PositiveInfinity;
        foreach (RaycastHit hit in _hits)
        {
            float distance = Vector3.Distance(origin, hit.Point);
            if (distance < nearestDistance && hit.Collider.Owner.Tag != GameController.Tag_BulletCanPass)
            {
                (nearest, nearestDistance) = (hit, distance);
            }
        }

        return nearest.Collider != null;
    }

    /// <summary>The nearest hit, past what the bullet would fly through and what may move, open or break in the course of a level.</summary>
    private bool TryFindLastingHit(Vector3 origin, Vector3 direction, float reach, out RaycastHit nearest)
    {
        Physics.SphereCastAll(origin, _bulletWidth, direction, reach, _layerMask, _hits);
        foreach (RaycastHit hit in _hits)
        {
            if (hit.Distance > 0 && !IsPassing(hit.Collider.Owner.Tag))
            {
                nearest = hit;
                return true;
            }
        }

        nearest = default;
        return false;
    }

    private void TryBounce(RaycastHit hit)
    {
        _curBounceCount--;
        if (_curBounceCount <= 0)
        {
            Die(didHitCat: false);
            return;
        }

        Vector3 normal = hit.Normal.Flat().Normalized();
        SetDirection(normal == Vector3.Zero ? -_direction : Vector3.Reflect(_direction, normal));
        AudioManager.Instance.PlaySfx(_bounceSfx);
    }

    /// <summary>Hides the objects, and gives the game time at which they show again.</summary>
    private static double HideFor(List<SceneObject> objects, float seconds)
    {
        SetActive(objects, false);
        return Time.Elapsed + seconds;
    }

    private static void ShowWhenDue(List<SceneObject> objects, ref double due)
    {
        if (double.IsNaN(due) || !Countdown.HasPassed(Time.Elapsed, due))
        {
            return;
        }

        due = double.NaN;
        SetActive(objects, true);
    }

    // A loop rather than ForEach: a method's delegate is made at its first use, which may be a bullet's first hit.
    private static void SetActive(List<SceneObject> objects, bool isActive)
    {
        foreach (SceneObject hidden in objects)
        {
            hidden.SetActive(isActive);
        }
    }
}
