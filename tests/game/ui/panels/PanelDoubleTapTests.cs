/*
 * Checks that a second tap on the way out of a panel neither closes it again nor starts another
 * level. Each row of Panels prepares a game, opens one panel and names its exit button, and the
 * test counts shows, closes and level loads through events. The second tap goes to the same point
 * of the screen, so it can hit what the panel was covering.
 */
using Plumfall.Playtest;
using Quenmoor.Game;
using Quenmoor.UI;
using static Plumfall.Tests.Game.UI.CosmeticsGame;

namespace Plumfall.Tests.Game.UI;

public class PanelDoubleTapTests
{
    /// <summary>How a player reaches a panel of the level loop, and the button that takes the player out of it, and the levels that this starts.</summary>
    public static TheoryData<string, string, string, string, int> Panels => new()
    {
        { "", "tap Settings", nameof(SettingsMenu), "Close", 0 },
        { "setting LastLevelIndex 7", "steer go 0.85 -4.5; push 0 1 0.5", nameof(UIGroup_LevelFail), "Retry", 1 },
        { "", "call UIGroup_MainMenu.Show", nameof(UIGroup_MainMenu), "Play", 0 },
        { "", "call GameController.LevelSkipCheatButtonClicked", "UIGroup_SkinProgress", "Continue", 1 },
        { "setting LastLevelIndex 6", "solve\nuntil NEW TRAIL!", "UIGroup_TrailClaim", "RefuseTrail", 0 },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void ADoubleTapOnTheWayOutClosesThePanelOnce(string setUp, string reach, string panelType, string button, int levels) => Sandbox.Run(() =>
    {
        using PlaySession game = StartGame(setUp);
        // The panel may still be inactive here. It is looked up before it opens because the
        // listeners must be in place by then, or its show would be missed.
        UIGroup panel = Scenes.FindAll<UIGroup>(includeInactive: true).Single(group => group.GetType().Name == panelType);
        (int shows, int closes, int loads) = (0, 0, 0);
        panel.Event_OnShow += _ => shows++;
        panel.Event_OnClose += _ => closes++;
        GameControllerEvents.OnGameLevelSceneLoadingFinished += _ => loads++;
        game.Play(reach);
        game.DoubleTap(button);
        // This leaves time for a late second close or level load to be counted.
        game.Wait(1.5);

        Assert.Equal((1, 1, false, levels), (shows, closes, panel.Owner.IsActive, loads));
    });
}
