using Korvel.Core;

namespace Quenmoor.FriendInvite;

/// <summary>Creates the invitation service from its text and the host that its links lead to.</summary>
public sealed class FriendInviteSystemCreator : ASystemCreator
{
    [Authored] private LocalizedString customizedInviteText = null!;
    [Authored] private string socialWebHost = null!;

    protected override ISystem CreateSystem()
    {
        var system = new FriendInviteSystem(
            FriendInviteRemoteConfigParameter.DefaultInvitePopUpAppearLevels, customizedInviteText, socialWebHost);
        system.Initialize();
        return system;
    }
}
