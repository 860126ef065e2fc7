namespace Quenmoor.UI;

/// <summary>A sparkle that flashes up and dwindles. It stays, unseen, until it is cleared.</summary>
public sealed class FlyingBonusUISparkleParticle : AFlyingBonusParticle
{
    private const float Scatter = 0.15f;
    private const float ShrinkTime = 0.4f;
    private const float FadeInTime = 0.07f;
    private const float FadeOutTime = 0.3f;
    private const float SecondaryAlpha = 0.2f;

    // The scatter is in world units, while a UI object's position is in points.
    [Authored] private float _pointsPerUnit = 1;

    public static FlyingBonusUISparkleParticle Factory(Template template, Transform parent, Transform? newParent) =>
        Create<FlyingBonusUISparkleParticle>(template, parent, newParent);

    public Vector3 OffsetPosition(Vector3 position) =>
        position + (new Vector3(Rng.Range(-Scatter, Scatter), Rng.Range(-Scatter, Scatter), 0) * _pointsPerUnit);

    protected override void Play()
    {
        Transform.Position = OffsetPosition(Transform.Position);
        Reparent();
        _particleImage.Transform.TweenScale(0, ShrinkTime).WithEase(Ease.InOutSine);
        Flash(_particleImage, 1);
        if (_secondaryImage is { Owner.IsActive: true })
        {
            Flash(_secondaryImage, SecondaryAlpha);
        }
    }

    private static void Flash(Image image, float alpha)
    {
        image.Alpha = 0;
        image.TweenAlpha(alpha, FadeInTime).WithEase(Ease.InOutSine)
            .OnComplete(() => image.TweenAlpha(0, FadeOutTime).WithEase(Ease.InOutSine));
    }
}
