/*
 * Checks the debug panel's level loader and kitten buttons in a development build, and the change
 * events of a set of options. The panel tests start from OpenPanel, drive the controls with
 * scripted steps and then compare stored settings or save data. The event test needs no game and
 * uses a small Options class of its own.
 */
using Plumfall.Playtest;
using Quenmoor.Debugging;
using Quenmoor.Game;
using Quenmoor.Persistence;

namespace Plumfall.Tests.Game.UI;

public class DebugOptionsTests
{
    [Fact]
    public void ATesterJumpsToATypedLevelButNeverBelowTheFirst() => Sandbox.Run(() =>
    {
        using PlaySession game = OpenPanel();
        game.Play("""
            until 1: Levels
            until Level_01
            tap LoadLevel
            wait 1
            """);
        // Stored indices count from zero, so level 1 is 0 here and the typed level 2 is 1 below.
        Assert.Equal(0, StoredSettings.GetInt(LevelController.IOKey_LastNormalLevelIndex));

        game.Play("""
            tap LevelNumber/*
            key Backspace
            type 2
            key Enter
            tap LoadLevel
            key F1
            until Level 2
            """);
        Assert.Equal(1, StoredSettings.GetInt(LevelController.IOKey_LastNormalLevelIndex));
    });

    [Fact]
    public void TheKittensButtonsFillTheBagEmptyItNoFurtherAndSaddenTheKitten() => Sandbox.Run(() =>
    {
        using PlaySession game = OpenPanel();
        game.Play("tap Add10Food");
        int filled = SaveGameSystem.Data.FeedTheKitty_CurrentBagCount;

        // Two uses ask for 20 in all. With 10 in the bag the second finds it empty, and the count
        // must stay at 0 rather than go to -10.
        game.Play("""
            tap Use10Food
            tap Use10Food
            tap MakeKittySad
            """);

        Assert.True(filled >= 10, $"{filled}");
        SaveGameSystem.Load();
        Assert.Equal((0, 0f), (SaveGameSystem.Data.FeedTheKitty_CurrentBagCount, SaveGameSystem.Data.FeedTheKitty_HappinessValue));
    });

    [Fact]
    public void AnOptionAnnouncesOnlyRealChanges()
    {
        var options = new Options();
        List<string?> changed = [];
        options.PropertyChanged += (_, change) => changed.Add(change.PropertyName);

        options.Count = 3;
        // Setting the same value again must raise no event, so the list below has one entry.
        options.Count = 3;

        Assert.Equal(["Count"], changed);
    }

    /// <summary>A development build with level 1 on screen and the debug panel open over it.</summary>
    private static PlaySession OpenPanel()
    {
        // The caller owns the session and has to dispose it.
        var game = PlaySession.Start("--debug-build");
        game.Play("""
            until Level 1
            key F1
            """);
        return game;
    }

    private sealed class Options : ACheatExtensions
    {
        public int Count
        {
            get;
            set => SetField(ref field, value);
        }
    }
}
