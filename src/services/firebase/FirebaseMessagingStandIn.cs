/*
 * Feeds push tokens and messages from the "firebase" settings into two mailboxes, which the events
 * expose to listeners. The constructor injects what the settings hold at the start, and each later
 * configuration change goes through the same Inject. Because a Mailbox keeps its items, a listener
 * added late still gets the earlier ones.
 */
using Newtonsoft.Json.Linq;

namespace Plumfall.Services.Firebase;

/// <summary>The local stand-in for push messaging. The settings "push" and "pushToken" inject a message and a token.</summary>
public sealed class FirebaseMessagingStandIn : StandIn, IFirebaseMessaging
{
    private const string PushKey = "push";
    private const string TokenKey = "pushToken";

    private readonly Mailbox<TokenReceivedEventArgs?> _tokens = new();
    private readonly Mailbox<MessageReceivedEventArgs?> _messages = new();

    public FirebaseMessagingStandIn() : base(FirebaseAppStandIn.Service)
    {
        JObject section = ServiceConfig.Section(FirebaseAppStandIn.Service);
        // Tests for the key and not its value, so an explicit null suppresses the generated token
        // and leaves Inject to post a null event.
        if (!section.ContainsKey(TokenKey))
        {
            _tokens.Post(new TokenReceivedEventArgs(LocalIds.New("messaging")));
        }

        Inject(section);
        // Only the changed settings are passed, so changing another setting does not deliver the
        // old push again.
        ServiceConfig.Changed += change => Inject(change[FirebaseAppStandIn.Service] as JObject ?? []);
    }

    public event Action<TokenReceivedEventArgs?> TokenReceived
    {
        add => _tokens.Listen(value);
        remove => _tokens.StopListening(value);
    }

    public event Action<MessageReceivedEventArgs?> MessageReceived
    {
        add => _messages.Listen(value);
        remove => _messages.StopListening(value);
    }

    public Task SubscribeAsync(string topic)
    {
        Record("subscribe", new { topic });
        return AnswerAsync("subscribe", () => true);
    }

    private static MessageReceivedEventArgs ReadMessage(JObject data) => new(new OrderedDictionary<string, string>(
        data.Properties().Select(entry => KeyValuePair.Create(entry.Name, ServiceConfig.TextOf(entry.Value)))));

    private void Inject(JObject settings)
    {
        // A JSON null is still a JToken and matches here; only an absent key posts nothing.
        if (settings[TokenKey] is { } token)
        {
            _tokens.Post(token.Type == JTokenType.Null ? null : new TokenReceivedEventArgs(ServiceConfig.TextOf(token)));
        }

        if (settings[PushKey] is { } push)
        {
            _messages.Post(push is JObject data ? ReadMessage(data) : null);
        }
    }
}
