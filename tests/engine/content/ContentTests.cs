/*
 * Checks how YAML text turns into scene objects, components and assets, and how mistakes in it are
 * reported. Most tests hand a TestRun a few files as pairs of path and text, spawn something and
 * inspect the resulting Gadget components. The tests of the content check write real files to a
 * temporary folder instead, point the run at it and read the lines that ContentCheck.Run returns.
 * The private classes at the end are the components and assets which the YAML names.
 */
namespace Plumfall.Tests;

public class ContentTests
{
    /// <summary>
    /// Power comes from a parameter that defaults to 1, while Bulb has a fixed 5 in short form. The
    /// spare Gadget, Fly and Foot are there to be removed by a template that extends this one.
    /// </summary>
    private const string Lamp = """
        params: { power: 1 }
        at: [1, 2, 3]
        Gadget: { power: $power, label: lamp }
        Gadget@spare: 7
        children:
          Arm: { children: { Bulb: { scale: 2, Gadget: 5 }, Fly: } }
          Foot:
        """;

    [Fact]
    public void ThreadsThatMakeASharedObjectAtOnceAreAllGivenTheOneThatIsKept()
    {
        using var run = new TestRun();
        // The barrier lets neither thread finish making its object until the other is making one
        // too, so two different objects compete for the same key.
        using var bothMaking = new Barrier(2);
        object Make(string key)
        {
            // The timeout keeps the test from hanging if only one thread gets here; the wait then
            // gives up and an object is returned all the same.
            bothMaking.SignalAndWait(TimeSpan.FromSeconds(10));
            return new object();
        }

        var given = new object?[2];
        Thread[] asking = [.. given.Select((_, index) => new Thread(() => given[index] = Content.Shared("probe", Make)))];
        Array.ForEach(asking, thread => thread.Start());
        Array.ForEach(asking, thread => thread.Join());

        Assert.Same(given[0], given[1]);
        // A later request must also get the kept object, not a new one from Make.
        Assert.Same(given[0], Content.Shared("probe", Make));
    }

    [Fact]
    public void ATemplateExtendsAnotherWithParametersOverridesAndRemovals()
    {
        using var run = new TestRun([("templates/lamp.yaml", Lamp), ("templates/tall.yaml", "{ extends: templates/lamp, turn: 90 }")]);

        // The chain is lamp, then tall, then this text, and the last one wins. A leading minus
        // removes an entry, and a path such as Arm/Bulb reaches into a nested child without
        // writing out its parents.
        SceneObject lamp = run.Spawn("""
            extends: templates/tall
            with: { power: 3 }
            Gadget: { label: tall }
            -Gadget@spare:
            children:
              Arm/Bulb: { Gadget: { label: bulb } }
              -Arm/Fly:
              -Foot:
            """);

        // The root takes power 3 from the argument and its label from the override. Bulb keeps its
        // 5, because setting the label merges with the short form instead of replacing it. A third
        // entry would mean that the spare Gadget survived.
        Assert.Equal([(3, "tall"), (5, "bulb")], lamp.GetAllInChildren<Gadget>().Select(gadget => (gadget.Power, gadget.Label)));
        Assert.Equal("Bulb", Assert.Single(Assert.Single(lamp.Children).Children).Name);
        Assert.Equal(new Vector3(1, 2, 3), lamp.Transform.Position);
        // The turn of 90 degrees comes from the middle template and swings forward from +z to +x.
        Assert.Equal(1, lamp.Transform.Forward.X, 4);
        // Arguments belong to the one spawn: the template on its own still has the default power
        // of 1.
        Assert.Equal(1, Template.Find("templates/tall")!.Instantiate<Gadget>().Power);
    }

