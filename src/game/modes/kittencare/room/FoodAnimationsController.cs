/*
 * Scales the falling food and the pile in the bowl by one number, the share of a full bowl that a
 * meal makes up. Raising and lowering the pile both go through MovePile, which animates height and
 * size together, while ResetFoodPileTransform sets the empty bowl at once.
 */
namespace Quenmoor.FeedTheKitty;

/// <summary>The food that falls into the bowl and the pile that it makes, both as large as the meal.</summary>
public sealed class FoodAnimationsController : Component
{
    [Authored] private ParticleEmitter foodParticleSystem = null!;
    [Authored] private Transform foodPileTransform = null!;
    [Authored] private float foodParticlesMinEmission = 10;
    [Authored] private float foodParticlesMaxEmission = 80;
    [Authored] private float foodPileIncreaseInitialDelay = 0.5f;
    [Authored] private float foodPileIncreaseDuration = 1;
    [Authored] private float foodPileDecreaseDuration = 1;
    [Authored] private float foodPileMinYPos = 0.6f;
    [Authored] private float foodPileMaxYPos = 2.35f;
    [Authored] private float foodPileMinScale = 1;
    [Authored] private float foodPileMaxScale = 1.5f;

    private Tween? _foodPileSequence;

    public void StartIncreasingFood(int foodAmount) =>
        MovePile(ShareOfFullBowl(foodAmount), foodPileIncreaseInitialDelay, foodPileIncreaseDuration);

    public void StartDecreasingFood() => MovePile(0, 0, foodPileDecreaseDuration);

    public void ResetFoodPileTransform()
    {
        foodPileTransform.LocalPosition = PilePosition(0);
        foodPileTransform.LocalScale = new Vector3(foodPileMinScale);
    }

    public void SetFoodParticleEmission(int foodAmount) => foodParticleSystem.EmissionRate = CalculateEmissionAmount(foodAmount);

    public float CalculateEmissionAmount(int foodAmount) =>
        float.Lerp(foodParticlesMinEmission, foodParticlesMaxEmission, ShareOfFullBowl(foodAmount));

    /// <summary>
    /// Limited to the range 0 to 1, so a larger meal cannot overfill the bowl. If a bag were worth
    /// 0.25, two bags would give 0.5 and, with the default fields, a pile height of 1.475, a scale
    /// of 1.25 and an emission of 45; five bags would count as 1.
    /// </summary>
    private static float ShareOfFullBowl(int bags) => Maths.Clamp01(bags * FeedTheKitty_System.Instance.HappinessIncreasePerBag);

    private Vector3 PilePosition(float share) =>
        foodPileTransform.LocalPosition with { Y = float.Lerp(foodPileMinYPos, foodPileMaxYPos, share) };

    private void MovePile(float share, float delay, float duration)
    {
        // An unfinished movement is stopped first, or two tweens would pull the same pile in
        // different directions.
        _foodPileSequence?.Kill();
        // The wait delays both tweens, since Join runs the scaling alongside the move that was
        // appended after it.
        _foodPileSequence = Tween.Sequence(this)
            .Wait(delay)
            .Append(foodPileTransform.TweenLocalPosition(PilePosition(share), duration))
            .Join(foodPileTransform.TweenScale(float.Lerp(foodPileMinScale, foodPileMaxScale, share), duration));
    }
}
