using Korvel.Core;

namespace Korvel.LevelManagement;

/// <summary>The label of the pack that holds a range of levels, counted by the numbers in their scenes' names.</summary>
public abstract class ALevelPackRule : ADefinition
{
    [Authored] private string label = "";
    [Authored] private int minLevelIndex;
    [Authored] private int maxLevelIndex;

    public string Label => label;

    public bool Covers(int levelNumber) => minLevelIndex <= levelNumber && levelNumber <= maxLevelIndex;
}

/// <summary>A rule that is its range and nothing more.</summary>
public sealed class LevelPackRule : ALevelPackRule;
