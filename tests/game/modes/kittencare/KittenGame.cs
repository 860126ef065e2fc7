/*
 * Brings a play session to a chosen level and, for the kitten, to a room with known bags and
 * happiness. AtHome builds on AtLevel, and the extension methods then drive the session they are
 * given. State is read and written through the game's singletons, so a session has to be running
 * first. The caller owns the returned session and disposes it.
 */
using Plumfall.Playtest;
using Quenmoor.FeedTheKitty;
using Quenmoor.Game;
using Quenmoor.Persistence;

namespace Plumfall.Tests.Game.Modes.KittenCare;

/// <summary>The real game at some point of the kitten's story. It needs a sandbox.</summary>
internal static class KittenGame
{
    /// <summary>
    /// Counted from zero, so AtLevel(10) waits for the text "Level 11".
    /// </summary>
    public const int RescueIndex = 10;

    public static readonly string[] WayToTheCage =
        ["go 3 -6.2", "until Lookout facing 290", "go 3 -4", "go -3 -4", "go -3 0", "go -2.4 0.8"];

    public static FeedTheKittyDatabase Kitten => FeedTheKittyDatabase.Instance;

    public static FeedTheKitty_System Care => FeedTheKitty_System.Instance;

    /// <summary>
    /// The setup lines run first, so they are in force before the level index is set and the level
    /// loads.
    /// </summary>
    public static PlaySession AtLevel(int index, string setup = "")
    {
        var game = new PlaySession();
        game.Setting("CrossPromotionShown", "1");
        game.Play($"{setup}\nremote OfferPopupRules {{}}\nsetting LastLevelIndex {index}\nuntil Level {index + 1}");
        game.Until(() => GameController.Instance.IsLevelRunningNormally);
        return game;
    }

    /// <summary>At the entrance of level 11, with the rescue and both tutorials behind the player.</summary>
    public static PlaySession AtHome(float happiness, int bags, string setup = "")
    {
        PlaySession game = AtLevel(RescueIndex, setup);
        Care.ForceFinishOnboarding_Feeding();
        SaveGameSystem.Data.isKittyPettingOnboardingComplete = true;
        // The level is started again because both tutorials were only just marked as done. Bags
        // and happiness follow the reload, so the test starts from exactly these values.
        game.LoadLevel(RescueIndex);
        Kitten.SetCurrentBagCount(bags, true);
        Kitten.SetHappinessValue(happiness, true);
        return game;
    }

    public static void LoadLevel(this PlaySession game, int index)
    {
        GameController.Instance.NormalLevelController.SaveLevelIndex(index);
        GameController.Instance.NormalLevelController.StartCurrentLevel();
        game.Until(() => GameController.Instance.IsLevelRunningNormally);
        game.Wait(0.6);
    }

    public static void OpenRoom(this PlaySession game)
    {
        game.Tap("Kitten");
        game.Until("Close");
    }

    /// <summary>
    /// 1.9 seconds completes a petting, while 1.5 is too short to count.
    /// </summary>
    public static void Pet(this PlaySession game, double seconds = 1.9)
    {
        game.Press(270, 450);
        game.Wait(seconds);
        game.Release();
    }
}
