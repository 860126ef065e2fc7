/*
 * Maps an ever-growing stored index to a level: below Count it is a place in the list, from Count
 * on a place in the shuffled loop. The shuffle is made on first need from the seed, so the order
 * is the same in each session as long as the lists and the seed are.
 */
using Korvel.Core;

namespace Korvel.LevelManagement;

/// <summary>The normal levels: the list once, then a fixed shuffle of the looping ones for ever.</summary>
public sealed class MainLevelCollection : ALevelCollection
{
    public const string LastLevelIndexKey = "LastLevelIndex";

    [Authored] private List<DefinitionRef<LevelDefinition>> loopingLevelDefinitions = [];
    [Authored] private int seed = 1;

    private List<DefinitionRef<LevelDefinition>> _shuffledLoopingLevels = [];

    private bool IsShuffleInitialized => _shuffledLoopingLevels.Count > 0;

    private List<DefinitionRef<LevelDefinition>> Loop => IsShuffleInitialized ? _shuffledLoopingLevels : _shuffledLoopingLevels = Shuffle();

    public override int GetNextLevelListIndex()
    {
        int next = StoredSettings.GetInt(LastLevelIndexKey);
        // With 10 levels and a loop of 4, a stored 15 gives 10 + (5 % 4) = 11, which
        // GetLevelIdFromListIndex reads as loop entry 1. Without a loop the index passes unchanged
        // and is wrapped there.
        return next < Count || Loop.Count == 0 ? next : Count + ((next - Count) % Loop.Count);
    }

    public override int GetLevelIdFromListIndex(int levelIndex)
    {
        if (levelIndex < Count)
        {
            return LevelDefinitions[levelIndex].Id;
        }

        // Without looping levels the whole list repeats.
        IReadOnlyList<DefinitionRef<LevelDefinition>> loop = Loop.Count > 0 ? Loop : LevelDefinitions;
        return loop[(levelIndex - Count) % loop.Count].Id;
    }

    public override bool AreAllLevelsValid() => base.AreAllLevelsValid() && loopingLevelDefinitions.TrueForAll(level => level.IsValid);

    private List<DefinitionRef<LevelDefinition>> Shuffle()
    {
        var generator = new SubtractiveGenerator(seed);
        // Intersect drops repeated levels and those missing from the main list. Each level then
        // draws one number as its sort key.
        return [.. loopingLevelDefinitions.Intersect(LevelDefinitions).OrderBy(_ => generator.Next())];
    }
}
