/*
 * Gathers the action details that game code uses into one list, copying most from the core
 * vocabulary, taking INVALID from the imported one and making friend_invite from text;
 * NotificationConsent hands its flag to the core method.
 */
using Korvel.Tracking;

/// <summary>Every action detail that the game knows.</summary>
[GeneratedTrackingConstants(typeof(EventActionDetail))]
public static class EventActionDetails
{
    public static readonly EventActionDetail INVALID = ImportedEventActionDetails.INVALID;
    public static readonly EventActionDetail friend_invite = "friend_invite";
    public static readonly EventActionDetail main_progression = CoreEventActionDetails.main_progression;
    public static readonly EventActionDetail on = CoreEventActionDetails.on;
    public static readonly EventActionDetail off = CoreEventActionDetails.off;

    public static EventActionDetail NotificationConsent(bool hasConsent) => CoreEventActionDetails.NotificationConsent(hasConsent);
}
