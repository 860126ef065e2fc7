/*
 * Checks the game's real content by running it, in three separate tests, each inside Sandbox.Run.
 * One asks ContentCheck for its list of problems; one plays through the main levels at a given
 * date while a SignWatch looks at each frame; one builds the scenes and screens and compares
 * controls by the Canvas they sit in. Each gathers its problems as text and asserts at the end
 * that there are none, so a single failure lists them together. The tables WaysBack and
 * BuiltInPlace are data for the last test only, and have to change along with the content.
 */
using System.Globalization;
using Korvel.LevelManagement;
using Plumfall.Game;
using Plumfall.Playtest;
using Plumfall.Tests.Support;
using Quenmoor.Game;

namespace Plumfall.Tests;

public class ShippedContentTests
{
    /// <summary>The texts of the controls that leave a screen without a choice: its way back, which Escape takes.</summary>
    private static readonly HashSet<string> WaysBack =
    [
        "common.continue", "common.ok", "common.close", "common.cancel", "common.noThanks", "halloween.later", "challenge.notNow",
        "challenge.next", "cosmetics.dontEquip", "tutorial.ok", "christmas.tutorial.close", "halloween.guide.done", "kitten.trapped.ok",
        "sdk.debug.back",
    ];

    [Fact]
    public void AllContentLoadsWithoutAMistake() => Sandbox.Run(() =>
    {
        using var run = new TestRun(configure: options => options with { Assemblies = GameAssembly.WithServices });

        IReadOnlyCollection<string> problems = ContentCheck.Run();

        Assert.True(problems.Count == 0, string.Join('\n', problems));
    });

    /// <summary>An event lays its pickups in the levels, which the signs keep clear of too.</summary>
    [Theory]
    [InlineData("2026-06-01")]
    [InlineData("2026-10-25")]
    [InlineData("2026-12-20")]
    public void AlongEveryRouteTheSignsKeepClearOfWhatThePlayerMustSee(string date) => Sandbox.Run(() =>
    {
        using var session = new PlaySession(PlayOptions.Parse($"--now {date}T12:00:00Z"));
        // The saved index is zero-based and is set before the usher goes to a level, so that play
        // begins where the loop below does, at index 0.
        session.Setting(LevelController.IOKey_LastNormalLevelIndex, "0");
        var usher = new Usher(session);
        usher.ReachLevel();
        LevelController levels = GameController.Instance.NormalLevelController;
        int count = GameController.Instance.LevelManager.GetSelectedLevelCollection<MainLevelCollection>()!.Count;
        List<string> problems = [];
        for (int index = 0; index < count; index++)
        {
            usher.ReachLevel();
            // After a solved level the game may already have moved on to the wanted one. Only when
            // it stands elsewhere is the index saved and the level started by hand, and the usher
            // must then reach it again before anything is watched.
            if (levels.CurrentLevelIndex != index)
            {
                levels.SaveLevelIndex(index);
                levels.StartCurrentLevel();
                usher.ReachLevel();
            }

            // A fresh watch for each level keeps its problems apart, so that they can be given the
            // right number. It listens only while the pilot solves, and is taken off again so that
            // it doesn't go on looking during later levels.
            var watch = new SignWatch();
            session.FrameEnded += watch.Look;
            new Pilot(session).Solve();
            session.FrameEnded -= watch.Look;
            // Players count levels from one: a problem found at index 0 is reported as "level 1".
            problems.AddRange(watch.Problems.Select(problem => $"level {(index + 1).ToString(CultureInfo.InvariantCulture)}: {problem}"));
        }

        Assert.True(problems.Count == 0, string.Join('\n', problems));
    });

