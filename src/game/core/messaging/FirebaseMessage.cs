using Plumfall.Services.Firebase;

namespace Korvel.Core;

/// <summary>One received push message, with its running number.</summary>
public sealed class FirebaseMessage(object? data, MessageReceivedEventArgs? message)
{
    private static int _index;

    public int Index { get; } = _index++;

    /// <summary>Who sent the event.</summary>
    public object? Data => data;

    public MessageReceivedEventArgs? Message => message;
}
