using Korvel.Audio;
using Korvel.Core;

namespace Quenmoor.Surfaces;

/// <summary>A crate that the cat pushes and bullets shove.</summary>
public sealed class PushableObject : Component
{
    [Authored] private Rigidbody _rigidbody = null!;
    [Authored] private float _width = 1;
    [Authored] private float _bulletHitForce = 3000;
    [Authored] private DefinitionRef<SfxDefinition> _bulletHitSfx;

    public Rigidbody Rigidbody => _rigidbody;

    /// <summary>Its extent along a rail.</summary>
    public float Width => _width;

    public Rail? Rail { get; private set; }

    public void SetRelatedRail(Rail rail) => Rail = rail;

    public void SetHitByBullet(RaycastHit hit)
    {
        _rigidbody.AddForce(-hit.Normal * _bulletHitForce);
        AudioManager.Instance.PlaySfx(_bulletHitSfx);
    }
}
