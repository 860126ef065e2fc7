/*
 * Names the event families for game code, all copied from CoreEventNames except
 * subscription_status, which is made from text here.
 */
using Korvel.Tracking;

/// <summary>Every event family that the game knows.</summary>
[GeneratedTrackingConstants(typeof(EventName))]
public static class EventNames
{
    /// <summary>
    /// This literal is the value that the constant carries, so editing it changes the family's
    /// name, while renaming the field alone does not.
    /// </summary>
    public static readonly EventName subscription_status = "subscription_status";
    public static readonly EventName jt_progression = CoreEventNames.jt_progression;
    public static readonly EventName game_event = CoreEventNames.game_event;
    public static readonly EventName system_event = CoreEventNames.system_event;
    public static readonly EventName deep_link_event = CoreEventNames.deep_link_event;
    public static readonly EventName session_start = CoreEventNames.session_start;
    public static readonly EventName iap_event = CoreEventNames.iap_event;
    public static readonly EventName rv_event = CoreEventNames.rv_event;
    public static readonly EventName video_rewarded = CoreEventNames.video_rewarded;
    public static readonly EventName video_interstitial = CoreEventNames.video_interstitial;
}
