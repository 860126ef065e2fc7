/*
 * Follows the game from level to level: loading, losing, winning, restarting and the pacing of ads
 * after a loss. The tests start a play session, wait for the first level and then drive the level
 * controller or the interface, reading back events, log entries and stored settings. Remote
 * settings are given before the wait for the level, so that they are there when it begins. One
 * test joins two sessions through a shared data folder.
 */
using Korvel.FirebaseIntegration.Configs;
using Korvel.LevelManagement;
using Plumfall.Playtest;
using Plumfall.Services;
using Quenmoor.Core;
using Quenmoor.Events;
using Quenmoor.Game;
using Quenmoor.Persistence;

namespace Plumfall.Tests.Game.Gameplay;

public class LevelLoopTests
{
    private static LevelController Levels => GameController.Instance.NormalLevelController;

    [Fact]
    public void ALevelChangeReportsItsStepsInOrderAndRefusesASecondRequest() => Sandbox.Run(() =>
    {
        using var game = PlaySession.Start();
        game.Until("Level 1");
        ILevelManager manager = GameController.Instance.LevelManager;
        List<string> steps = [];
        LevelManagerEvents.OnCurrentSceneUnloaded += () => steps.Add($"unloaded {manager.CurrentState}");
        LevelManagerEvents.OnCurrentLoadRequested += (scene, index) => steps.Add($"requested {scene} {index} {manager.CurrentState}");
        LevelManagerEvents.OnCurrentSceneLoaded += () => steps.Add($"loaded {manager.CurrentLevel?.Name} {manager.CurrentState}");
        GameControllerEvents.OnPopUpTriggerPointReached += _ => steps.Add("popups");

        Levels.StartCurrentLevel();
        // The second request comes while the first is still under way. It must be refused with a
        // log entry and add no steps, so the level is loaded just once.
        Levels.StartCurrentLevel();
        game.Wait(1);

        Assert.Equal(["unloaded Idle", "requested Level_01 0 Idle", "loaded Level_01 Loaded", "popups"], steps);
        Assert.Single(game.Log, entry => entry.Message == "Level is already loading or unloading.");
        Assert.Single(Scenes.Loaded, scene => scene.Name == "Level_01");
    });

    /// <summary>
    /// An ad follows the retry only when the band is active on failure and its cooldown is not
    /// negative; a cooldown of -1 prevents it even when active.
    /// </summary>
    [Theory]
    [InlineData(0, true, 1)]
    [InlineData(0, false, 0)]
    [InlineData(-1, true, 0)]
    public void ALossIsCountedAndTheRetryIsPacedByTheBand(int cooldown, bool activeOnFail, int ads) => Sandbox.Run(() =>
    {
        using var game = new PlaySession();
        game.Remote(nameof(DynamicInterstitialCooldownConfig), $$"""
            { "TargetGroupInfos": [{ "CooldownInfos": [
                { "StartLevelNumber": 0, "Cooldown": {{cooldown}}, "ActiveOnFail": "{{activeOnFail}}" }
            ] }] }
            """);
        game.Until("Level 1");
        game.Wait(1);

        Levels.SetCurrentLevelFailed(ELevelFailReason.CaughtByPolice, 0);
        game.Wait(1.2);
        // The button must not be there yet 1.2 s after the loss.
        Assert.False(game.Screen().Has("Retry"));
        // Sets the test group's own cooldown to zero, so that the band's settings decide whether
        // an ad is shown.
        Korvel.KorvelSDKBehaviour.Instance!.ActiveTestGroupSettings.interstitialCooldown = 0;
        game.Tap("Retry");
        game.Until(() => GameController.Instance.IsLevelRunningNormally);

        Assert.Equal(1, SaveGameSystem.GetFailCountForLevel(0));
        Assert.Equal(0, Levels.CurrentLevelIndex);
        Assert.Equal(ads, ServiceJournal.Entries.Count(entry => entry.Call == "showInterstitial"));
    });