    [Fact]
    public void EveryPanelWithAWayBackLetsEscapeTakeIt() => Sandbox.Run(() =>
    {
        using var run = new TestRun(configure: options => options with { Assemblies = GameAssembly.WithServices });
        List<SceneObject> built = [.. Content.Library.ScenePaths.Select(scene => ObjectBuilder.Build(Content.Blueprint(scene.Value), scene.Key, isUi: false))];
        SortedSet<string> builtInPlace = new(StringComparer.Ordinal);
        foreach (string path in Content.PathsIn("screens"))
        {
            try
            {
                // Only a ContentException marks a screen as one that can't be built alone. A path
                // without a template would give null here, and the exception from that fails the
                // test.
                built.Add(Template.Find(path)!.Build());
            }
            catch (ContentException)
            {
                builtInPlace.Add(path);
            }
        }

        // The match must be exact: a screen that newly fails to build alone, or a listed one that
        // now builds, fails here until BuiltInPlace is brought up to date. Both sides are sorted
        // ordinally, so their order agrees too.
        Assert.Equal(BuiltInPlace.Keys, builtInPlace);
        Assert.All(BuiltInPlace.Keys, path => Assert.True(IsUsedElsewhere(path), $"{path} is built nowhere."));
        // Inactive objects count, since panels may be built closed. An object with two click
        // handlers would come up twice without Distinct.
        IEnumerable<SceneObject> controls = built.SelectMany(root => root.GetAllInChildren<Component>(includeInactive: true))
            .OfType<IPointerClickHandler>().Select(handler => ((Component)handler).Owner).Distinct();
        // Grouped by canvas, because Escape's control need not be the way back itself, only share
        // its canvas. A lookup gives an empty group for a canvas without one, and accepts a null
        // key.
        ILookup<Canvas?, IPointerClickHandler> cancels = controls.Select(control => control.Get<IPointerClickHandler>()!)
            .Where(handler => handler.IsCancel).ToLookup(handler => ((Component)handler).Owner.GetInParents<Canvas>());
        SortedSet<string> problems = new(StringComparer.Ordinal);
        foreach (SceneObject control in controls.Where(IsWayBack))
        {
            if (!cancels[control.GetInParents<Canvas>()].Any())
            {
                problems.Add($"{control.Path}: it leads back, but nothing in its panel is Escape's: give it 'isCancel: true' on its Button or UIControl");
            }
        }

        Assert.True(problems.Count == 0, string.Join('\n', problems));
        // Without this, a search that found no controls would pass with an empty list of problems.
        Assert.Contains(controls, control => control.Path.EndsWith("TreeScreen/Continue", StringComparison.Ordinal));
    });

    /// <summary>
    /// The screens that cannot be built alone, and why: each is built where another file, and at last a scene, uses it, and so is
    /// looked at among the scenes above.
    /// </summary>
    private static readonly SortedDictionary<string, string> BuiltInPlace = new(StringComparer.Ordinal)
    {
        ["screens/challenge/screens"] = "its buttons call the entrance's ChallengeButton",
        ["screens/christmas/access"] = "its button calls Access, beside it in Christmas' screens",
        ["screens/christmas/screens"] = "it holds the tree, which calls the base scene's Christmas",
        ["screens/christmas/tree"] = "it calls the base scene's Christmas",
        ["screens/closet/closet"] = "its close button calls the base scene's ClosetCurtain",
        ["screens/closet/menu-button"] = "it opens the base scene's CosmeticsMenu",
        ["screens/daily-deal/menu-button"] = "it opens the base scene's SkinDeal",
        ["screens/daily-deal/panel"] = "it takes the base scene's SkinDealSystem",
        ["screens/halloween/early-access"] = "it calls the base scene's HalloweenUIManager",
        ["screens/halloween/gift"] = "it calls the base scene's HalloweenUIManager",
        ["screens/halloween/menu-button"] = "it calls the base scene's HalloweenUIManager",
        ["screens/halloween/milestones"] = "it opens Halloween's Unclaimed, beside it in Halloween's screens",
        ["screens/halloween/screens"] = "its panels show the HUD's HudRushTimer",
        ["screens/halloween/skin-claim"] = "it calls the base scene's HalloweenUIManager",
        ["screens/kitten/main"] = "its button's place, the entrance's KittenSlot, is given by the kitten's system",
        ["screens/kitten/naming"] = "the button that opens it is given by the kitten's feeding page",
        ["screens/level/entrance"] = "its closet button opens the base scene's CosmeticsMenu",
        ["screens/level/hud"] = "its settings button opens the base scene's SettingsMenu",
        ["screens/skin-progress"] = "the stage's lens and loaders are given by the base scene",
        ["screens/trail-claim"] = "the stage's lens and loaders are given by the base scene",
    };

    /// <summary>Whether another content file names the screen, as one that extends or holds it does.</summary>
    private static bool IsUsedElsewhere(string path)
    {
        // Full paths are compared, so that a screen's own file is left out and can't vouch for
        // itself.
        string own = Path.GetFullPath(Repository.PathOf($"content/{path}.yaml"));
        return Directory.EnumerateFiles(Repository.PathOf("content"), "*.yaml", SearchOption.AllDirectories)
            .Where(file => Path.GetFullPath(file) != own)
            .Any(file => File.ReadAllText(file).Contains(path, StringComparison.Ordinal));
    }

    /// <summary>
    /// The label's text key decides, not the words shown, so the language makes no difference: a
    /// button with "common.ok" counts, one whose labels have no key doesn't. A control that isn't
    /// interactable is passed over.
    /// </summary>
    private static bool IsWayBack(SceneObject control) =>
        control.Get<IPointerClickHandler>() is { Interactable: true }
        && control.GetAllInChildren<Label>(includeInactive: true).Any(label => label.Key is { } text && WaysBack.Contains(text.Key));
}
