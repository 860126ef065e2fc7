namespace Quenmoor.Persistence;

/// <summary>The state of a challenge reward; the save record does not hold it.</summary>
public sealed class CLRewardState
{
    public bool IsUnlocked;
    public bool IsIntroduced;
}