    [Fact]
    public void MapsKeepTheirOrderAndTemplatesShareWhatTheirArgumentsLeaveAlone()
    {
        // Twelve names make the long map, while the lamp with its five keys is the short one.
        string names = string.Join(", ", Enumerable.Range(0, 12).Select(index => $"n{index}: {index}"));
        using var run = new TestRun([("templates/lamp.yaml", Lamp), ("templates/names.yaml", $"{{ {names} }}")]);

        // A short map is looked through, a long one indexed: both find every name, and only those.
        foreach (ContentNode map in new[] { Content.Document("templates/lamp"), Content.Document("templates/names") })
        {
            Assert.All(map.Entries, entry => Assert.Same(entry.Value, map.Entries[entry.Key]));
            Assert.Null(map["absent"]);
        }

        Assert.Equal(Enumerable.Range(0, 12).Select(index => $"n{index}"), Content.Document("templates/names").Entries.Keys);
        Assert.Equal(["params", "at", "Gadget", "Gadget@spare", "children"], Content.Document("templates/lamp").Entries.Keys);

        // Document gives the text as written, with $power still in it; Blueprint gives it with the
        // parameters filled in, here the default 1.
        ContentNode written = Content.Document("templates/lamp");
        ContentNode worked = Content.Blueprint("templates/lamp");
        Assert.Equal("$power", written.Require("Gadget").Require("power").Text);
        Assert.Equal("1", worked.Require("Gadget").Require("power").Text);
        // Nodes without a parameter anywhere below them are the same instances in both results.
        // The lamp's Gadget cannot be shared, since its power differs.
        Assert.Same(written["at"], worked["at"]);
        Assert.Same(written.Require("children").Require("Arm")["children"]!["Bulb"], worked.Require("children").Require("Arm")["children"]!["Bulb"]);
    }

    [Fact]
    public void ReferencesFindTheNearestObjectAndCallbacksItsMethods()
    {
        using var run = new TestRun();
        SceneObject root = run.Spawn("""
            children:
              Target: { Gadget: 1 }
              Room:
                children:
                  Switch: { Gadget: { other: Target, pressed: [Target:Gadget.Boost(4), Room/Target:SceneObject.SetActive(false)] } }
                  Target: { Gadget: 2 }
            """);
        // Two objects are called Target. Seen from Switch, its sibling in Room is nearer than the
        // one below the root, so both the reference and the callback must pick the sibling.
        Gadget lever = root.Find("Room/Switch")!.Get<Gadget>()!;

        lever.Pressed.Invoke();

        Assert.Same(root.Find("Room/Target"), lever.Other!.Owner);
        // The sibling starts at power 2 and Boost(4) makes it 6; the second call in the list then
        // switches the object off.
        Assert.Equal((6, false), (lever.Other.Power, lever.Other.Owner.IsActive));
    }

    [Fact]
    public void AssetsExtendAndReferToEachOtherAndAreLoadedOnce()
    {
        // The two parts refer to each other, so neither can wait for the other to be complete.
        // Axle inherits its class and its size of 2 from Cog.
        const string parts = """
            Cog: { class: GadgetPart, size: 2, fits: Axle }
            Axle: { extends: Cog, fits: Cog }
            """;
        using var run = new TestRun([("definitions/gadgets/parts.yaml", parts)]);

        // The entry with 'all' expands to both parts in the folder, and the entry after it builds
        // a part in place, which gives the sizes 2, 2 and 9.
        Gadget gadget = run.Spawn("Gadget: { parts: [{ all: definitions/gadgets }, { size: 9 }] }").Get<Gadget>()!;

        Assert.Equal([2, 2, 9], gadget.Parts.Select(part => part.Size));
        // Going from Cog to Axle and back must end at the very same Cog, which a second load would
        // break.
        Assert.Same(Assets.Find<GadgetPart>("Cog"), gadget.Parts[0].Fits!.Fits);
    }

