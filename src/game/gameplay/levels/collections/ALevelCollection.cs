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
            LogMissingLevel(levelId);
        }

        return Math.Max(index, 0);
    }

    /// <summary>The first level stands in for one that the list does not hold, or that is no definition.</summary>
    public LevelDefinition GetLevelDefinitionFromId(int levelId)
    {
        if (levelDefinitions.Find(reference => reference.Id == levelId).Resolve() is { } level)
        {
            return level;
        }

        LogMissingLevel(levelId);
        return levelDefinitions[0].Resolve() ?? throw new InvalidOperationException($"The first level of {Name} is no definition.");
    }

    /// <summary>A level listed twice would be played in the other's place, as the list maps an id back to its first index.</summary>
    public override IEnumerable<string> FindProblems()
    {
        if (levelDefinitions.Count == 0)
        {
            return ["it has no levels"];
        }

        int repeated = Enumerable.Range(1, levelDefinitions.Count - 1)
            .FirstOrDefault(index => levelDefinitions.IndexOf(levelDefinitions[index]) < index);
        if (repeated == 0)
        {
            return base.FindProblems();
        }

        const string Cure = "each level has one place in 'levelDefinitions', so name the one that belongs there";
        return Assets.PlaceOf(Name, nameof(levelDefinitions))?.List?.ElementAtOrDefault(repeated) is { } place
            ? throw place.Error($"'{place.Text}' is listed twice; {Cure}")
            : [$"the level at place {repeated + 1} is listed twice; {Cure}"];
    }

    private static void LogMissingLevel(int levelId) => DebugLog.Error($"No Level found for ID: {levelId}. Returning first level.");
}
