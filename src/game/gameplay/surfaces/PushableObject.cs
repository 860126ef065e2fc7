using Korvel.Audio;
using Korvel.Core;

namespace Quenmoor.Surfaces;

/// <summary>A crate that the cat pushes and bullets shove.</summary>
public sealed class PushableObject : Component
{
    // A crate in a stream of fire would knock with every bullet.
    private const double KnockInterval = 0.35;

    [Authored] private Rigidbody _rigidbody = null!;
    [Authored] private float _width = 1;
    [Authored] private float _bulletHitForce = 3000;
    [Authored] private DefinitionRef<SfxDefinition> _bulletHitSfx;
    [Authored, Animates("Jolt")] private Animator? _animator;
    [Authored] private ParticleEmitter? _bulletHitParticle;

    private double _lastKnock = double.NegativeInfinity;

    public Rigidbody Rigidbody => _rigidbody;

    /// <summary>Its extent along a rail.</summary>
    public float Width => _width;

    public Rail? Rail { get; private set; }

    public void SetRelatedRail(Rail rail) => Rail = rail;

    public void SetHitByBullet(RaycastHit hit)
    {
        _rigidbody.AddForce(-hit.Normal * _bulletHitForce);
        if (Time.Elapsed - _lastKnock >= KnockInterval)
        {
            _lastKnock = Time.Elapsed;
            AudioManager.Instance.PlaySfx(_bulletHitSfx);
        }

        _animator?.Play("Jolt");
        _bulletHitParticle?.Play();
    }
}
