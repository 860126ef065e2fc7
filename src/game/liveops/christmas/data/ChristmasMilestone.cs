/*
 * Holds one tier's cost and rewards and works out its state from the saved score. Initialize has
 * to supply the starting score before the totals and the state mean anything, and UpdateMilestone
 * has to run after a claim. State and progress are computed at each read, but the two availability
 * flags are stored, and as this is a struct every copy carries its own.
 */
using Korvel.Core;
using Korvel.Rewards;
using Quenmoor.Persistence;

namespace Quenmoor.ChristmasSystem;

public enum EMilestoneState { NonStarted, InProgress, UnlockedButNotClaimed, Claimed }

/// <summary>One tier of the tree: the ornaments that it takes and the rewards that it pays. The default value is no milestone.</summary>
public struct ChristmasMilestone(int ornamentCount, DefinitionRef<ARewardDefinition> free, DefinitionRef<ARewardDefinition> premium)
{
    [Authored] private int ornamentCountToComplete = ornamentCount;
    [Authored] private DefinitionRef<ARewardDefinition> freeReward = free;
    [Authored] private DefinitionRef<ARewardDefinition> premiumReward = premium;

    public bool IsFreeRewardAvailable { get; private set; }

    public bool IsPremiumRewardAvailable { get; private set; }

    /// <summary>The score at which it starts.</summary>
    public int TotalOrnamentUnlockCount { get; private set; }

    public readonly DefinitionRef<ARewardDefinition> FreeReward => freeReward;

    /// <summary>The reward that costs a video.</summary>
    public readonly DefinitionRef<ARewardDefinition> PremiumReward => premiumReward;

    public readonly int OrnamentCount => ornamentCountToComplete;

    public readonly int TotalOrnamentCompleteCount => TotalOrnamentUnlockCount + OrnamentCount;

    public readonly bool IsValid => OrnamentCount > 0 || freeReward.IsValid || premiumReward.IsValid;

    /// <summary>
    /// For a start of 5 and a cost of 10, a score of 3 gives 0, 12 gives 7 and 20 gives 10.
    /// </summary>
    public readonly int Progress => Math.Clamp(Score - TotalOrnamentUnlockCount, 0, OrnamentCount);

    public readonly bool IsPassed => CurrentState is EMilestoneState.UnlockedButNotClaimed or EMilestoneState.Claimed;

    public readonly EMilestoneState CurrentState
    {
        get
        {
            // With the same numbers, scores below 5 are NonStarted, 5 to 14 are InProgress, and 15
            // is already complete.
            if (Score < TotalOrnamentCompleteCount)
            {
                return Score < TotalOrnamentUnlockCount ? EMilestoneState.NonStarted : EMilestoneState.InProgress;
            }

            // One reward still to be had keeps the tier unclaimed, so taking the free one is not
            // enough while the premium one remains. A complete tier without any valid reward reads
            // as Claimed.
            return IsFreeRewardAvailable || IsPremiumRewardAvailable ? EMilestoneState.UnlockedButNotClaimed : EMilestoneState.Claimed;
        }
    }

    private static int Score => SaveGameSystem.Data.christmasEventScore;

    public void Initialize(int ornamentsToUnlock)
    {
        TotalOrnamentUnlockCount = ornamentsToUnlock;
        UpdateMilestone();
    }

    /// <summary>Reads from the save which of its rewards are still to be had.</summary>
    public ChristmasMilestone UpdateMilestone()
    {
        IsFreeRewardAvailable = IsAvailable(freeReward);
        IsPremiumRewardAvailable = IsAvailable(premiumReward);
        // Returns the changed value so that a caller working on a copy, such as an element read
        // from a list, can write it back.
        return this;
    }

    /// <summary>
    /// Claims are kept by reward id and not by tier, so tiers that share a reward lose it together.
    /// </summary>
    private static bool IsAvailable(DefinitionRef<ARewardDefinition> reward) =>
        reward.IsValid && !SaveGameSystem.Data.christmasClaimedRewards.Contains(reward.Id);
}
