/*
 * Plays a glow burst: Factory creates it at zero scale, and PlayParticle in the base class leads
 * once to Play. Growth takes 0.4 s, as long as the 0.2 s fade in and 0.2 s fade out together,
 * after which the object destroys itself.
 */
namespace Quenmoor.UI;

/// <summary>A glow that swells, fades and removes itself.</summary>
public sealed class FlyingBonusUIGlowExplosionParticle : AFlyingBonusParticle
{
    private const float GrowTime = 0.4f;
    private const float FadeTime = 0.2f;
    private const float SecondaryAlpha = 0.25f;

    public static FlyingBonusUIGlowExplosionParticle Factory(Template template, Transform parent, Transform? newParent)
    {
        FlyingBonusUIGlowExplosionParticle burst = Create<FlyingBonusUIGlowExplosionParticle>(template, parent, newParent);
        burst.Transform.LocalScale = Vector3.Zero;
        burst._particleImage.Alpha = 0;
        return burst;
    }

    protected override void Play()
    {
        Reparent();
        Transform.TweenScale(1, GrowTime).WithEase(Ease.OutSine);
        Fade(SecondaryAlpha, 1).OnComplete(() => Fade(0, 0).OnComplete(Clear));
    }

    private Tween Fade(float secondaryAlpha, float mainAlpha)
    {
        _secondaryImage?.TweenAlpha(secondaryAlpha, FadeTime).WithEase(Ease.OutSine);
        // Only the main image's tween is returned to carry the next step, since the secondary
        // image may be absent.
        return _particleImage.TweenAlpha(mainAlpha, FadeTime).WithEase(Ease.OutSine);
    }
}
