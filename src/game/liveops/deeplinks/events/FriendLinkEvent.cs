using Korvel.Tracking;

namespace Korvel.DeepLinks;

/// <summary>The player followed a friend's invitation.</summary>
public sealed class FriendLinkEvent(DeepLink deepLink, EDeepLinkTrigger trigger, string token) : DeepLinkEvent(deepLink, trigger)
{
    /// <summary>The inviter's user id. Never log it.</summary>
    public string Token => token;

    public override void TrackEvent()
    {
        base.TrackEvent();
        TrackReceived(DeepLinkEventIds.CORE00002, CoreEventFeatures.friend_invite);
    }
}
