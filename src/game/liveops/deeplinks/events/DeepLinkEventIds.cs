/*
 * Holds the typed analytics constants of links and push messages, each converted implicitly from
 * its string. CORE00002, CORE00003 and CORE00009 go out with the friend, first-time-experience and
 * offer events, CORE00010 with push messages.
 */
using Korvel.Tracking;

namespace Korvel.DeepLinks;

/// <summary>The analytics events of links and push messages.</summary>
[TrackingConstantProvider(typeof(EventId))]
public sealed class DeepLinkEventIds
{
    public static readonly EventId CORE00001 = "CORE00001";
    public static readonly EventId CORE00002 = "CORE00002";
    public static readonly EventId CORE00003 = "CORE00003";
    public static readonly EventId CORE00009 = "CORE00009";
    public static readonly EventId CORE00010 = "CORE00010";
}

/// <summary>When a link came.</summary>
[TrackingConstantProvider(typeof(EventLocation))]
public sealed class DeepLinkEventLocations
{
    /// <summary>
    /// DeepLinkTriggerExtensions.TrackingName turns AppStart into this and Runtime into the next
    /// one.
    /// </summary>
    public static readonly EventLocation app_start = "app_start";
    public static readonly EventLocation runtime = "runtime";
}

/// <summary>The action details of links.</summary>
[TrackingConstantProvider(typeof(EventActionDetail))]
public sealed class DeepLinkEventActionDetails
{
    public static readonly EventActionDetail friend_invite = "friend_invite";
}
