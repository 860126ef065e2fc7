/*
 * Collects family names as typed EventName values, so that a sender cannot pass a feature or an
 * action by mistake.
 */
namespace Korvel.Tracking;

/// <summary>The event families that the library and the publisher's packages send.</summary>
[TrackingConstantProvider(typeof(EventName))]
public sealed class CoreEventNames
{
    /// <summary>
    /// The literal, not the field's name, is the text that the value holds.
    /// </summary>
    public static readonly EventName jt_progression = "jt_progression";
    public static readonly EventName game_event = "game_event";
    public static readonly EventName system_event = "system_event";
    public static readonly EventName deep_link_event = "deep_link_event";
    public static readonly EventName session_start = "session_start";
    public static readonly EventName iap_event = "iap_event";
    public static readonly EventName rv_event = "rv_event";
    public static readonly EventName video_rewarded = "video_rewarded";
    public static readonly EventName video_interstitial = "video_interstitial";
}
