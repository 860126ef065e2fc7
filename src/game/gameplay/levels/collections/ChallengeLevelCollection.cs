using Korvel.LevelManagement;

namespace Quenmoor.LevelManagement;

/// <summary>The challenge levels, which are always chosen by index.</summary>
public sealed class ChallengeLevelCollection : ALevelCollection
{
    public override int GetNextLevelListIndex() => 0;

    public override int GetLevelIdFromListIndex(int levelIndex) => levelIndex < Count ? LevelDefinitions[levelIndex].Id : 0;
}

/// <summary>One challenge level.</summary>
public sealed class ChallengeLevelDefinition : LevelDefinition;
