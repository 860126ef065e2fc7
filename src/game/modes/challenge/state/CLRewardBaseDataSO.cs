namespace Quenmoor.ChallengeLevels;

public enum CLRewardType { Cat, Collar, Bowl, Bed }

/// <summary>Something for the kitten that the reward-unlocked screen can present.</summary>
public sealed class CLRewardBaseDataSO : Asset
{
    public CLRewardType type;
    public string title = "";
    [Authored] public Sprite icon = null!;
    public List<Sprite> sprites = [];

    /// <summary>The key of the text that announces it.</summary>
    public string FoundTerm => $"CL Found {title}";

    public override IEnumerable<string> FindProblems() => Localization.Has(FoundTerm) ? [] : [$"there is no text '{FoundTerm}'"];
}

/// <summary>All challenge rewards.</summary>
public sealed class CLRewardBaseDataCollectionSO : Asset
{
    public List<CLRewardBaseDataSO> rewards = [];
}
