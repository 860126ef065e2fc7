/*
 * Checks how the main level list turns a list index into a level id, carries on past its end, and
 * falls back to the first level. WithCollection writes a small definitions file with ten listed
 * levels and an eleventh that is defined but unlisted, and the tests look the collection up by its
 * name "Ten". The expected orders are literal, so a change to the shuffle shows up here.
 */
using Korvel.Core;
using Korvel.LevelManagement;

namespace Plumfall.Tests.Game.Gameplay;

public class LevelCollectionTests
{
    /// <summary>
    /// With three looping levels the fourth id repeats the first: 5, 3, 7, 5. The second row gives
    /// the same order because the unlisted L11 and the repeated L3 do not count. With an empty loop
    /// the main list starts over at 1.
    /// </summary>
    [Theory]
    [InlineData("[L3, L5, L7]", new[] { 5, 3, 7, 5 })]
    [InlineData("[L3, L11, L5, L3, L7]", new[] { 5, 3, 7, 5 })]
    [InlineData("[L1, L2, L3, L4, L5]", new[] { 2, 1, 3, 5, 4, 2 })]
    [InlineData("[]", new[] { 1, 2, 3 })]
    public void PastItsEndTheMainListLoopsThroughAFixedShuffle(string looping, int[] expectedIds)
    {
        using TestRun run = WithCollection(looping);
        MainLevelCollection levels = Assets.Find<MainLevelCollection>("Ten")!;

        Assert.Equal(10, levels.GetLevelIdFromListIndex(9));
        Assert.Equal(expectedIds, expectedIds.Select((_, i) => levels.GetLevelIdFromListIndex(10 + i)));
    }

    /// <summary>
    /// Ten listed levels and three looping ones make 10 to 12 the last distinct indexes: 14 becomes
    /// 10 + (14 - 10) % 3 = 11, while 4 and 12 stay as they are.
    /// </summary>
    [Theory]
    [InlineData(4, 4)]
    [InlineData(12, 12)]
    [InlineData(14, 11)]
    public void TheNextIndexIsTheStoredOneFoldedIntoTheLoop(int stored, int next)
    {
        using TestRun run = WithCollection("[L3, L5, L7]");
        StoredSettings.SetInt("LastLevelIndex", stored);

        Assert.Equal(next, Assets.Find<MainLevelCollection>("Ten")!.GetNextLevelListIndex());
    }

    [Fact]
    public void TheFirstLevelStandsInForOneThatIsUnlistedOrNoDefinition() => Sandbox.Run(() =>
    {
        using TestRun run = WithCollection("[]");
        // Only L1 and L2 are known here, so id 3 is listed but has no definition, and id 11 is not
        // listed at all; both must give L1.
        DefinitionResolver.Initialize(DefinitionDatabase.Of(Assets.Find<ADefinition>("L1"), Assets.Find<ADefinition>("L2")));
        MainLevelCollection levels = Assets.Find<MainLevelCollection>("Ten")!;

        Assert.Equal(["L2", "L1", "L1"], new[] { 2, 3, 11 }.Select(id => levels.GetLevelDefinitionFromId(id).Name));
        Assert.True(run.HasLogged("No Level found for ID: 3. Returning first level."));
    });

    [Fact]
    public void ALevelListedTwiceIsNamedAtItsSecondPlace() => Sandbox.Run(() =>
    {
        using TestRun run = WithCollection("[]", levels: "\n    [L1, L2, L3, L4, L5,\n    L5, L7, L8, L9, L10]");

        string problem = Assert.Single(ContentCheck.Run());

        Assert.StartsWith("content/definitions/test.yaml:6: 'L5' is listed twice; each level has one place", problem);
    });

    private static TestRun WithCollection(string looping, string levels = "[L1, L2, L3, L4, L5, L6, L7, L8, L9, L10]") =>
        new([("definitions/test.yaml", $$"""
        Ten:
          class: MainLevelCollection
          id: 99
          levelDefinitions: {{levels}}
          loopingLevelDefinitions: {{looping}}
        {{string.Join('\n', Enumerable.Range(1, 11).Select(id => $"L{id}: {{ class: MainLevelDefinition, id: {id} }}"))}}
        """)]);
}
