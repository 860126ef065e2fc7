/*
 * Connects the feeding events to the kitten's bowl, food bag and collar. When feeding starts,
 * FillBowl sets the particles, picks the bag sprite and raises the food; the eating animation then
 * calls back to lower it and to report its end. The collar follows the saved naming flag at first,
 * and is shown once happiness is full.
 */
using Quenmoor.Persistence;

namespace Quenmoor.FeedTheKitty;

/// <summary>The kitten's things: its bowl, the bag that fills it, and its collar. The eating animation calls into this.</summary>
public sealed class RoomKittenParent : Component
{
    [Authored] private FoodAnimationsController foodAnimationsController = null!;
    [Authored] private SpriteRenderer foodBagSpriteRenderer = null!;
    [Authored] private Sprite normalFoodBagSprite = null!;
    [Authored] private Sprite rewardedFoodBagSprite = null!;
    [Authored] private SceneObject collar = null!;

    public void SetFoodParticleEmission(int foodAmount) => foodAnimationsController.SetFoodParticleEmission(foodAmount);

    public void StartDecreasingFoodAmount() => foodAnimationsController.StartDecreasingFood();

    /// <summary>
    /// KittyRoomController waits for this event to accept petting again, and the food pile is reset
    /// by it too.
    /// </summary>
    public void FeedingAnimEnd() => FeedTheKittyEvents.OnFeedingEnd?.Invoke();

    public void SetCollarVisibility(bool isVisible) => collar.SetActive(isVisible);

    protected override void OnEnabled()
    {
        FeedTheKittyEvents.OnFeedingStart += FillBowl;
        FeedTheKittyEvents.OnFeedingEnd += foodAnimationsController.ResetFoodPileTransform;
        FeedTheKittyEvents.OnKittyHappinessFull += ShowCollar;
    }

    protected override void OnDisabled()
    {
        FeedTheKittyEvents.OnFeedingStart -= FillBowl;
        FeedTheKittyEvents.OnFeedingEnd -= foodAnimationsController.ResetFoodPileTransform;
        FeedTheKittyEvents.OnKittyHappinessFull -= ShowCollar;
    }

    /// <summary>
    /// Restores the collar from the save, because the event that shows it fires only when happiness
    /// becomes full.
    /// </summary>
    protected override void OnFirstFrame() => SetCollarVisibility(SaveGameSystem.Data.isKittyNamingOnboardingShown);

    private void ShowCollar() => SetCollarVisibility(true);

    private void FillBowl(FeedingData feeding)
    {
        // The bag count sets both the particle emission and how far the food rises.
        SetFoodParticleEmission(feeding.FoodBagCount);
        foodBagSpriteRenderer.Sprite = feeding.IsRewarded ? rewardedFoodBagSprite : normalFoodBagSprite;
        foodAnimationsController.StartIncreasingFood(feeding.FoodBagCount);
    }
}
