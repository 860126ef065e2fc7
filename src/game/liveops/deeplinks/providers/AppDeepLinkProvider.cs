/*
 * Passes on links from two places: Subscribe attaches listeners directly to
 * Application.LinkOpened, and TryGetDeepLink reads the launch URL.
 */
using System.Diagnostics.CodeAnalysis;
using Korvel.Core;

namespace Korvel.DeepLinks;

/// <summary>The links that the operating system hands to the game, at its launch or later.</summary>
public sealed class AppDeepLinkProvider : IDeepLinkProvider
{
    private static readonly ILogOwner LOG = LogOwner.Get<AppDeepLinkProvider>();

    public void Subscribe(Action<string> listener) => Application.LinkOpened += listener;

    public void Unsubscribe(Action<string> listener) => Application.LinkOpened -= listener;

    public bool TryGetDeepLink([NotNullWhen(true)] out string? link, bool consume)
    {
        // An empty launch URL means no link, so the caller gets null and false. Consuming changes
        // nothing here, and a second call can return the same link.
        link = Application.LaunchUrl == "" ? null : Application.LaunchUrl;
        if (link != null && consume)
        {
            LOG.Debug("The launch URL cannot be consumed; it stays readable.");
        }

        return link != null;
    }
}
