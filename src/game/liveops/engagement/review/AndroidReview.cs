using Plumfall.Services;
using Plumfall.Services.Review;

namespace Quenmoor.Review;

/// <summary>The in-app review of Google Play. It asks once, at its creation, whether the flow may be shown.</summary>
public sealed class AndroidReview : IReview
{
    // What the store's library throws where there is no Android activity; the two blanks are its own.
    private const string NoActivityMessage = "Field currentActivity or type signature  not found";

    private readonly IReviewManager? reviewManager;
    private PlayReviewInfo? playReviewInfo;

    public AndroidReview()
    {
        try
        {
            reviewManager = OutsideServices.Get<IReviewService>().CreateManager();
        }
        catch (Exception exception) when (exception.Message == NoActivityMessage)
        {
            return;
        }

        DebugLog.Info("Request Review");
        reviewManager.RequestReviewFlow(Keep, _ => DebugLog.Info("Review request failed"));
    }

    public bool IsReady => playReviewInfo != null;

    public void Show()
    {
        if (playReviewInfo != null)
        {
            reviewManager?.LaunchReviewFlow(playReviewInfo);
        }
    }

    private void Keep(PlayReviewInfo info)
    {
        DebugLog.Info("Review ready");
        playReviewInfo = info;
    }
}
