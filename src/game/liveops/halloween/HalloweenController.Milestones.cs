/*
 * Keeps the pumpkin balance and moves the active table's milestones from in progress to unlocked
 * to claimed. AddPumpkin starts the chain: once the balance covers the milestone in progress, its
 * price is spent, its reward unlocked and the next milestone started, which tests the balance
 * again. PumpkinCount and the saved count change together. StartEvent must have set up the tables
 * and loaded the balance before pumpkins are added, because each change overwrites the saved
 * count.
 */
using _Game.HalloweenSystem.Scripts;
using Korvel.Core;
using Korvel.TestGroups;
using Quenmoor.Cosmetics;
using Quenmoor.Persistence;
using static _Game.HalloweenSystem.Scripts.HalloweenMilestone;

namespace Quenmoor.HalloweenSystem.Scripts;

// Pumpkins are spent on the milestone in progress the moment there are enough of them.
public sealed partial class HalloweenController
{
    private const int RewardPumpkinCount = 5;

    /// <summary>A table for each test group, at the group's own number; the first entry is never the active one.</summary>
    [Authored] private List<HalloweenMilestonesDataSo> halloweenMilestonesList = [];

    private bool _isLeavingWonLevel;

    /// <summary>The pumpkins that are not spent yet.</summary>
    public int PumpkinCount { get; private set; }

    /// <summary>Lasts through lost attempts, like the pumpkin itself, until the level after a win starts.</summary>
    public bool IsMilestoneReachedInThisLevel { get; private set; }

    public HalloweenMilestonesDataSo ActiveMilestonesData => halloweenMilestonesList[TestGroupSelectorUtility.GroupOrFirst];

    public List<HalloweenMilestone> CurrentMilestones => ActiveMilestonesData.Milestones;

    public bool AreAllMilestonesCompleted => ActiveMilestonesData.IsCompleted;

    public HalloweenMilestone? GetCurrentMilestone() => CurrentMilestones.Find(IsInProgress);

    /// <summary>
    /// With the first milestone in progress the index is 0 - 1 = -1, and with none in progress it
    /// is -1 - 1 = -2. ElementAtOrDefault answers both with null.
    /// </summary>
    public HalloweenMilestone? GetPreviousMilestone() =>
        CurrentMilestones.ElementAtOrDefault(CurrentMilestones.FindIndex(IsInProgress) - 1);

    public bool IsAllMilestonesClaimed() => CurrentMilestones.TrueForAll(milestone => milestone.CurrentState == MilestoneState.Claimed);

    public bool IsAnyMilestoneUnlockedButNotClaimed() =>
        CurrentMilestones.Exists(milestone => milestone.CurrentState == MilestoneState.UnlockedButNotClaimed);

    public void AddPumpkin(int amount)
    {
        Saved.pumpkinCount = PumpkinCount += amount;
        UnlockCurrentMilestoneIfPumpkinCountReached();
        SaveGameSystem.Save();
    }

    public void SpendPumpkin(int amount)
    {
        Saved.pumpkinCount = PumpkinCount -= amount;
        SaveGameSystem.Save();
    }

    /// <summary>
    /// One call can unlock several milestones. With a balance of 7 and prices of 3 and 4, it spends
    /// 3, starts the second milestone, finds that the remaining 4 cover it too, and ends at 0.
    /// </summary>
    public void UnlockCurrentMilestoneIfPumpkinCountReached()
    {
        if (GetCurrentMilestone() is { } milestone && PumpkinCount >= milestone.PumpkinCountToComplete)
        {
            // Paid before the unlock, which starts the next milestone and tests the balance again.
            // In the other order the same pumpkins would count twice.
            SpendPumpkin(milestone.PumpkinCountToComplete);
            UnlockCurrentMilestone(milestone);
        }
    }

    public void UnlockCurrentMilestone(HalloweenMilestone milestone)
    {
        milestone.SetRewardUnlocked(MilestoneUnlockType.Pumpkin);
        SetNextMilestoneInProgress(milestone);
        IsMilestoneReachedInThisLevel = true;
    }

    public void SetNextMilestoneInProgress(HalloweenMilestone milestone)
    {
        // The milestone must belong to the active table: for any other, IndexOf gives -1 and the
        // first milestone would be started. After the last one there is no next, so the notice of
        // completion goes out instead.
        if (CurrentMilestones.ElementAtOrDefault(CurrentMilestones.IndexOf(milestone) + 1) is not { } next)
        {
            OnMilestonesCompleted();
            return;
        }

        next.StartRewardInProgress();
        UnlockCurrentMilestoneIfPumpkinCountReached();
    }

    public void ClaimPumpkinReward()
    {
        AddPumpkin(RewardPumpkinCount);
        HalloweenEvents.RaiseMilestoneStateUpdated();
    }

    public void ClaimMilestoneReward(HalloweenMilestone? milestone)
    {
        if (milestone != null)
        {
            SystemProvider.Get<ICosmeticsSystem>()!.UnlockCosmetic(milestone.RewardCosmetic, shouldSelect: false);
            milestone.SetRewardClaimed();
        }

        // Comes after the state change, because the check behind it looks for rewards that are
        // still unclaimed.
        HandleMilestoneRewardClaim(milestone);
    }

    /// <summary>What the special offer buys.</summary>
    public void UnlockAllMilestones()
    {
        // Rewards already unlocked with pumpkins are included and become bought ones. No milestone
        // stays in progress, so pumpkins added later are kept unspent.
        foreach (HalloweenMilestone milestone in CurrentMilestones.Where(milestone => milestone.CurrentState != MilestoneState.Claimed))
        {
            milestone.SetRewardUnlocked(MilestoneUnlockType.IAP);
        }

        HalloweenEvents.RaiseMilestoneStateUpdated();
        OnMilestonesCompleted();
    }

    public void OnMilestonesCompleted() => HalloweenEvents.RaiseHalloweenEventCompleted();

    public void ResetMilestoneReachedInThisLevelFlag() => IsMilestoneReachedInThisLevel = false;

    /// <summary>
    /// Groups use their own number as the index, so a count of 3 needs four tables, at 0 to 3.
    /// </summary>
    public override IEnumerable<string> FindProblems() => halloweenMilestonesList.Count > TestGroupSelectorUtility.GroupCount
        ? []
        : [$"'halloweenMilestonesList' needs a table at every position from 0 to {TestGroupSelectorUtility.GroupCount}"];

    private static bool IsInProgress(HalloweenMilestone milestone) => milestone.CurrentState == MilestoneState.InProgress;

    private void InitMilestoneTables()
    {
        for (int position = 0; position < halloweenMilestonesList.Count; position++)
        {
            halloweenMilestonesList[position].InitRewards(position);
        }
    }

    /// <summary>
    /// Runs at each load request but acts only after a win. A lost attempt leaves the flag unset,
    /// so the retry keeps its reached milestone.
    /// </summary>
    private void ForgetWonLevel()
    {
        if (_isLeavingWonLevel)
        {
            _isLeavingWonLevel = false;
            ResetMilestoneReachedInThisLevelFlag();
        }
    }
}
