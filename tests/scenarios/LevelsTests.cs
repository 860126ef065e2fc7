/*
 * Checks the main levels as a course: what each one teaches, in which order, and which come again
 * after the last. Most tests read the content files themselves: MainLevels gives the names in list
 * order, Read turns a name into its object templates and whether it has signs, and Collect gathers
 * the templates from the scene's tree. Mechanisms and Furniture then say which objects teach
 * something. Only the test of safety and routes runs the game's own levels command in another
 * process.
 */
using Plumfall.Engine;
using Plumfall.Playtest;

namespace Plumfall.Tests.Scenarios;

public class LevelsTests
{
    private const string Objects = "templates/objects/";

    private const string ListFile = "content/definitions/gameplay/main-levels.yaml";

    /// <summary>Pinned, so that a level lost from the list is caught; a level added or taken out on purpose changes it.</summary>
    private const int MainLevelCount = 40;

    /// <summary>The level with the kitten's cage, which is loaded in its own turn and so never loops.</summary>
    private const string RescueLevel = "Level_11";

    /// <summary>
    /// What a level teaches, by the templates in templates/objects/ that make it up. Others, like ropes and rugs, are furniture;
    /// a new kind of object that the player must learn gets a line here.
    /// </summary>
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

    /// <summary>The things of templates/objects/ that teach nothing of their own; a new kind goes into one list or the other.</summary>
    private static readonly HashSet<string> Furniture = ["cat", "goal", "pickup", "rope", "safe-area", "trail-pickup"];

    /// <summary>
    /// Looked for in the first level only, by the same template names as the keys of Mechanisms.
    /// </summary>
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
        // Kept in list order, which is the order of play that the checks below rely on.
        List<(string Name, HashSet<string> Objects, bool HasSigns)> levels = [.. MainLevels().Select(Read)];

        // Comes before the indexing below, so a list that has become too short fails with this
        // message and not with an index error.
        Assert.True(
            levels.Count == MainLevelCount,
            $"{ListFile} lists {levels.Count} main levels, not {MainLevelCount}: a level added or taken out on purpose changes "
            + $"{nameof(MainLevelCount)} in {nameof(LevelsTests)}.");
        string[] early = [.. levels[0].Objects.Intersect(Dangers)];
        Assert.True(
            early.Length == 0, $"{levels[0].Name}, the first level, holds {string.Join(" and ", early)}: it teaches steering alone.");
        Assert.True(
            levels[3].Objects.Contains("cabinet"), $"{levels[3].Name}, the fourth level, holds no cabinet: it teaches the cabinet.");
        // Mechanisms met so far; it grows from level to level, so what counts as new depends on
        // the order of the loop.
        HashSet<string> known = [];
        foreach ((string name, HashSet<string> objects, bool hasSigns) in levels)
        {
            // Add returns true only for a mechanism not yet in the set, so this filter picks the
            // new ones and records them in one pass. A first level with both laser and
            // laser-button gives "lasers" twice, Distinct leaves one, and taught has length 1.
            string[] taught = [.. objects.Where(Mechanisms.ContainsKey).Select(kind => Mechanisms[kind]).Distinct().Where(known.Add)];
            Assert.True(
                taught.Length <= 1,
                $"{name} brings in {string.Join(" and ", taught)} at once: a level brings in one mechanism, so put one of them in a level "
                + "of its own before it.");
            // A level that brings in nothing new passes with or without a sign.
            Assert.True(
                taught.Length == 0 || hasSigns,
                $"{name} brings in {string.Join("", taught)} without a sign: the level that brings a mechanism in shows it with "
                + "templates/tutorial/sign or pointer (docs/levels.md).");
        }

