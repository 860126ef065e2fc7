namespace Plumfall.Engine;

/// <summary>How a change is spread over its time. Back and elastic overshoot; Step holds the old value to the end.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InExpo,
    OutExpo,
    InBack,
    OutBack,
    InOutBack,
    OutElastic,
    OutBounce,
    Step,
}

/// <summary>The formulas behind <see cref="Ease"/>.</summary>
public static class Easing
{
    private const float Overshoot = 1.70158f;
    private const float InOutOvershoot = Overshoot * 1.525f;

    /// <summary>The eased progress; exactly 0 and 1 at the ends.</summary>
    public static float Evaluate(this Ease ease, float t) => ease switch
    {
        _ when t is <= 0 or >= 1 => Maths.Clamp01(t),
        Ease.InSine => 1 - float.CosPi(t / 2),
        Ease.OutSine => float.SinPi(t / 2),
        Ease.InOutSine => (1 - float.CosPi(t)) / 2,
        Ease.InQuad => t * t,
        Ease.OutQuad => Out(Ease.InQuad, t),
        Ease.InOutQuad => InOut(Ease.InQuad, t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => Out(Ease.InCubic, t),
        Ease.InOutCubic => InOut(Ease.InCubic, t),
        Ease.InExpo => float.Exp2(10 * (t - 1)),
        Ease.OutExpo => Out(Ease.InExpo, t),
        Ease.InBack => Back(t, Overshoot),
        Ease.OutBack => Out(Ease.InBack, t),
        Ease.InOutBack => t < 0.5f ? Back(2 * t, InOutOvershoot) / 2 : 1 - (Back(2 - (2 * t), InOutOvershoot) / 2),
        Ease.OutElastic => 1 - (float.Exp2(-10 * t) * float.CosPi(t * 20 / 3)),
        Ease.OutBounce => Bounce(t * 2.75f),
        Ease.Step => 0,
        _ => t,
    };

    private static float Out(Ease easeIn, float t) => 1 - easeIn.Evaluate(1 - t);

    private static float InOut(Ease easeIn, float t) => t < 0.5f ? easeIn.Evaluate(2 * t) / 2 : 1 - (easeIn.Evaluate(2 - (2 * t)) / 2);

    private static float Back(float t, float overshoot) => t * t * (((overshoot + 1) * t) - overshoot);

    // A fall and three hops, each half as long as the one before.
    private static float Bounce(float x)
    {
        (float middle, float halfWidth) = x switch
        {
            < 1 => (0, 1),
            < 2 => (1.5f, 0.5f),
            < 2.5f => (2.25f, 0.25f),
            _ => (2.625f, 0.125f),
        };
        return 1 - (halfWidth * halfWidth) + ((x - middle) * (x - middle));
    }
}
