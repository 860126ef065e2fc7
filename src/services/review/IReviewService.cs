namespace Plumfall.Services.Review;

/// <summary>The store's leave to show its review flow.</summary>
public sealed class PlayReviewInfo;

/// <summary>The store's in-app review.</summary>
public interface IReviewService
{
    /// <summary>Throws when the store cannot be reached from this process.</summary>
    IReviewManager CreateManager();
}

/// <summary>Asks for the review flow and shows it. What the player does there is never told.</summary>
public interface IReviewManager
{
    void RequestReviewFlow(Action<PlayReviewInfo> onSuccess, Action<string?> onFailure);

    void LaunchReviewFlow(PlayReviewInfo info);
}
