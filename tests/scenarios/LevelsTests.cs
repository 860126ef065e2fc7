using Plumfall.Engine;
using Plumfall.Playtest;

namespace Plumfall.Tests.Scenarios;

public class LevelsTests
{
    private const string Objects = "templates/objects/";

    /// <summary>What a level teaches, by the objects that make it up. Others, like ropes and rugs, are furniture.</summary>
    private static readonly Dictionary<string, string> Mechanisms = new()
    {
        ["guard"] = "standing guards",
        ["patrol-guard"] = "patrols",
        ["turning-guard"] = "turning guards",
        ["cabinet"] = "cabinets",
        ["laser"] = "lasers",
        ["laser-button"] = "lasers",
        ["electric-floor"] = "electric floors",
        ["electric-button"] = "electric floors",
        ["box-pickup"] = "the box",
        ["cat-food"] = "food and walls",
        ["breakable-wall"] = "food and walls",
        ["gun"] = "guns",
        ["crate"] = "crates",
        ["rail"] = "crates",
        ["belt"] = "belts",
        ["teleport"] = "teleports",
        ["teleport-pad"] = "teleports",
        ["cannon-pickup"] = "the cannon",
        ["vase"] = "the cannon",
        ["lamp"] = "the cannon",
        ["skittle"] = "the cannon",
        ["mirror"] = "bounces",
        ["laser-target"] = "targets",
        ["portal"] = "portals",
        ["portal-exit"] = "portals",
    };

    private static readonly string[] Dangers = ["guard", "patrol-guard", "turning-guard", "electric-floor", "gun"];

    [Fact]
    public void EveryLevelIsSafeAtItsStartAndWonByItsRouteButNotByWalking()
    {
        (int exitCode, string output) = Sandbox.RunProgram(typeof(PlaySession).Assembly, ["levels"]);

        Assert.True(exitCode == 0, output);
    }

    [Fact]
    public void EachMechanismIsTaughtAloneWithSignsAndThenComesBackTwice()
    {
        List<(string Name, HashSet<string> Objects, bool HasSigns)> levels = [.. MainLevels().Select(Read)];

        Assert.Equal(40, levels.Count);
        Assert.Empty(levels[0].Objects.Intersect(Dangers));
        Assert.Contains("cabinet", levels[3].Objects);
        HashSet<string> known = [];
        foreach ((string name, HashSet<string> objects, bool hasSigns) in levels)
        {
            string[] taught = [.. objects.Where(Mechanisms.ContainsKey).Select(kind => Mechanisms[kind]).Distinct().Where(known.Add)];
            Assert.True(taught.Length <= 1, $"{name} brings in {string.Join(" and ", taught)} at once");
            Assert.True(taught.Length == 0 || hasSigns, $"{name} brings in {string.Join("", taught)} without a sign");
        }

        Assert.Equal(Mechanisms.Values.Distinct().Order(), known.Order());
        Assert.All(Mechanisms.Values.Distinct(), mechanism =>
            Assert.True(levels.Count(level => level.Objects.Any(kind => Mechanisms.GetValueOrDefault(kind) == mechanism)) >= 3, mechanism));
    }

    [Fact]
    public void PastTheLastLevelOnlyThoseWithoutSignsComeAgainAndNeverTheRescue()
    {
        ContentNode list = Collection();
        string[] looping = [.. list.Require("loopingLevelDefinitions").Items.Select(item => item.Text)];
        string[] plain = [.. MainLevels().Select(Read).Where(level => !level.HasSigns).Select(level => level.Name)];

        Assert.Equal(plain.Where(name => name != "Level_11").Order(), looping.Order());
    }

    private static ContentNode Collection() =>
        TestRun.Parse(File.ReadAllText(Repository.PathOf("content/definitions/gameplay/main-levels.yaml"))).Require("MainLevels");

    private static IEnumerable<string> MainLevels() => Collection().Require("levelDefinitions").Items.Select(item => item.Text);

    private static (string Name, HashSet<string> Objects, bool HasSigns) Read(string name)
    {
        ContentNode level = TestRun.Parse(File.ReadAllText(Repository.PathOf($"content/levels/{name}.yaml")));
        List<string> extended = [];
        Collect(level, extended);
        HashSet<string> objects = [.. extended.Where(path => path.StartsWith(Objects, StringComparison.Ordinal)).Select(path => path[Objects.Length..])];
        return (name, objects, extended.Contains("templates/tutorial/sign") || extended.Contains("templates/tutorial/pointer"));
    }

    private static void Collect(ContentNode node, List<string> extended)
    {
        if (node["extends"] is { Scalar: { } template })
        {
            extended.Add(template);
        }

        foreach (ContentNode child in node["children"]?.Entries.Values.AsEnumerable() ?? [])
        {
            Collect(child, extended);
        }
    }
}