    [Fact]
    public void AWinAdvancesTheStoredIndexAndNeverLowersTheHighest() => Sandbox.Run(() =>
    {
        using var game = PlaySession.Start();
        game.Until("Level 1");

        Levels.SaveLevelIndex(10);
        // Going back to index 0 lowers the current level but not the highest, so the win below
        // moves the former to 1 and leaves the latter at 10.
        Levels.SaveLevelIndex(0);
        Levels.SetCurrentLevelFinishedSuccessfully();

        Assert.Equal((1, 10), (StoredSettings.GetInt("LastLevelIndex"), StoredSettings.GetInt("MaxUnlockedLevelIndex")));
        Assert.False(GameController.Instance.IsLevelRunningNormally);
    });

    /// <summary>A start goes on past a level whose win the save holds only while nothing has chosen that level again since.</summary>
    [Fact]
    public void ALevelChosenAgainAfterItsWinIsTheOneThatTheNextStartPlays()
    {
        using var folder = new TempFolder();
        string options = $"--data-dir \"{folder.Path}\"";
        Sandbox.Run(() =>
        {
            using var game = PlaySession.Start(options);
            game.Play("onward\nsolve\nonward\nuntil Level 2");
            // Chooses the first level again after its win has led on to level 2. This later choice
            // must outweigh the win when the next session starts.
            Levels.SaveLevelIndex(0);
        });

        string told = Sandbox.Run(() =>
        {
            using var game = PlaySession.Start(options);
            game.Until("Level *");
            // The text written here comes back as the result of the sandbox call, which is how the
            // second session tells the test what it plays.
            Console.WriteLine($"plays level {Levels.CurrentLevel}");
        });
        Assert.Contains("plays level 1", told);
    }

    [Fact]
    public void TheLevelCameraFollowsTheLastPanelEventWithoutCounting() => Sandbox.Run(() =>
    {
        using var game = PlaySession.Start();
        game.Until("Level 1");
        Camera camera = Camera.Main!;

        UIEvents.RaiseFullScreenPanelOpen();
        UIEvents.RaiseFullScreenPanelOpen();
        Assert.False(camera.Enabled);
        // One close after two opens is enough to turn the camera on again. Code that raises these
        // events cannot rely on nesting.
        UIEvents.RaiseFullScreenPanelClose();
        Assert.True(camera.Enabled);
    });

    [Fact]
    public void AnEmptyScheduleIsReportedAndTheLevelStillRuns() => Sandbox.Run(() =>
    {
        using var game = new PlaySession();
        game.Remote(nameof(DynamicInterstitialCooldownConfig), """{ "TargetGroupInfos": [{ "CooldownInfos": [] }] }""");

        game.Until("Level 1");

        // A group without any bands gives no cooldown entry: this is logged, ads after a loss are
        // not allowed, and the level starts all the same.
        Assert.Contains(game.Log, entry => entry.Message == "SmartCooldownInfo is null!");
        Assert.False(LevelBasedInterstitialController.Instance.IsInterstitialAllowedAfterFail);
    });

    [Theory]
    [InlineData(3, 25)]
    [InlineData(9, 5)]
    [InlineData(10, 10)]
    [InlineData(24, 10)]
    [InlineData(99, 25)]
    public void TheBandOfALevelIsTheOneThatCoversItOrElseTheLast(int level, int bandStart)
    {
        // A band runs from its start level up to the next band's start, so 9 belongs to 5 and 24
        // to 10, while 99 stays in the open-ended last one. Level 3 lies before the first band and
        // also gets the last, 25.
        DynamicInterstitialInfo[] bands = [new(5, 60, false), new(10, 30, true), new(25, -1, true)];

        Assert.Equal(bandStart, LevelBasedInterstitialController.GetDynamicCooldownInfoForCurrentTg(bands, level)?.StartLevelNumber);
    }
}