        // After the loop, known holds whatever some level taught, so the rest are mechanisms that
        // no level uses.
        string[] untaught = [.. Mechanisms.Values.Distinct().Except(known)];
        Assert.True(untaught.Length == 0, $"No main level holds {string.Join(" or ", untaught)}, which {nameof(Mechanisms)} lists.");
        foreach (string mechanism in Mechanisms.Values.Distinct())
        {
            // Furniture has no entry in Mechanisms and gives null here, which equals no mechanism.
            string[] holding =
            [
                .. from level in levels
                   where level.Objects.Any(kind => Mechanisms.GetValueOrDefault(kind) == mechanism)
                   select level.Name,
            ];
            // The level that brings the mechanism in is counted too: 3 is that one and two
            // returns.
            Assert.True(
                holding.Length >= 3,
                $"Only {string.Join(" and ", holding)} of the main levels hold {mechanism}: each mechanism comes back in at least two "
                + "levels after the one that brings it in.");
        }
    }

    [Fact]
    public void EachKindOfThingIsAMechanismOrFurniture()
    {
        string folder = Repository.PathOf($"content/{Objects}");
        string[] kinds = [.. Directory.GetFiles(folder, "*.yaml").Select(Path.GetFileNameWithoutExtension)!];

        // The two lists are compared with the folder in both directions: a template in neither
        // list fails, and so does a listed name whose template is gone.
        string[] unsorted = [.. kinds.Where(kind => !Mechanisms.ContainsKey(kind) && !Furniture.Contains(kind))];
        string[] gone = [.. Mechanisms.Keys.Concat(Furniture).Except(kinds)];
        Assert.True(
            unsorted.Length == 0,
            $"{string.Join(", ", unsorted.Select(kind => Objects + kind))}: a kind of thing that the player must learn gets a line in "
            + $"{nameof(Mechanisms)} in {nameof(LevelsTests)}, so that a level teaches it; anything else goes into {nameof(Furniture)}.");
        Assert.True(gone.Length == 0, $"{nameof(LevelsTests)} names {string.Join(", ", gone)}, which {Objects} no longer holds.");
    }

    [Fact]
    public void PastTheLastLevelOnlyThoseWithoutSignsComeAgainAndNeverTheRescue()
    {
        ContentNode list = Collection();
        string[] looping = [.. list.Require("loopingLevelDefinitions").Items.Select(item => item.Text)];
        // Levels that Read finds without sign or pointer; the rescue level is taken out in both
        // comparisons below, so listing it as looping makes it an extra.
        string[] plain = [.. MainLevels().Select(Read).Where(level => !level.HasSigns).Select(level => level.Name)];

        string[] missing = [.. plain.Where(name => name != RescueLevel).Except(looping)];
        string[] extra = [.. looping.Except(plain.Where(name => name != RescueLevel))];
        Assert.True(
            missing.Length == 0 && extra.Length == 0,
            $"In {ListFile}, 'loopingLevelDefinitions' lists each main level without a sign or pointer, but {RescueLevel}, and no "
            + $"other: {Cure(missing, extra)}.");
        // Except works on sets and so hides repeats; a level named twice would pass the check
        // above.
        Assert.True(looping.Length == looping.Distinct().Count(), $"In {ListFile}, 'loopingLevelDefinitions' names a level twice.");
    }

    /// <summary>
    /// Words the repair for the failure message. With A missing and B extra it gives "add A; take
    /// out B"; an empty side is dropped together with its separator.
    /// </summary>
    private static string Cure(string[] missing, string[] extra)
    {
        string[] parts =
            [missing.Length > 0 ? $"add {string.Join(", ", missing)}" : "", extra.Length > 0 ? $"take out {string.Join(", ", extra)}" : ""];
        return string.Join("; ", parts.Where(part => part.Length > 0));
    }

    private static ContentNode Collection() =>
        TestRun.Parse(File.ReadAllText(Repository.PathOf(ListFile))).Require("MainLevels");

    /// <summary>
    /// Names only, in the order of the list; Read looks up each definition by its name.
    /// </summary>
    private static IEnumerable<string> MainLevels() => Collection().Require("levelDefinitions").Items.Select(item => item.Text);

    private static (string Name, HashSet<string> Objects, bool HasSigns) Read(string name)
    {
        // The definitions stand at the top of the same file as the list, so a name can be listed
        // without being defined; that fails here with the name in the message.
        ContentNode definition = TestRun.Parse(File.ReadAllText(Repository.PathOf(ListFile)))[name]
            ?? throw new InvalidOperationException($"{ListFile} lists {name}, but defines no {name}: add its line (docs/content.md).");
        string scene = definition.Require("sceneReference").Text;
        string file = Repository.PathOf($"content/{scene}");
        if (!File.Exists(file))
        {
            throw new InvalidOperationException($"{ListFile} gives {name} the scene {scene}, but content/{scene} is not there.");
        }

        ContentNode level = TestRun.Parse(File.ReadAllText(file));
        List<string> extended = [];
        Collect(level, extended);
        // Cuts the folder off, so "templates/objects/laser" becomes "laser", the form of the keys
        // in Mechanisms. The set drops repeats: ten lasers count as one kind.
        HashSet<string> objects = [.. extended.Where(path => path.StartsWith(Objects, StringComparison.Ordinal)).Select(path => path[Objects.Length..])];
        return (name, objects, extended.Contains("templates/tutorial/sign") || extended.Contains("templates/tutorial/pointer"));
    }

    /// <summary>
    /// Adds the template of the node and then those of its descendants, parents first. It walks
    /// only the tree it is given and does not open the templates, so an object or sign placed
    /// inside a template goes unseen.
    /// </summary>
    private static void Collect(ContentNode node, List<string> extended)
    {
        // A node without "extends", or with one that has no scalar value, adds nothing, but its
        // children are still visited.
        if (node["extends"] is { Scalar: { } template })
        {
            extended.Add(template);
        }

        // A node without children gives an empty sequence, which ends the recursion.
        foreach (ContentNode child in node["children"]?.Entries.Values.AsEnumerable() ?? [])
        {
            Collect(child, extended);
        }
    }
}
