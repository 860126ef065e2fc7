using Quenmoor.Game;
using Quenmoor.Persistence;

namespace Quenmoor.Review;

/// <summary>Asks the player for a store review, once, as one particular level loads.</summary>
public sealed class ReviewSystem : SceneSingleton<ReviewSystem>
{
    /// <summary>Show after level: the prompt comes with the level of this index, and the chance passes with it.</summary>
    [Authored] private int levelThreshold = 3;

    private IReview? review;

    public bool CanShowReview(int level) => level == levelThreshold && !SaveGameSystem.Data.ReviewWasShown && review is { IsReady: true };

    /// <param name="level">The index of the level that has just loaded.</param>
    public void OnLevelFinished(int level)
    {
        if (!CanShowReview(level))
        {
            return;
        }

        DebugLog.Info("Show Review");
        review?.Show();
        SaveGameSystem.Data.ReviewWasShown = true;
        SaveGameSystem.Save();
    }

    protected override void OnCreated() => review = new AndroidReview();
}
