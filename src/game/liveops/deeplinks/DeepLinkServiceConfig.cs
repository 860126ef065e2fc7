/*
 * Holds the authored settings from which DeepLinkService is built, and creates its link
 * transformer and providers. Each DeepLinkConsumerEntry derives the key under which the service
 * registers its consumer.
 */
namespace Korvel.DeepLinks;

/// <summary>Which links the game accepts, where they come from and who consumes them.</summary>
public sealed class DeepLinkServiceConfig : Asset
{
    [Authored] private bool enableFirebaseMessaging;
    [Authored] private string uriScheme = "plumfallthegame";
    [Authored] private string linkSourceText = "https://plumfall.example";
    /// <summary>
    /// Must begin with uriScheme, or links rewritten from linkSourceText fail the service's scheme
    /// check.
    /// </summary>
    [Authored] private string linkTargetText = "plumfallthegame://";
    [Authored] private IDeepLinkConsumer? fallbackConsumer;
    [Authored] private List<DeepLinkConsumerEntry> consumers = [];

    public string UriScheme => uriScheme;

    public IDeepLinkConsumer? FallbackConsumer => fallbackConsumer;

    public IReadOnlyList<DeepLinkConsumerEntry> Consumers => consumers;

    public bool EnableFirebaseMessaging => enableFirebaseMessaging;

    public bool DebugMode => false;

    public bool IsValid =>
        !new[] { uriScheme, linkSourceText, linkTargetText }.Any(string.IsNullOrWhiteSpace)
        && consumers.Count > 0
        && enableFirebaseMessaging;

    public LinkTransformer CreateLinkTransformer() => new(linkSourceText, linkTargetText);

    public IEnumerable<IDeepLinkProvider> CreateProviders()
    {
        if (enableFirebaseMessaging)
        {
            // Comes first, so its link is taken before the app provider's when the service looks
            // for a launch link.
            yield return new FirebaseDeepLinkProvider(linkSourceText);
        }

        yield return new AppDeepLinkProvider();
    }
}

/// <summary>A consumer in the configuration's list.</summary>
public sealed class DeepLinkConsumerEntry
{
    [Authored] private IDeepLinkConsumer consumer = null!;

    public IDeepLinkConsumer Consumer => consumer;

    public string? Path => consumer.Path;

    public string Action => consumer.Action;

    /// <summary>
    /// Must keep the form of DeepLink.PathAction, or lookups miss. A null Path reads as empty, so
    /// null and "" both give /offer for the action offer.
    /// </summary>
    public string PathAction => $"{Path}/{Action}";
}
