/*
 * Adds a debug option that clears the stored claim, so that the next share from the panel earns
 * the reward again; the remembered popup levels stay.
 */
using System.ComponentModel;
using Quenmoor.Debugging;

namespace Quenmoor.FriendInvite;

/// <summary>The debug options of the invitations.</summary>
[Category(Category)]
public sealed class FriendInviteCheatExtension(FriendInviteSystem system) : ACheatExtensions
{
    private const string Category = "6: Friend Invite";

    [DisplayName("Reset the invite reward")]
    public void ResetFriendInviteRewardClaimedState() => system.IsFriendInviteRewardClaimed = false;
}
