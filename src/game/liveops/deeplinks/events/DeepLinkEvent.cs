/*
 * Carries a link with its trigger and result to listeners, the log and analytics. An event counts
 * as successful unless it is made otherwise, as Invalid does. Derived events can override the
 * data, the name, the description and the tracking.
 */
using Korvel.Tracking;

namespace Korvel.DeepLinks;

/// <summary>A link that has arrived, understood or not.</summary>
public class DeepLinkEvent(DeepLink deepLink, EDeepLinkTrigger trigger) : IDeepLinkEvent
{
    public const string IdKey = "id";

    public DeepLink DeepLink => deepLink;

    public string Id { get; } = deepLink.Parameters.GetValueOrDefault(IdKey, "");

    public virtual string Data => deepLink.Data;

    public virtual string Name => deepLink.Path;

    public virtual EDeepLinkTrigger Trigger => trigger;

    public virtual bool IsSuccessful { get; init; } = true;

    public static DeepLinkEvent Invalid(DeepLink link, EDeepLinkTrigger trigger) => new(link, trigger) { IsSuccessful = false };

    public override string ToString()
    {
        // The line break before the description is added after ForLog, which would turn it into a
        // space.
        string summary = LinkText.ForLog($"[{(IsSuccessful ? "Success" : "Fail")}] {deepLink.Path} {Data}");
        return GetDescription() is { Length: > 0 } description ? $"{summary}\nDescription: {description}" : summary;
    }

    public virtual void TrackEvent() =>
        TrackReceived(DeepLinkEventIds.CORE00001, deepLink.IsValid ? LinkText.ForLog(deepLink.Action) : "", deepLink.Path);

    protected virtual string GetDescription() => "";

    /// <summary>
    /// Masks the detail and the id itself but passes the feature on as given, so TrackEvent runs
    /// the action through ForLog first.
    /// </summary>
    protected void TrackReceived(EventId id, EventFeature feature, string? actionDetail = null) =>
        Track.DeepLinkReceivedEvent(id, feature, Trigger.TrackingName(), LinkText.ForLog(actionDetail), LinkText.ForLog(Id));
}
