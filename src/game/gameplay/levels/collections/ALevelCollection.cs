using Korvel.Core;

namespace Korvel.LevelManagement;

/// <summary>Levels in the order of play; it maps list indices to level ids and back.</summary>
public abstract class ALevelCollection : ADefinition
{
    [Authored] private List<DefinitionRef<LevelDefinition>> levelDefinitions = [];
    [Authored] private bool isDefaultList;

    public bool IsDefaultList => isDefaultList;

    public bool IsSelectedList { get; private set; }

    public int Count => levelDefinitions.Count;

    protected IReadOnlyList<DefinitionRef<LevelDefinition>> LevelDefinitions => levelDefinitions;

    public abstract int GetNextLevelListIndex();

    public abstract int GetLevelIdFromListIndex(int levelIndex);

    public virtual bool AreAllLevelsValid() => levelDefinitions.TrueForAll(level => level.IsValid);

    public void Select() => IsSelectedList = true;

    public void ResetIt() => IsSelectedList = false;

    public int GetLevelListIndexFromId(int levelId)
    {
        int index = levelDefinitions.FindIndex(level => level.Id == levelId);
        if (index < 0)
        {
            DebugLog.Error($"No Level found for ID: {levelId}. Returning first level.");
        }

        return Math.Max(index, 0);
    }

    public LevelDefinition GetLevelDefinitionFromId(int levelId) =>
        levelDefinitions[GetLevelListIndexFromId(levelId)].Resolve() ?? throw new InvalidOperationException($"A level of {Name} is no definition.");

    public override IEnumerable<string> FindProblems() => levelDefinitions.Count == 0 ? ["it has no levels"] : base.FindProblems();
}
