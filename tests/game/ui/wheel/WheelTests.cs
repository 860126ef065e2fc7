/*
 * Plays the wheel on the level success panel, first with prizes to win and then with too few
 * premium skins left. Both tests judge the panel by the buttons it offers at each stage, and by
 * the locked cosmetics or the save data afterwards.
 */
using Plumfall.Playtest;
using Quenmoor.Cosmetics;
using Quenmoor.Persistence;
using Quenmoor.Wheel;
using static Plumfall.Tests.Game.UI.CosmeticsGame;

namespace Plumfall.Tests.Game.UI;

public class WheelTests
{
    /// <summary>
    /// Includes inactive objects because the panel is looked up before it is shown.
    /// </summary>
    private static UIGroup_LevelSuccess Panel => Scenes.Find<UIGroup_LevelSuccess>(includeInactive: true)!;

    [Fact]
    public void TheFreeSpinLandsOnItsPrizeAndAPaidOneGivesTheButtonsBack() => Sandbox.Run(() =>
    {
        using PlaySession game = StartGame();
        // Taken before the spin: its first entry is the expected prize, and the rest must still be
        // locked at the end.
        List<CosmeticDefinition> locked = Cosmetics.GetLockedCosmetics();
        int nextLevels = 0;
        Panel.Event_OnStartNextLevel += () => nextLevels++;
        Panel.Show();
        Assert.Equal(["FreeSpin"], Buttons(game));

        game.Tap("FreeSpin");
        Assert.Empty(Buttons(game));
        game.Until("NextLevel");
        // The winning item is the one that stands highest when the wheel has stopped.
        WheelOfFortuneItem topmost = Panel.Owner.GetAllInChildren<WheelOfFortuneItem>().MaxBy(item => item.Transform.Position.Y)!;
        Assert.Contains(locked[0].Sprite, topmost.Owner.GetAllInChildren<Image>().Select(image => image.Sprite));
        Assert.Same(locked[0], Cosmetics.GetCurrentlySelectedSkin());

        game.Tap("NextLevel");
        Assert.Equal(["Spin"], Buttons(game));
        game.Tap("Spin");
        Assert.Equal(["Spin"], Buttons(game));
        game.Tap("SkipSpin");
        // NextLevel and SkipSpin each lead on once.
        Assert.Equal(2, nextLevels);
        Assert.Equal(locked.Skip(1), Cosmetics.GetLockedCosmetics());
    });

    [Fact]
    public void WithOnePremiumSkinLeftTheWheelOnlyLetsThePlayerOn() => Sandbox.Run(() =>
    {
        using PlaySession game = StartGame();
        // Skipping the first leaves exactly one premium skin out of the unlocking.
        foreach (SkinDefinition skin in Cosmetics.FindSkins(CosmeticExtensions.IsPremium).Skip(1))
        {
            Cosmetics.UnlockCosmetic(skin, shouldSelect: false);
        }

        Panel.Show();

        Assert.Equal(["NextLevel"], Buttons(game));
        Assert.True(game.Screen().Has("No prizes left*"));
        // Reloads so that both flags come from the stored save. The free spin is still there, as
        // no wheel was turned.
        SaveGameSystem.Load();
        Assert.True(SaveGameSystem.Data is { OutOfUnlockWasSent: true, HasFreeSpin: true });
    });

    /// <summary>
    /// Waits half a second for the panel to settle, and leaves out controls that belong to other
    /// parts of the screen.
    /// </summary>
    private static string[] Buttons(PlaySession game)
    {
        game.Wait(0.5);
        return [.. game.Screen().Controls.Where(target => target.Control.IsWithin(Panel.Owner)).Select(target => target.Control.Name)];
    }
}
