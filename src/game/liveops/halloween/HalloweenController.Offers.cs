/*
 * Decides when the special offer and the early access offer come up. The level count and the shown
 * flag belong to this controller and are not saved, while the early access check reads the save
 * record. After a level the Halloween panel opens first, and the special offer follows at once or
 * when that panel closes. After the event's finish, claiming rewards leads to the offer instead.
 */
using _Game.HalloweenSystem.Scripts;
using Quenmoor.Events;

namespace Quenmoor.HalloweenSystem.Scripts;

// When the special offer and early access are put before the player.
public sealed partial class HalloweenController
{
    private const int SessionLevelThresholdForSpecialOffer = 2;

    private int _halloweenLevelsPlayedInCurrentSession;
    private bool _isSpecialOfferPopupShownInThisSession;

    private static HalloweenUIManager UI => HalloweenUIManager.Instance;

    public void IncreaseHalloweenLevelsPlayedInCurrentSession() => _halloweenLevelsPlayedInCurrentSession++;

    /// <summary>
    /// Equality, not a minimum: the offer is due while the count is 2 and no longer at 3.
    /// </summary>
    public bool IsAtSpecialOfferLevel() =>
        _halloweenLevelsPlayedInCurrentSession == SessionLevelThresholdForSpecialOffer && !_isSpecialOfferPopupShownInThisSession;

    public bool ShouldShowHalloweenPanel() => IsSystemActiveAndNotCompleted && IsAtSpecialOfferLevel();

    public bool ShouldShowHalloweenEarlyAccessOffer() =>
        IsSystemInEarlyAccess && IsHalloweenStartLevelReached && !Saved.isEarlyAccessOfferEverShown;

    public void ShowHalloweenPanelPopupIfRequired()
    {
        if (!ShouldShowHalloweenPanel())
        {
            return;
        }

        UI.ShowHalloweenPanel(isTriggeredFromMainMenu: false);
        // A milestone was just reached, so the panel has a reward to show. The offer waits for the
        // panel's close button.
        if (IsMilestoneReachedInThisLevel)
        {
            UI.SetShowSpecialOfferPopupOnMailPanelClosed();
            return;
        }

        UI.ShowSpecialOfferPanel(EventPlacements.LevelEndNoUnlock);
        _isSpecialOfferPopupShownInThisSession = true;
    }

    public void HandleMilestoneRewardClaim(HalloweenMilestone? milestone)
    {
        if (IsEventEndedButRewardsCollectable)
        {
            MilestoneClaimAfterEventFinished();
        }
    }

    /// <summary>With the last earned reward claimed, the special offer is the only way left to the others.</summary>
    public void MilestoneClaimAfterEventFinished()
    {
        // With states claimed, claimed and in progress the offer opens. If one reward is still
        // unlocked but unclaimed, it waits for that claim.
        if (!IsAnyMilestoneUnlockedButNotClaimed() && !IsAllMilestonesClaimed())
        {
            UI.ShowSpecialOfferPanel(EventPlacements.EventEnd);
        }
    }
}
