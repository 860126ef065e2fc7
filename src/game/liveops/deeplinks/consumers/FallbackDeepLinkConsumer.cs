/*
 * Logs the link and returns a failed event, so that a link nobody claims still reaches the
 * listeners; as the configured fallback it is called without a lookup by path and action.
 */
using Korvel.Core;

namespace Korvel.DeepLinks;

/// <summary>Notes a link that no other consumer takes.</summary>
public sealed class FallbackDeepLinkConsumer : IDeepLinkConsumer
{
    private static readonly ILogOwner LOG = LogOwner.Get<FallbackDeepLinkConsumer>();

    public string Action => "";

    public string Path => "";

    public bool IsValid => true;

    public IDeepLinkEvent Consume(EDeepLinkTrigger trigger, DeepLink deepLink)
    {
        LOG.Warning("Received Deep Link without valid consumer: {0}", deepLink);
        return DeepLinkEvent.Invalid(deepLink, trigger);
    }
}
