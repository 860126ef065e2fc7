using System.Diagnostics.CodeAnalysis;

namespace Korvel.DeepLinks;

/// <summary>A source of links.</summary>
public interface IDeepLinkProvider
{
    void Subscribe(Action<string> listener);

    void Unsubscribe(Action<string> listener);

    /// <summary>The link that is waiting from the start of the game, if any.</summary>
    bool TryGetDeepLink([NotNullWhen(true)] out string? link, bool consume);
}
