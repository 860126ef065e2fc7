/*
 * Checks the loader that builds level objects from a JSON list and the loader that lines up whole
 * stages of such content. Load instantiates a stage template, feeds it JSON with four look-up
 * templates, and insists on one completion before a test inspects the objects or the log. Faults
 * are planted through the small templates in Files and must be logged without holding up
 * completion. The private Dial types give the custom data of an entry a place to arrive.
 */
using System.ComponentModel;
using Korvel.LevelContent;

namespace Plumfall.Tests.Game.Gameplay;

public class LevelContentTests
{
    private const string Stage = "templates/stages/stage";

    /// <summary>
    /// The broken template names a field that does not exist, and the unmarked one has no level
    /// object on it, so both fail to load as content. The last stage extends the common one just to
    /// have a name of its own.
    /// </summary>
    private static readonly (string, string)[] Files =
    [
        ("templates/plain.yaml", "LevelObject:"),
        ("templates/dial.yaml", "DialObject:"),
        ("templates/broken.yaml", "LevelObject: { noSuchField: 1 }"),
        ("templates/unmarked.yaml", "Ball: gold"),
        ("templates/last-stage.yaml", $"extends: {Stage}"),
        ("definitions/test.yaml", """LevelContent_One: { class: LevelContentData, assetLookUp: templates/plain, contentJson: '[{}]' }"""),
    ];

    [Fact]
    public void EntriesArePlacedLinkedAndGivenTheirData()
    {
        using var run = new TestRun(Files);

        // An entry without "LU" uses look-up 0. The first entry, with the unknown look-up 9, takes
        // no index, so the following three are objects 0, 1 and 2, and "Parent": 0 means the
        // second entry.
        LevelContentLoader loader = Load(run, rotate180: true, json: """
            [{ "LU": 9 },
             { "Pos": { "x": 1 }, "Scale": { "y": 2 } },
             { "LU": 1, "Pos": { "z": 3 }, "Scale": {}, "Parent": 0, "Data": "{\"Speed\": 4}" },
             { "LU": 1, "Data": "{oops" }]
            """);

        ALevelObject first = loader.GetLevelObjectAtIndex(0)!;
        DialObject child = loader.GetLevelObjectAtIndex<DialObject>(1)!;
        DialObject damaged = loader.GetLevelObjectAtIndex<DialObject>(2)!;
        Assert.True(run.HasLogged("No Asset Reference with Lookup Id 9") && run.HasLogged("custom data {oops to type Dial:\n "));
        // Axes left out of a given "Scale" become 1, as in (1, 2, 1), but an entry without any
        // "Scale" ends up at zero.
        Assert.Equal((new Vector3(1, 2, 1), Vector3.Zero), (first.Scale, damaged.Scale));
        Assert.Same(first.Owner, child.Owner.Parent);
        // The half turn takes (0, 0, 3) to (0, 0, -3). It is compared as a distance to three
        // decimals, because a rotation in floats need not land exactly on it.
        Assert.Equal(0, Vector3.Distance(new Vector3(0, 0, -3), child.Position), precision: 3);
        // Turns is missing from the JSON and comes from the DefaultValue of 7; the unreadable data
        // leaves null.
        Assert.Equal((4, 7, null), (child.Data?.Speed, child.Data?.Turns, damaged.Data));
    }

    /// <summary>
    /// Look-ups 2 and 3 are the broken and the unmarked template. In the fourth row the parent's
    /// index is valid but its object failed to load, which is a different error from the index 5
    /// that is out of range.
    /// </summary>
    [Theory]
    [InlineData("""[{ "LU": -1 }]""", "No Asset Reference with Lookup Id -1")]
    [InlineData("[{", "cannot be read")]
    [InlineData("""[{ "Parent": 5 }]""", "Invalid Level Object Index: 5 Level object count: 1")]
    [InlineData("""[{ "LU": 2 }, { "Parent": 0 }]""", "Level Object at Index: 0 has not been loaded!")]
    [InlineData("""[{ "LU": 3 }]""", "Failed to load level object at lookup index: 3")]
    public void FaultyContentIsLoggedAndStillCompletes(string json, string error)
    {
        using var run = new TestRun(Files);

        Load(run, json);

        Assert.True(run.HasLogged(error));
        // This also passes when there are no exceptions, as in the rows that do not touch the
        // broken template.
        Assert.All(run.TakeExceptions(), entry => Assert.StartsWith("content/templates/broken.yaml:1:", entry.Message));
    }

    /// <summary>
    /// A single content uses the single stage, and three use beginning, middle and end. The broken
    /// middle one is not reported but keeps its slot, so the end stage has index 2 and stands at 2
    /// * 10 = 20.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "0 stage 0")]
    [InlineData(3, "0 stage 0, 2 last-stage 20")]
    public void StagesAreLinedUpAndAFailedOneStillCounts(int count, string expected)
    {
        using var run = new TestRun(Files);
        LevelStageLoader loader = run.Spawn($$"""
            LevelStageLoader:
              stagesParent: .
              stageLengthWithConnection: 10
              stageTemplates:
                { singleStage: {{Stage}}, beginningStage: {{Stage}}, middleStage: templates/broken, endStage: templates/last-stage }
            """).Get<LevelStageLoader>()!;
        string names = string.Join(", ", Enumerable.Repeat("LevelContent_One", count));
        List<string> stages = [];
        List<string> completions = [];

        loader.LoadLevelStages(
            TestRun.Parse($"levelContents: [{names}]").As<LevelContentDataCollection>(),
            randomizeRotation: false,
            stage => stages.Add($"{stage.StageIndex} {stage.Name} {stage.Owner.GetInChildren<LevelObject>()!.Position.Z}"),
            () => completions.Add(string.Join(", ", stages)));
        run.Frames(10);
        loader.DisposeStageHandles();
        run.Frames();

        // The text is joined at the moment of completion, so it shows that the stages were
        // reported before it, and the one-element list that completion came once, even for no
        // stages.
        Assert.Equal([expected], completions);
        Assert.Equal(count == 3, run.TakeExceptions().Exists(entry => entry.Message.Contains("noSuchField")));
        Assert.Empty(loader.Owner.Children);
    }

    private static LevelContentLoader Load(TestRun run, string json, bool rotate180 = false)
    {
        LevelContentLoader loader = Template.Find(Stage)!.Instantiate<LevelContentLoader>();
        // Line breaks become spaces so that the JSON stays on one line of the quoted YAML value.
        // An apostrophe in the JSON would end that value early.
        LevelContentData data = TestRun.Parse($"""
            assetLookUp: [templates/plain, templates/dial, templates/broken, templates/unmarked]
            contentJson: '{json.ReplaceLineEndings(" ")}'
            """).As<LevelContentData>();
        int completions = 0;
        loader.LoadLevelContent(data, rotate180, () => completions++);
        run.Frames(5);
        // Holds for faulty content too, so a loader that stops at a bad entry fails here before
        // the caller's own checks.
        Assert.Equal(1, completions);
        return loader;
    }

    private sealed record Dial(int Speed, [property: DefaultValue(7)] int Turns) : ILevelObjectCustomData;

    private sealed class DialObject : ALevelObject<Dial>
    {
        public Dial? Data { get; private set; }

        protected override void ApplyCustomData(Dial customData, IReadOnlyList<AssetReference> assetLookUp) => Data = customData;
    }
}
