/*
 * Holds a test group's milestones and readies them for play: InitRewards restores each one from
 * the save and then makes sure that the first is started. IsCompleted relies on the list's order,
 * and FindProblems reports authored lists that break what the rest needs.
 */
namespace _Game.HalloweenSystem.Scripts;

/// <summary>The milestones of one test group, in the order in which they are reached.</summary>
public sealed class HalloweenMilestonesDataSo : Asset
{
    [Authored] private List<HalloweenMilestone> milestones = [];

    public List<HalloweenMilestone> Milestones => milestones;

    /// <summary>
    /// Only the last milestone is asked, because they are reached in order. The list must not be
    /// empty, or the index throws.
    /// </summary>
    public bool IsCompleted => milestones[^1].IsReached;

    public void InitRewards(int dataTestGroup)
    {
        foreach (HalloweenMilestone milestone in milestones)
        {
            milestone.Init(dataTestGroup);
            milestone.LoadState();
            milestone.LoadUnlockType();
        }

        // Tested only after the states are loaded, so that a first milestone already started in an
        // earlier session is left as it was.
        if (!milestones[0].IsStarted)
        {
            milestones[0].StartRewardInProgress();
        }
    }

    public override IEnumerable<string> FindProblems()
    {
        if (milestones.Count == 0 || milestones.Exists(milestone => milestone.PumpkinCountToComplete < 1))
        {
            yield return "it needs milestones, each of at least one pumpkin";
        }

        if (milestones.DistinctBy(milestone => milestone.RewardCosmetic).Count() < milestones.Count)
        {
            yield return "a reward may appear only once, because a milestone is saved under its reward's name";
        }
    }
}
