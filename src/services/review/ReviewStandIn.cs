/*
 * Acts as both the review service and its manager: CreateManager hands back this same object
 * unless its script has the Throw outcome. A request is answered through the callbacks.
 */
using Plumfall.Services.Device;

namespace Plumfall.Services.Review;

/// <summary>The local stand-in for the store's review flow, which it shows as a toast.</summary>
public sealed class ReviewStandIn() : StandIn("review"), IReviewService, IReviewManager
{
    public IReviewManager CreateManager() =>
        ScriptOf("createManager") is { Outcome: Outcome.Throw } script ? throw new ServiceException(script.Error) : this;

    public void RequestReviewFlow(Action<PlayReviewInfo> onSuccess, Action<string?> onFailure)
    {
        Record("request");
        // The info is an empty token, and LaunchReviewFlow does not read it.
        AnswerByCallback("request", () => onSuccess(new PlayReviewInfo()), onFailure);
    }

    public void LaunchReviewFlow(PlayReviewInfo info)
    {
        Record("launch");
        Toast.Show("screens/services/review-toast");
    }
}
