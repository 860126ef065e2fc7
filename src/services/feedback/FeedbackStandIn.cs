/*
 * Records each POST and makes up its outcome: Post gives AnswerByCallback two callbacks, either of
 * which completes the returned task, and Respond picks the result from the network state and the
 * "status" setting.
 */
using System.Text;

namespace Plumfall.Services.Feedback;

/// <summary>Writes each report to the journal and answers with the configured HTTP status.</summary>
public sealed class FeedbackStandIn() : StandIn("feedback"), IFeedbackEndpoint
{
    private const string KeyHeader = "Api-Key";
    private const int Accepted = 200;
    private const int FirstErrorStatus = 400;

    public Task<PostResponse> Post(string url, IReadOnlyDictionary<string, string> headers, byte[] body)
    {
        Record("post", new
        {
            url,
            headers = headers.ToDictionary(header => header.Key, header => header.Key == KeyHeader ? "(withheld)" : header.Value),
            body = Encoding.UTF8.GetString(body),
        });
        var completion = new TaskCompletionSource<PostResponse>();
        // Both callbacks end in SetResult, so an error becomes a ConnectionError result and not an
        // exception. SetResult throws on a second call, so just one may run.
        AnswerByCallback(
            "post",
            () => completion.SetResult(Respond()),
            error => completion.SetResult(new PostResponse(PostResult.ConnectionError, error ?? "")));
        return completion.Task;
    }

    private PostResponse Respond()
    {
        if (!Application.IsNetworkReachable)
        {
            return new PostResponse(PostResult.ConnectionError, "No network");
        }

        int status = Setting("status", Accepted);
        // Status 503 gives ProtocolError with "HTTP 503", while 399 still gives Success.
        return status >= FirstErrorStatus
            ? new PostResponse(PostResult.ProtocolError, FormattableString.Invariant($"HTTP {status}"))
            : new PostResponse(PostResult.Success, """{"received":true}""");
    }
}
