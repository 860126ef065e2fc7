namespace Korvel.DeepLinks;

/// <summary>Turns the links of one path and action into events.</summary>
public interface IDeepLinkConsumer
{
    string Action { get; }

    string? Path { get; }

    bool IsValid { get; }

    IDeepLinkEvent Consume(EDeepLinkTrigger trigger, DeepLink deepLink);
}
