namespace Quenmoor.Persistence;

/// <summary>Saved as its number.</summary>
public enum ChallengeLevelState { NeverPlayed, PlayedButNotSucceeded, Succeeded, UnlockedWithRV }

/// <summary>The saved progress in one challenge level.</summary>
public sealed class CLLevelLiveData
{
    public bool isUnlocked;
    public int bestTimeInSeconds;
    public ChallengeLevelState state;
}
