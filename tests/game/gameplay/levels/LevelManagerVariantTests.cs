/*
 * Plays the game with other content folders, one with levels in downloadable packs and one with
 * levels built on a shared stage scene. Start waits until level one is up, so handlers the tests
 * add afterwards do not see that first load. Load then starts a level by index and sums up the
 * manager's state and the extra scenes in one string. Both tests finish by solving the first
 * level, which shows that the manager still works after what went before.
 */
using Korvel.LevelManagement;
using Plumfall.Playtest;
using Quenmoor.Game;
using Quenmoor.Objects.Player;

namespace Plumfall.Tests.Game.Gameplay;

/// <summary>The whole game, with the module list's level manager exchanged.</summary>
public class LevelManagerVariantTests
{
    /// <summary>
    /// The key of the stored pack labels, which are joined by '|' in the order of their download.
    /// </summary>
    private const string DownloadedPacks = "DownloadedAddressablePacks";

    private static ILevelManager Manager => GameController.Instance.LevelManager;

    [Fact]
    public void PackedLevelsAreDownloadedOnceAndAFailureLeavesTheManagerFree() => Sandbox.Run(() =>
    {
        using PlaySession game = Start("packs");
        List<string> loaded = [];
        LevelManagerEvents.OnCurrentSceneLoaded += () => loaded.Add(Manager.CurrentLevel!.Name);
        Assert.Equal("first-levels", StoredSettings.GetString(DownloadedPacks));

        Application.IsNetworkReachable = false;
        Assert.Equal("Idle", Load(game, 1));
        Assert.Contains(game.Log, entry => entry.Message == "Failed to download content for label 'later-levels'.");
        // The failed pack must not be stored, or the next attempt would take it for downloaded.
        Assert.Equal((null, "first-levels"), (Manager.CurrentLevel, StoredSettings.GetString(DownloadedPacks)));

        Application.IsNetworkReachable = true;
        Assert.Equal("Loaded Level_49", Load(game, 1));
        Assert.Equal("first-levels|later-levels", StoredSettings.GetString(DownloadedPacks));

        // By name; then out again for a pack that no longer needs the network.
        Assert.Equal("Loaded Loose", Load(game, 2));
        // Offline again, the same level now loads because its pack is already in the stored list.
        Application.IsNetworkReachable = false;
        Assert.Equal("Loaded Level_49", Load(game, 1));
        Application.IsNetworkReachable = true;
        // The path leads to no scene, so this load fails although the network is there, and the
        // manager has to return to Idle.
        Assets.Find<LevelDefinition>("Level_Missing")!.SceneReference.ScenePath = "levels/Missing.yaml";
        Assert.Equal("Idle", Load(game, 3));
        // The two failed loads are absent, so the event is raised for successes only.
        Assert.Equal(["Level_OnDemand", "Level_InNoPack", "Level_OnDemand"], loaded);

        Load(game, 0);
        game.Play("solve");
        game.Until(() => GameController.Instance.NormalLevelController.CurrentLevel == 2);
    });

    [Fact]
    public void StagedLevelsShareTheirSceneAndAreReportedOnlyOnceBuilt() => Sandbox.Run(() =>
    {
        using PlaySession game = Start("staged");
        // Kept to compare by reference: a level using the same stage must find this very scene
        // still loaded, not a new one of that name.
        Scene? stage = Scenes.GetLoaded("Stage");
        List<string> loaded = [];
        LevelManagerEvents.OnCurrentSceneLoaded += () =>
            loaded.Add($"{Manager.CurrentLevel!.Name} {Scenes.FindAll<Player>().SingleOrDefault()?.Transform.Position.X:0}");

        Assert.Equal("Loaded Stage", Load(game, 1));
        Assert.Same(stage, Scenes.GetLoaded("Stage"));
        Assert.Equal("Loaded Level_01", Load(game, 2));
        Assert.Equal("Loaded Stage", Load(game, 3));
        // The number is the player's x at the time of the event, so a report that came before the
        // stage was built would lack it. The empty level has no player, hence the bare space at
        // its end.
        Assert.Equal(["LevelDefinition_Data_Guarded -2", "LevelDefinition_Data_Empty "], loaded);

        Load(game, 0);
        game.Play("solve");
        game.Until(() => GameController.Instance.NormalLevelController.CurrentLevel == 2);
    });

    private static PlaySession Start(string content)
    {
        var game = PlaySession.Start($"--content {Repository.PathOf($"tests/game/gameplay/levels/content/{content}")}");
        game.Until("Level 1");
        return game;
    }

    /// <summary>Gives the manager's state and the scenes on top of the base scene.</summary>
    private static string Load(PlaySession game, int index)
    {
        GameController.Instance.NormalLevelController.StartLevel(index);
        game.Wait(0.5);
        // The base scene is left out, so a bare "Idle" means that no level scene is loaded.
        return string.Join(' ', [$"{Manager.CurrentState}", .. Scenes.Loaded.Select(scene => scene.Name).Where(name => name != "Base")]);
    }
}
