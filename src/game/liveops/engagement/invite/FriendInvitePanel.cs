/*
 * Opens the popup when FriendInviteHUDButton asks for it, or at a popup trigger point when an
 * appear level is due. The popup's static events lead back here: closing hides everything, and
 * inviting shares the link through FriendInviteSystem. A first share then claims the reward and
 * opens the reward screen, and later shares just close the popup. The claimed flag and the shown
 * levels live in the service's stored settings.
 */
using Korvel.Core;
using Korvel.Rewards;
using Quenmoor.Game;
using Quenmoor.LiveOps;
using Quenmoor.Rewards;

namespace Quenmoor.FriendInvite;

/// <summary>Opens the invite popup, on request or at its levels, and leads from a first share to the reward.</summary>
public sealed class FriendInvitePanel : Component
{
    private const int NoLevel = 0;

    [Authored] private DefinitionRef<ARewardDefinition> catFoodReward;
    [Authored] private RewardScreenVisuals? rewardScreenVisuals;
    [Authored] private FriendInviteSharePopUp invitePopup = null!;
    [Authored] private CanvasGroup canvasGroup = null!;

    private FriendInviteSystem _friendInviteSystem = null!;
    private bool _isSessionFirstLoad = true;

    public bool IsAutoOpenedPanel { get; private set; }

    public void OpenInvitePopup(bool isAutoOpened)
    {
        IsAutoOpenedPanel = isAutoOpened;
        canvasGroup.SetShown(true);
        invitePopup.Show(_friendInviteSystem.IsFriendInviteRewardClaimed);
    }

    protected override void OnCreated()
    {
        _friendInviteSystem = SystemProvider.Get<FriendInviteSystem>()!;
        Hide();
        GameControllerEvents.OnPopUpTriggerPointReached += HandlePopUpTriggerPoint;
        FriendInviteSharePopUp.OnCloseButtonClicked += Hide;
        FriendInviteSharePopUp.OnInviteButtonClicked += Invite;
    }

    private void HandlePopUpTriggerPoint(int levelIndex)
    {
        // The first trigger point after this panel's creation never opens the popup, whatever
        // level it is.
        int appearLevel = _isSessionFirstLoad ? NoLevel : FindDueAppearLevel(levelIndex + 1);
        _isSessionFirstLoad = false;
        if (appearLevel != NoLevel)
        {
            // The appear level is stored, not the level being played. If 100 becomes due at level
            // 120, storing 120 would leave 100 due again at the next trigger point.
            _friendInviteSystem.AddFriendInviteShownLevel(appearLevel);
            OpenInvitePopup(isAutoOpened: true);
        }
    }

    private int FindDueAppearLevel(int levelNumber)
    {
        IReadOnlyList<int> shown = _friendInviteSystem.FriendInviteShownLevels;
        // A claimed reward ends the unasked openings for good; the button can still open the
        // popup.
        bool isSkipped = shown.Contains(levelNumber) || _friendInviteSystem.IsFriendInviteRewardClaimed;
        if (isSkipped || !_friendInviteSystem.GetFriendInviteRemoteConfig().IsFeatureEnabled)
        {
            return NoLevel;
        }

        return LatestUnshown(_friendInviteSystem.InvitePopUpAppearLevels, levelNumber, shown);
    }

    /// <summary>A loop rather than a query over numbers, which compiled some 5 ms of code in the frame of a first failed level.</summary>
    private static int LatestUnshown(IReadOnlyList<int> appearLevels, int levelNumber, IReadOnlyList<int> shown)
    {
        int latest = NoLevel;
        for (int i = 0; i < appearLevels.Count; i++)
        {
            int level = appearLevels[i];
            // Picks the highest appear level that is reached and not yet shown. With 50 and 100
            // configured, 50 shown and level 120 played, the result is 100; with both shown it
            // stays NoLevel. The list need not be sorted.
            if (level <= levelNumber && level > latest && !shown.Contains(level))
            {
                latest = level;
            }
        }

        return latest;
    }

    private void Invite()
    {
        _friendInviteSystem.ShareFriendInvite(GameController.Instance.NormalLevelController.CurrentLevel);
        if (_friendInviteSystem.IsFriendInviteRewardClaimed)
        {
            Hide();
            return;
        }

        // Only the popup's own object goes off here. The canvas group stays shown until Hide,
        // which is handed to the reward screen.
        invitePopup.Owner.SetActive(false);
        // The claim must come after the check above, because it sets the flag that the check
        // reads.
        _friendInviteSystem.ClaimFriendInviteReward();
        UIRewardScreen.Instance?.Show(instant: true, Hide).InitReward(catFoodReward.Resolve(), rewardScreenVisuals, autoOpen: true);
    }

    private void Hide()
    {
        canvasGroup.SetShown(false);
        invitePopup.Owner.SetActive(false);
    }
}
