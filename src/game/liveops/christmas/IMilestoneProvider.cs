namespace Quenmoor.ChristmasSystem;

/// <summary>Where the tree reads its milestones.</summary>
public interface IMilestoneProvider
{
    /// <summary>The default value past the end of the table.</summary>
    ChristmasMilestone GetMilestone(int index);
}
