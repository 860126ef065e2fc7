/*
 * Carries the experience type and new-users flag of a link, and in TrackEvent reports CORE00003
 * with that type after the base class's own tracking.
 */
using Korvel.Tracking;

namespace Korvel.DeepLinks;

/// <summary>A link asked for a first-time experience.</summary>
public sealed class FTUEEvent(DeepLink deepLink, EDeepLinkTrigger trigger, string experienceType, bool onlyNewUsers)
    : DeepLinkEvent(deepLink, trigger)
{
    public string ExperienceType => experienceType;

    public bool OnlyNewUsers => onlyNewUsers;

    public override void TrackEvent()
    {
        base.TrackEvent();
        TrackReceived(DeepLinkEventIds.CORE00003, CoreEventFeatures.ftue, ExperienceType);
    }
}
