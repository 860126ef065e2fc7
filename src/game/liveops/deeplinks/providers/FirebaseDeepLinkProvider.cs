using System.Diagnostics.CodeAnalysis;
using Korvel.Core;
using Korvel.Tracking;
using Plumfall.Services;
using Plumfall.Services.Firebase;

namespace Korvel.DeepLinks;

/// <summary>Turns the data of each push message into a link on the game's web site.</summary>
public sealed class FirebaseDeepLinkProvider(string sourceText) : IDeepLinkProvider
{
    private static readonly ILogOwner LOG = LogOwner.Get<FirebaseDeepLinkProvider>();

    private Action<string>? _listener;

    // The service repeats earlier messages to a new listener. Of those only the last counts, and only once.
    private HashSet<MessageReceivedEventArgs?> _earlierMessages = [];

    private static IFirebaseMessaging Messaging => OutsideServices.Get<IFirebaseMessaging>();

    public void Subscribe(Action<string> listener)
    {
        _listener = listener;
        _earlierMessages = [.. FirebaseMessagingHelper.Messages.Select(cached => cached.Message)];
        Messaging.MessageReceived += OnMessageReceived;
        if (FirebaseMessagingHelper.TryGetLastMessage(out FirebaseMessage? last))
        {
            Handle(last.Message);
        }
    }

    public void Unsubscribe(Action<string> listener)
    {
        if (listener == _listener)
        {
            Messaging.MessageReceived -= OnMessageReceived;
            _listener = null;
        }
    }

    public bool TryGetDeepLink([NotNullWhen(true)] out string? link, bool consume)
    {
        link = null;
        return false;
    }

    // Each key and value is escaped, so that none can end its pair and begin another, as a token's second half would.
    private static string QueryOf(IReadOnlyDictionary<string, string> data) =>
        string.Concat(data.Select(pair => $"{Uri.EscapeDataString(pair.Key)}={Uri.EscapeDataString(pair.Value)}&"));

    // Whoever sends a message writes its data, so its values are cleaned for the log as those of a link are.
    private static void TrackMessage(IReadOnlyDictionary<string, string> data)
    {
        try
        {
            string? detail =
                data.GetValueOrDefault(OfferDeepLinkConsumer.OfferIDKey) ?? data.GetValueOrDefault(FTUEDeepLinkConsumer.FTUETypeKey);
            Track.CustomEvent(
                DeepLinkEventIds.CORE00010,
                CoreEventNames.deep_link_event,
                CoreEventFeatures.firebase,
                LinkText.ForLog(data.GetValueOrDefault(DeepLink.ActionKey)),
                LinkText.ForLog(detail),
                transactionId: LinkText.ForLog(data.GetValueOrDefault(DeepLinkEvent.IdKey)));
        }
        catch (Exception exception)
        {
            LOG.Error("Failed to track Firebase Cloud Messaging event due to error: {0}", exception.Message);
        }
    }

    private void OnMessageReceived(MessageReceivedEventArgs? message)
    {
        if (!MainThread.IsCurrent)
        {
            MainThread.Post(() => OnMessageReceived(message));
        }
        else if (!_earlierMessages.Remove(message))
        {
            Handle(message);
        }
    }

    private void Handle(MessageReceivedEventArgs? message)
    {
        if (message == null)
        {
            return;
        }

        string link = $"{sourceText}/?{QueryOf(message.Data)}";
        TrackMessage(message.Data);
        _listener?.Invoke(link);
    }
}
