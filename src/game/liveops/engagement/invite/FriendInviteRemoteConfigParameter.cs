using Korvel.RemoteConfig;
using Quenmoor.RemoteConfig;

namespace Quenmoor.FriendInvite;

/// <summary>From which level the invite button shows, and at which levels its popup opens unasked.</summary>
public sealed class FriendInviteRemoteConfigParameter : ATestGroupParameter<AllTGsFriendInviteConfigData, FriendInviteConfigData>
{
    public const int DefaultHudIconAppearLevel = 24;

    public static readonly IReadOnlyList<int> DefaultInvitePopUpAppearLevels = [50, 100];

    public static FriendInviteConfigData Current => Read<FriendInviteRemoteConfigParameter>().SelectedEntry();
}

/// <summary>One test group's invitations; the levels are numbers, not indices.</summary>
public sealed record FriendInviteConfigData(
    bool IsFeatureEnabled,
    [property: RemoteRange(1)] IReadOnlyList<int> FriendInviteShownLevels,
    [property: RemoteRange(1)] int HudIconAppearLevel);

/// <summary>The remote document of the invitations.</summary>
public sealed class AllTGsFriendInviteConfigData : ATestGroupConfigData<FriendInviteConfigData>
{
    protected override FriendInviteConfigData CreateBuiltInEntry() => new(
        IsFeatureEnabled: true,
        FriendInviteRemoteConfigParameter.DefaultInvitePopUpAppearLevels,
        FriendInviteRemoteConfigParameter.DefaultHudIconAppearLevel);

    protected override FriendInviteConfigData WithLists(FriendInviteConfigData entry) =>
        entry with { FriendInviteShownLevels = entry.FriendInviteShownLevels ?? CreateBuiltInEntry().FriendInviteShownLevels };
}
