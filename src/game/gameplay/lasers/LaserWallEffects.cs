/*
 * Shows the beams at full scale at once, but hides them with a staggered tween, an animator
 * trigger and particles. ToggleVisuals chooses between the two; the particle methods can also be
 * called alone.
 */
namespace Quenmoor.Traps;

/// <summary>The beams of a laser wall, which draw back into their posts one after another.</summary>
public sealed class LaserWallEffects : Component
{
    private const float RetractedScale = 0.1f;
    private const float RetractSeconds = 0.3f;
    private const float FirstDelay = 0.1f;
    private const float DelayPerBeam = 0.05f;

    [Authored] private List<Transform> _scalers = [];
    [Authored] private List<ParticleEmitter> _particles = [];
    [Authored, Animates("Pulsate")] private Animator _animator = null!;

    public void ToggleVisuals(bool isActive)
    {
        if (isActive)
        {
            ActivateVisualBlockers();
        }
        else
        {
            DeactivateVisualBlockers();
        }
    }

    /// <summary>
    /// Resets all three axes, though only x is shrunk when the beams draw back.
    /// </summary>
    public void ActivateVisualBlockers() => _scalers.ForEach(scaler => scaler.LocalScale = Vector3.One);

    public void DeactivateVisualBlockers()
    {
        _animator.SetTrigger("Pulsate");
        for (int i = 0; i < _scalers.Count; i++)
        {
            // The place in the list sets the order: beam 0 starts after 0.1 seconds and beam 3
            // after 0.25, which ends at 0.55 with the 0.3 seconds of the tween.
            float delay = FirstDelay + (DelayPerBeam * i);
            _scalers[i].TweenScale(Axis.X, RetractedScale, RetractSeconds).WithEase(Ease.OutSine).WithDelay(delay);
        }

        PlayParticles();
    }

    public void PlayParticles() => _particles.ForEach(sparks => sparks.Play());

    public void PlayRandomParticle()
    {
        // An empty list has no entry to pick, so nothing plays.
        if (_particles.Count > 0)
        {
            _particles[Rng.Cosmetic.Next(_particles.Count)].Play();
        }
    }
}
