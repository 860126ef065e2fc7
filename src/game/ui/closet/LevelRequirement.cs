namespace Quenmoor.Closet;

/// <summary>The level that must have been passed before an item can be unlocked. Both levels are zero-based indices.</summary>
public readonly record struct LevelRequirement(int RequiredLevel, int CurrentLevel)
{
    public static LevelRequirement None => default;

    public bool HasRequirement => RequiredLevel > 0;

    public bool IsComplete => RequiredLevel < CurrentLevel;

    /// <summary>The required level as the player counts it.</summary>
    public int RequiredLevelNumber => RequiredLevel + 1;
}
