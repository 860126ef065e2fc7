/*
 * Passes the token of an invitation link on in a FriendLinkEvent, or returns a failed event when
 * the parameter is missing.
 */
using Korvel.Core;

namespace Korvel.DeepLinks;

/// <summary>Reads a friend's invitation, whose token names the inviter.</summary>
public sealed class FriendReferralDeepLinkConsumer : IDeepLinkConsumer
{
    /// <summary>
    /// DeepLink.Data leaves this key out, and LinkText masks it by a pattern that spells the word
    /// itself, so a new name must be changed there too.
    /// </summary>
    public const string TokenKey = "token";

    private static readonly ILogOwner LOG = LogOwner.Get<FriendReferralDeepLinkConsumer>();

    [Authored] public string Action { get; private set; } = "friendreferral";

    [Authored] public string? Path { get; private set; } = "";

    public bool IsValid => !string.IsNullOrWhiteSpace(Action);

    public IDeepLinkEvent Consume(EDeepLinkTrigger trigger, DeepLink deepLink)
    {
        if (!deepLink.TryGetParameter(TokenKey, out string? token))
        {
            LOG.Warning("Deep Link friend referral found without '{0}' parameter! Uri: {1}", TokenKey, deepLink.UriForLog);
            return DeepLinkEvent.Invalid(deepLink, trigger);
        }

        LOG.Info("Friend referral Deep Link received.");
        return new FriendLinkEvent(deepLink, trigger, token);
    }
}
