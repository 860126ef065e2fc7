namespace Quenmoor.ChallengeLevels;

/// <summary>A challenge level as the library shows it.</summary>
public sealed class CLLevelBaseDataSO : Asset
{
    /// <summary>A super challenge, which a rewarded video opens.</summary>
    public bool isRVLevel;

    /// <summary>The normal level from which its record may be unlocked.</summary>
    public int unlockLevel;

    [Authored] public Sprite levelIcon = null!;
    public int zoneIndex;
    public int levelIndex;
}
