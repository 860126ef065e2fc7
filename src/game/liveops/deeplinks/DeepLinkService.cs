/*
 * Routes links from several providers to consumers and publishes an event for each link that is a
 * URI. A link comes in by a provider's callback at runtime, or by HandleDeepLink at app start;
 * both go through Publish, ProcessDeepLink and Consume. ProcessDeepLink transforms the text and
 * turns a refusal or a consumer's exception into a failed event, while Consume checks the scheme
 * and looks up the consumer. Dispose ends the subscriptions made in the constructor.
 */
using System.Diagnostics.CodeAnalysis;
using Korvel.Core;

namespace Korvel.DeepLinks;

/// <summary>Takes links from its providers, hands each to the consumer of its path and action, and publishes the result.</summary>
public class DeepLinkService : IDisposable
{
    private static readonly ILogOwner LOG = LogOwner.Get<DeepLinkService>();

    private readonly string _scheme;
    private readonly IReadOnlyList<IDeepLinkProvider> _providers;
    private readonly LinkTransformer _linkTransformer;
    private readonly Dictionary<string, IDeepLinkConsumer> _consumers = [];
    private IDeepLinkConsumer? _fallbackConsumer;

    public DeepLinkService(DeepLinkServiceConfig config)
    {
        foreach (DeepLinkConsumerEntry entry in config.Consumers)
        {
            LOG.Info($"Registering deep link consumer: {entry.Consumer.GetType().Name} for '{entry.PathAction}'");
            AddConsumer(entry.PathAction, entry.Consumer);
        }

        _scheme = config.UriScheme;
        _fallbackConsumer = config.FallbackConsumer;
        _linkTransformer = config.CreateLinkTransformer();
        // Copied into a list, since CreateProviders makes new objects at each enumeration, and
        // Dispose must unsubscribe the same ones that are subscribed here.
        _providers = [.. config.CreateProviders()];

        // Last, since a provider may deliver a link inside the call.
        foreach (IDeepLinkProvider provider in _providers)
        {
            provider.Subscribe(OnDeepLinkReceived);
        }
    }

    /// <summary>Throws when the path and action have a consumer already.</summary>
    public void AddConsumer(string pathAction, IDeepLinkConsumer consumer)
    {
        // An invalid consumer is skipped with a warning, so its key stays free and such links go
        // to the fallback.
        if (!consumer.IsValid)
        {
            LOG.Warning($"Consumer {consumer.GetType().Name} is not configured correctly and could not be added!");
            return;
        }

        _consumers.Add(pathAction, consumer);
    }

    /// <summary>
    /// Needed before AddConsumer can put another consumer on the same key; an unknown key changes
    /// nothing.
    /// </summary>
    public void ClearConsumer(string pathAction) => _consumers.Remove(pathAction);

    public void SetFallbackConsumer(IDeepLinkConsumer? consumer) => _fallbackConsumer = consumer;

    /// <summary>
    /// Asks with consume off, so that HandleDeepLink can still take the link.
    /// </summary>
    public bool GetDeepLink([NotNullWhen(true)] out string? link) => TryGetFirstLink(out link, consume: false);

    /// <summary>Processes the link that the game was opened with; true when there is one and it was understood.</summary>
    public bool HandleDeepLink([NotNullWhen(true)] out IDeepLinkEvent? linkEvent)
    {
        // The event can be set although the method returns false: a refused link yields a failed
        // event, while no link or no URI yields null.
        linkEvent = TryGetFirstLink(out string? link, consume: true) ? Publish(EDeepLinkTrigger.AppStart, link) : null;
        return linkEvent is { IsSuccessful: true };
    }

    public virtual void Dispose()
    {
        foreach (IDeepLinkProvider provider in _providers)
        {
            provider.Unsubscribe(OnDeepLinkReceived);
        }
    }

    private void OnDeepLinkReceived(string link) => Publish(EDeepLinkTrigger.Runtime, link);

    private bool TryGetFirstLink([NotNullWhen(true)] out string? link, bool consume)
    {
        // The first provider with a link wins, in the order of the config's CreateProviders.
        foreach (IDeepLinkProvider provider in _providers)
        {
            if (provider.TryGetDeepLink(out link, consume))
            {
                return true;
            }
        }

        link = null;
        return false;
    }

    private IDeepLinkEvent? Publish(EDeepLinkTrigger trigger, string link)
    {
        IDeepLinkEvent? result = ProcessDeepLink(trigger, link);
        if (result != null)
        {
            DeepLinkEvents.Invoke(result);
        }

        return result;
    }

    /// <summary>None for a text that is no link.</summary>
    private IDeepLinkEvent? ProcessDeepLink(EDeepLinkTrigger trigger, string link)
    {
        if (_linkTransformer.Transform(link) is not { } uri)
        {
            LOG.Error("Deep link is no absolute URI and is ignored: '{0}'", LinkText.ForLog(link));
            return null;
        }

        var deepLink = new DeepLink(uri);
        LOG.Info("<DL> {0}", deepLink);
        try
        {
            // Null means a wrong scheme, or no consumer and no fallback. It becomes a failed
            // event, so that listeners still hear of the link.
            return Consume(trigger, deepLink) ?? DeepLinkEvent.Invalid(deepLink, trigger);
        }
        catch (Exception exception)
        {
            LOG.Error("Failed to consume deep link due to exception!");
            LOG.Exception(exception);
            return DeepLinkEvent.Invalid(deepLink, trigger);
        }
    }

    private IDeepLinkEvent? Consume(EDeepLinkTrigger trigger, DeepLink deepLink)
    {
        // Checked after the transformation, so a link on the web site passes with its new scheme.
        // Uri gives schemes in lower case and the comparison is exact, so the configured scheme
        // must be in lower case too.
        if (deepLink.Scheme != _scheme)
        {
            LOG.Warning("Invalid scheme! Deep link is ignored.");
            return null;
        }

        if (!_consumers.TryGetValue(deepLink.PathAction, out IDeepLinkConsumer? consumer))
        {
            LOG.Warning($"No consumer found for Path/Action={LinkText.ForLog(deepLink.PathAction)}. Using fallback.");
            return _fallbackConsumer?.Consume(trigger, deepLink);
        }

        IDeepLinkEvent result = consumer.Consume(trigger, deepLink);
        LOG.Info("Deep link consumed with result: {0}!", result);
        return result;
    }
}
