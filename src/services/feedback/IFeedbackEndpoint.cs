namespace Plumfall.Services.Feedback;

public enum PostResult { Success, ConnectionError, ProtocolError }

/// <summary>How a POST ended; the text is the response, or else the error.</summary>
public sealed record PostResponse(PostResult Result, string Text);

/// <summary>The publisher's web service that takes players' feedback reports.</summary>
public interface IFeedbackEndpoint
{
    /// <summary>The task never faults, and has no time-out.</summary>
    Task<PostResponse> Post(string url, IReadOnlyDictionary<string, string> headers, byte[] body);
}
