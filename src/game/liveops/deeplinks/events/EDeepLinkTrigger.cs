namespace Korvel.DeepLinks;

/// <summary>Whether a link opened the game or came while it ran.</summary>
public enum EDeepLinkTrigger { AppStart, Runtime }

/// <summary>What analytics call a trigger.</summary>
public static class DeepLinkTriggerExtensions
{
    public static string TrackingName(this EDeepLinkTrigger trigger) => trigger switch
    {
        EDeepLinkTrigger.AppStart => DeepLinkEventLocations.app_start,
        EDeepLinkTrigger.Runtime => DeepLinkEventLocations.runtime,
        _ => trigger.ToString().ToLowerInvariant(),
    };
}