    [Theory]
    [InlineData("scenes/Bad", "children:\n  A:\n    Gadget: { powr: 1 }", "3: unknown field of Gadget 'powr'; did you mean 'power'")]
    [InlineData("levels/Bad", "children:\n  A: { Gadgett: }", "2: unknown Component 'Gadgett'; did you mean 'Gadget'")]
    [InlineData("templates/bad", "at: 0\nGadget: { other: Nobody }", "2: unknown object 'Nobody'")]
    [InlineData("templates/bad", "Gadget: { power: lots }", "1: 'lots' is no number")]
    [InlineData("templates/bad", "Gadget: { power: -1 }", "1: Gadget: the power is negative")]
    [InlineData("templates/bad", "Gadget: { pressed: Gadget.Bost }", "1: unknown method of Gadget 'Bost'")]
    [InlineData("templates/bad", "Gadget: { parts: [Nothing] }", "1: unknown asset 'Nothing'")]
    [InlineData("templates/bad", "NeedyGadget:", "1: NeedyGadget needs a value for 'spawns'")]
    [InlineData("templates/bad", "NeedyGadget:\n  spawns:\n    Gadget: { x: 1 }", "3: unknown field of Gadget 'x'")]
    [InlineData("templates/bad", "extends: templates/bad", "1: 'templates/bad' extends itself")]
    [InlineData("templates/bad", "extends: templates/gone", "1: unknown file 'templates/gone'")]
    [InlineData("templates/bad", "at: [1, 2]", "1: expected 3 numbers")]
    [InlineData("templates/bad", "at: 0\nlayer: Nope", "2: unknown layer 'Nope'")]
    [InlineData("templates/bad", "at: 0\nat: 1", "2: 'at' is written twice")]
    [InlineData("templates/bad", "at: 0\nscale: [1, 2", "this is not valid YAML")]
    [InlineData("templates/bad", "at: 0\n---\nscale: 2", "2: a file holds one document")]
    [InlineData("templates/bad", "at: 0\n'': 1", "2: a name is missing")]
    [InlineData("templates/bad", "extends: []", "1: 'extends' needs at least one file")]
    [InlineData("templates/bad", "Gadget: { axis: 9 }", "1: unknown Axis '9'")]
    [InlineData("definitions/bad", "Cog: { size: 1 }", "1: 'class' is missing")]
    [InlineData("templates/bad", "at: 0\nscale: [NaN, 1, 2]", "2: expected a number, not 'NaN'")]
    [InlineData("templates/bad", "Gadget: { speed: Infinity }", "1: expected a number, not 'Infinity'")]
    [InlineData("templates/bad", "Gadget: { weight: NaN }", "1: 'NaN' is no number of type Double")]
    [InlineData("templates/bad", "at: 0\nscale: 2\n\tlayer: Wall", "3: this is not valid YAML")]
    [InlineData("templates/bad", "children:\n  A: { at: 4 }", "2: write a place as [x, y, z], not the one number 4")]
    [InlineData("templates/bad", "at: 0\nGadget: { speed: 0 }", "2: 'speed' is 0, but it must be greater than 0")]
    [InlineData("templates/bad", "Gadget: { reach: [2, -0.5] }", "1: 'reach' is -0.5, but it must be at least 1")]
    public void TheCheckNamesTheFileAndLineOfAMistake(string path, string text, string expected)
    {
        using var content = new TempFolder();
        content.Write("project.yaml", "name: Test");
        content.Write(path + ".yaml", text);
        // The temporary folder replaces the usual content folders. The test assembly has to be
        // listed for the names Gadget, NeedyGadget and GadgetPart to be known.
        using var run = new TestRun(configure: options => options with
        {
            ContentFolders = [content.Path],
            Assemblies = [typeof(Gadget).Assembly],
        });

        // Exactly one line may start with this file's name, so a mistake that is reported twice
        // fails as well.
        string problem = Assert.Single(ContentCheck.Run(), line => line.StartsWith($"content/{path}.yaml:", StringComparison.Ordinal));

        Assert.Contains(expected, problem);
    }

    [Theory]
    [InlineData("Gadget: { powr: $power }", "", "templates/lamp.yaml:2: unknown field of Gadget 'powr'", "templates/lamp.yaml:1")]
    [InlineData("Gadget: { powr: $power }", "power: 2", "templates/lamp.yaml:2: unknown field of Gadget 'powr'", "levels/Bad.yaml:3")]
    [InlineData("Gadget: { power: $power }", "power: lots", "templates/lamp.yaml:2: 'lots' is no number", "levels/Bad.yaml:3")]
    [InlineData("children: { Arm: { extends: templates/arm, with: { reach: $power } } }", "power: lots", "templates/arm.yaml:2: 'lots'",
        "levels/Bad.yaml:3")]
    [InlineData("Gadget: $power", "power: { powr: 2 }", "levels/Bad.yaml:3: unknown field of Gadget 'powr'", null)]
    [InlineData("Gadget: { speed: $power }", "power: -2.3", "templates/lamp.yaml:2: 'speed' is -2.3, but it must be", "levels/Bad.yaml:3")]
    public void AMistakeInAParameterNamesTheLineThatUsesItAndTheOneThatGaveIt(
        string template, string arguments, string place, string? given)
    {
        using var content = new TempFolder();
        content.Write("project.yaml", "name: Test");
        content.Write("templates/lamp.yaml", $"params: {{ power: 1 }}\n{template}");
        content.Write("templates/arm.yaml", "params: { reach: 0 }\nGadget: { power: $reach }");
        content.Write("levels/Bad.yaml", $"children:\n  Lamp:\n    {{ extends: templates/lamp, with: {{ {arguments} }} }}");
        using var run = new TestRun(configure: options => options with
        {
            ContentFolders = [content.Path],
            Assemblies = [typeof(Gadget).Assembly],
        });

        string problem = Assert.Single(ContentCheck.Run());
        Assert.StartsWith($"content/{place}", problem);
        // A null stands for a mistake inside the argument itself. Place of use and origin are then
        // the same, so the message ends with its suggestion and no origin is added.
        Assert.EndsWith(given == null ? "'?" : $"given at content/{given})", problem);
    }

