namespace Quenmoor.Review;

/// <summary>For a platform without a store: it only writes a log line.</summary>
public sealed class MockReview : IReview
{
    public bool IsReady { get; set; } = true;

    public void Show() => DebugLog.Info("STUB - Pretending a review was shown");
}
