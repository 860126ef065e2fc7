/*
 * Shows or hides the invite button at each popup trigger point, by the remote config of that
 * moment, and passes its clicks to FriendInvitePanel as a request of the player.
 */
using Korvel.Core;
using Quenmoor.Game;
using Quenmoor.LiveOps;

namespace Quenmoor.FriendInvite;

/// <summary>The button that opens the invite popup, from its remote level on.</summary>
public sealed class FriendInviteHUDButton : Component
{
    [Authored] private CanvasGroup canvasGroup = null!;
    [Authored] private Button inviteButton = null!;

    private FriendInviteSystem _friendInviteSystem = null!;
    private FriendInvitePanel? _friendInvitePanel;

    protected override void OnCreated()
    {
        _friendInviteSystem = SystemProvider.Get<FriendInviteSystem>()!;
        // The panel is looked up once; if none is found, a click does nothing.
        _friendInvitePanel = Scenes.Find<FriendInvitePanel>();
        canvasGroup.SetShown(false);
        inviteButton.OnClick.Add(() => _friendInvitePanel?.OpenInvitePopup(isAutoOpened: false));
        GameControllerEvents.OnPopUpTriggerPointReached += HandlePopUpTriggerPoint;
    }

    private void HandlePopUpTriggerPoint(int levelIndex)
    {
        FriendInviteConfigData config = _friendInviteSystem.GetFriendInviteRemoteConfig();
        // The index counts from 0 and the config from 1: with an appear level of 24, the button
        // shows from index 23 on.
        canvasGroup.SetShown(config.IsFeatureEnabled && levelIndex + 1 >= config.HudIconAppearLevel);
    }
}
