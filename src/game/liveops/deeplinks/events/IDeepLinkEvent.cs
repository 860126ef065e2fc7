namespace Korvel.DeepLinks;

/// <summary>What a consumer made of a link.</summary>
public interface IDeepLinkEvent
{
    string Data { get; }

    string Name { get; }

    EDeepLinkTrigger Trigger { get; }

    bool IsSuccessful { get; }

    void TrackEvent();
}
