/*
 * Turns the authored milestone table into a working copy in which each milestone starts at the sum
 * of the ornament counts before it. Initialize has to run first, since UpdateMilestones and
 * IsCompleted both work on what it fills in.
 */
using Quenmoor.Persistence;

namespace Quenmoor.ChristmasSystem;

/// <summary>The event's milestones in order, and a working copy of them that follows the save.</summary>
public sealed class ChristmasMilestonesData : Asset
{
    [Authored] private ChristmasMilestone[] milestones = [];

    private ChristmasMilestone[] _runtimeMilestones = [];
    private int _totalPossibleScore;

    /// <summary>Empty until <see cref="Initialize"/> has run.</summary>
    public IReadOnlyList<ChristmasMilestone> Milestones => _runtimeMilestones;

    public bool IsCompleted => SaveGameSystem.Data.christmasEventScore >= _totalPossibleScore;

    public void Initialize()
    {
        _totalPossibleScore = 0;
        _runtimeMilestones = [.. milestones];
        // The loop goes by ref, so the calls act on the array's own elements. With counts of 3, 5
        // and 4 the milestones are initialized with 0, 3 and 8, and the total becomes 12.
        foreach (ref ChristmasMilestone milestone in _runtimeMilestones.AsSpan())
        {
            milestone.Initialize(_totalPossibleScore);
            _totalPossibleScore += milestone.OrnamentCount;
        }
    }

    public void UpdateMilestones()
    {
        foreach (ref ChristmasMilestone milestone in _runtimeMilestones.AsSpan())
        {
            milestone.UpdateMilestone();
        }
    }

    public override IEnumerable<string> FindProblems() => milestones
        .SelectMany(milestone => new[] { milestone.FreeReward, milestone.PremiumReward })
        .Where(reward => reward.IsValid)
        .CountBy(reward => reward)
        .Where(uses => uses.Value > 1)
        .Select(uses => $"reward {uses.Key} is in the table twice; claims go by id, so give each box a definition of its own");
}