    [Fact]
    public void ARecordingAmongTheSoundsIsNamedWithTheRecipeThatWouldTakeItsPlace()
    {
        using var content = new TempFolder();
        content.Write("project.yaml", "name: Test");
        content.Write("sounds/boom.wav", "RIFF");
        content.Write("templates/bad.yaml", "AudioSource: { clip: boom }");
        using var run = new TestRun(configure: options => options with { ContentFolders = [content.Path] });

        const string Problem = "content/sounds/boom.wav is a recording, but every sound is a recipe for the synthesiser: write one as "
            + "content/sounds/boom.yaml (docs/sound.md)";
        // The recording is reported once for itself and once where a template uses it as a clip,
        // with the same advice both times.
        Assert.Equal([Problem, $"content/templates/bad.yaml:1: {Problem}"], ContentCheck.Run());
    }

    [Fact]
    public void ASpritesToneIsCheckedWhereItIsWrittenRatherThanInTheSprite()
    {
        const string tinted = "params: { tone: gold }\nrect: { size: 10 }\nImage: { sprite: { file: kit/dot, tone: $tone } }";
        using var run = new TestRun([("templates/tinted.yaml", tinted)]);

        var mistake = Assert.Throws<ContentException>(() => run.Spawn("extends: templates/tinted\nwith: { tone: gould }"));

        Assert.StartsWith("content/templates/tinted.yaml:3: unknown tone 'gould'; did you mean 'gold'", mistake.Message);
        Assert.EndsWith("(the value of $tone, given at test.yaml:2)", mistake.Message);
    }

    /// <summary>
    /// The short form lets 'Gadget: 5' stand for 'Gadget: { power: 5 }'. The defaults satisfy the
    /// limits declared below, so an empty Gadget is valid.
    /// </summary>
    [ShortForm(nameof(Power))]
    private sealed class Gadget : Component
    {
        public int Power { get; set; }

        public string Label { get; set; } = "";

        public Axis Axis { get; set; }

        /// <summary>
        /// IsAbove makes the limit exclusive: a speed of 0 is refused, although 0 is the bound.
        /// </summary>
        [AtLeast(0, IsAbove = true)]
        public float Speed { get; set; } = 1;

        /// <summary>
        /// The limit holds for both components, so [2, -0.5] fails because of its second number.
        /// </summary>
        [AtLeast(1)]
        public Vector2 Reach { get; set; } = Vector2.One;

        public double Weight { get; set; }

        public Gadget? Other { get; set; }

        public Callback Pressed { get; set; } = new();

        public List<GadgetPart> Parts { get; set; } = [];

        public void Boost(int by) => Power += by;

        /// <summary>
        /// The check puts the component's name in front of this text, as in 'Gadget: the power is
        /// negative'.
        /// </summary>
        public override IEnumerable<string> FindProblems() => Power < 0 ? ["the power is negative"] : [];
    }

    private sealed class NeedyGadget : Component
    {
        /// <summary>
        /// It has no usable default, so content that leaves it out is reported as needing a value.
        /// </summary>
        [Authored] public Template Spawns { get; private set; } = null!;
    }

    private sealed class GadgetPart : Asset
    {
        public int Size { get; set; }

        public GadgetPart? Fits { get; set; }
    }
}
