namespace Quenmoor.Review;

/// <summary>A store's way of asking for a review.</summary>
public interface IReview
{
    bool IsReady { get; }

    void Show();
}
