/*
 * Brings a session into the challenge mode and gives the tests short names for its live objects.
 * Start has a fixed order: remote values and settings, beforeBoot, the way into a normal level,
 * beforeMode, and last the start of the mode. After it, Enter asks for a challenge level and
 * AwaitLevel holds the test until that level can be played. The properties look their object up at
 * each use, so they follow a change of scene.
 */
using System.Globalization;
using Plumfall.Playtest;
using Plumfall.Services;
using Quenmoor.ChallengeLevels;
using Quenmoor.Game;
using Quenmoor.Persistence;

namespace Plumfall.Tests.Game.Modes.Challenge;

/// <summary>The real game with the challenge mode started, and the other features' popups out of its way. It needs a sandbox.</summary>
internal static class ChallengeGame
{
    public static GameController Hub => GameController.Instance;

    public static ChallengeLevelController Mode => Hub.ChallengeLevelController;

    public static ChallengeLevelsUIManager Screens => Scenes.Find<ChallengeLevelsUIManager>()!;

    public static SaveFileData Saved => SaveGameSystem.Data;

    public static IReadOnlyList<CLRoom> Rooms => Scenes.Find<CLSceneController>()!.Rooms;

    public static PlaySession Start(int level = 2, Action<PlaySession>? beforeBoot = null, Action? beforeMode = null)
    {
        var game = new PlaySession();
        game.Remote("OfferPopupRules", "{}");
        game.Remote("KittyCareRemoteConfigParameter", """{ "OnboardingButtonLevel": 9999 }""");
        // The setting holds an index counted from 0, so level 2 is written as 1.
        game.Setting("LastLevelIndex", (level - 1).ToString(CultureInfo.InvariantCulture));
        beforeBoot?.Invoke(game);
        new Usher(game).ReachLevel();
        beforeMode?.Invoke();
        Mode.StartIt();
        return game;
    }

    public static void Enter(this PlaySession game, int zone, int level)
    {
        // Needs a listener on the event, or the call throws; hence Start comes first.
        ChallengeLevelEvents.OnLevelLoadRequested!(zone, level);
        game.AwaitLevel(ChallengeLevelController.GetLevelSceneName(zone, level));
    }

    public static void AwaitLevel(this PlaySession game, string scene)
    {
        // A running level is not enough, since the one before may still be running; the requested
        // scene must be loaded too.
        game.Until(() => Hub.IsLevelRunningNormally && Scenes.GetLoaded(scene) != null);
        game.Wait(0.4);
    }

    /// <summary>Runs the entrance of a normal level with that number, without its load and its other popups.</summary>
    public static void ShowEntranceOf(int level)
    {
        Hub.NormalLevelController.SaveLevelIndex(level - 1);
        Hub.ShowMenuButtons();
    }

    /// <summary>
    /// Counts over the whole journal, so a test that expects a second interstitial compares with 2.
    /// </summary>
    public static int Interstitials() => ServiceJournal.Entries.Count(entry => entry.Call == "showInterstitial");
}
