using System.Collections;

namespace Quenmoor.UI;

/// <summary>Leaves sparkles and glow bursts behind on its parent, so that they stay where they were while it flies on.</summary>
public sealed class FlyingBonusUIEffects : Component
{
    private const float SparkleDelay = 0.1f;

    // The last sparkle needs this long to fade.
    private const float QuietEnding = 0.5f;

    private readonly List<FlyingBonusUISparkleParticle> _sparkleParticles = [];

    [Authored] private Transform _effectsParent = null!;
    [Authored] private Template _glowExplosionPrefab = null!;
    [Authored] private Template _particlePrefab = null!;
    [Authored] private float _duration;
    [Authored] private float _waitBeforeNextParticle;

    private RoutineHandle? _sparkleRoutine;

    public void PlayIndependentEffect() => PlayGlowExplosion();

    public void PlayGlowExplosion() =>
        FlyingBonusUIGlowExplosionParticle.Factory(_glowExplosionPrefab, _effectsParent, Transform.Parent).PlayParticle();

    public void PlaySparkles()
    {
        ClearEffects();
        _sparkleRoutine = StartRoutine(Sparkle());
    }

    /// <summary>Removes the sparkles; a glow burst removes itself.</summary>
    public void ClearEffects()
    {
        _sparkleRoutine?.Stop();
        _sparkleRoutine = null;
        _sparkleParticles.ForEach(sparkle => sparkle.OrNull()?.Clear());
        _sparkleParticles.Clear();
    }

    private IEnumerator Sparkle()
    {
        yield return Wait.Seconds(SparkleDelay);
        double endTime = Time.Elapsed + (_duration - QuietEnding);
        while (Time.Elapsed < endTime)
        {
            var sparkle = FlyingBonusUISparkleParticle.Factory(_particlePrefab, _effectsParent, Transform.Parent);
            _sparkleParticles.Add(sparkle);
            sparkle.PlayParticle();
            yield return Wait.Seconds(_waitBeforeNextParticle);
        }
    }
}
