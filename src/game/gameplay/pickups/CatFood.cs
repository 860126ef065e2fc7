/*
 * When a cat that is not yet big touches the bowl, this tells the cat, plays the sound and the
 * flare, then calls StopIdleParticles and Disappear. Those two are public, so other code can make
 * a bowl vanish uneaten. The flag set in Disappear turns away later contacts and repeated
 * Disappear calls.
 */
using Korvel.Audio;
using Korvel.Core;
using Quenmoor.Objects.Player;

namespace Quenmoor.Pickups;

/// <summary>A bowl that makes the cat big. Once one is eaten, all of the level's bowls vanish.</summary>
public sealed class CatFood : Component
{
    private const float VanishSeconds = 1;

    private static readonly int AnimTrig_GetEaten = Animator.Hash("GetEaten");

    [Authored, Animates("GetEaten")] private Animator? _animator;
    [Authored] private ParticleEmitter _flareParticle = null!;
    [Authored] private List<ParticleEmitter> _idleParticles = [];
    [Authored] private DefinitionRef<SfxDefinition> munchSfx;

    private bool _isDisappearing;

    public void Disappear()
    {
        if (_isDisappearing)
        {
            return;
        }

        _isDisappearing = true;
        _animator?.SetTrigger(AnimTrig_GetEaten);
        // The bowl stays in the scene for VanishSeconds after its trigger, so contacts can still
        // arrive; _isDisappearing must already be set by then.
        Owner.Destroy(VanishSeconds);
    }

    public void StopIdleParticles()
    {
        foreach (ParticleEmitter particles in _idleParticles)
        {
            particles.Stop();
            particles.Owner.SetActive(false);
        }
    }

    protected override void OnContactEnter(Collider other)
    {
        if (_isDisappearing || !other.TryGet(out Player? cat) || cat.IsBig)
        {
            return;
        }

        cat.SetCatFoodIsEaten(false);
        AudioManager.Instance.PlaySfx(munchSfx);
        _flareParticle.Play();
        StopIdleParticles();
        Disappear();
    }
}
