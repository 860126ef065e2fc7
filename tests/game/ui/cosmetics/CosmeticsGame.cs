using Korvel.Core;
using Plumfall.Playtest;
using Quenmoor.Cosmetics;
using Quenmoor.Game;

namespace Plumfall.Tests.Game.UI;

/// <summary>What the tests of skins, trails and rewards do with the running game. It needs a sandbox.</summary>
public static class CosmeticsGame
{
    public static ICosmeticsSystem Cosmetics => SystemProvider.Get<ICosmeticsSystem>()!;

    /// <summary>A new player's game, with a level running.</summary>
    public static PlaySession StartGame(string setUp = "")
    {
        var game = new PlaySession();
        game.Setting("CrossPromotionShown", "1");
        game.Play(setUp);
        game.Until("Level *");
        game.Wait(1);
        return game;
    }

    public static void Win() => GameController.Instance.LevelSkipCheatButtonClicked();

    /// <summary>The names of the looks that stand below the first component of a type.</summary>
    public static string[] WornBy<T>() where T : Component =>
        [.. Scenes.Find<T>()!.Owner.GetAllInChildren<CosmeticLoader>().Select(loader => loader.LoadedCosmetic?.Name).OfType<string>()];

    /// <summary>Taps a control's place twice in a row, whatever is there by the second time.</summary>
    public static void DoubleTap(this PlaySession game, Button button) => game.DoubleTap(button.RectTransform.ScreenRect.Center);

    /// <summary>The same for a control as the player sees it now, found by name as a step finds it.</summary>
    public static void DoubleTap(this PlaySession game, string control)
    {
        TapTarget? target = null;
        game.Until(() => (target = game.Screen().Find(control)) != null);
        game.DoubleTap(target!.Control.RectTransform.ScreenRect.Center);
    }

    private static void DoubleTap(this PlaySession game, Vector2 point)
    {
        for (int i = 0; i < 2; i++)
        {
            game.Press(point.X, Screen.Height - point.Y);
            game.Release();
        }
    }

    public static Button ButtonOf(Component screen, string name) =>
        screen.Owner.GetAllInChildren<Button>(includeInactive: true).Single(button => button.Name == name);
}
