namespace Quenmoor.Cosmetics;

/// <summary>An effect that the cat draws behind it as it moves.</summary>
public sealed class TrailDefinition : CosmeticDefinition
{
    [Authored] private int firstLevelIndex;

    /// <summary>The zero-based index of the level whose pickup offers this trail.</summary>
    public int FirstLevelIndex => firstLevelIndex;
}
