namespace Plumfall.Services.Firebase;

/// <summary>The token under which this installation receives push messages. It is a secret.</summary>
public sealed class TokenReceivedEventArgs(string? token) : EventArgs
{
    public string? Token => token;
}

/// <summary>A push message; its data keeps the order in which it was sent.</summary>
public sealed class MessageReceivedEventArgs(IReadOnlyDictionary<string, string> data) : EventArgs
{
    public IReadOnlyDictionary<string, string> Data => data;
}

/// <summary>Push messaging. What arrived before a listener was added is handed to it in a later frame.</summary>
public interface IFirebaseMessaging
{
    event Action<TokenReceivedEventArgs?> TokenReceived;

    event Action<MessageReceivedEventArgs?> MessageReceived;

    Task SubscribeAsync(string topic);
}
