/*
 * Follows the skin progress bar from a won level to the mystery box it fills, and on to the skin
 * being taken, refused or left unanswered. Some tests add progress straight to the system and
 * compare the saved count and box index; others win levels and tap through the panels. Two more
 * use the closet's box, which draws on the same locked skins. Save data, progression and cosmetics
 * are static, so each test runs in a sandbox with a session of its own.
 */
using Plumfall.Playtest;
using Quenmoor.Core;
using Quenmoor.Cosmetics;
using Quenmoor.Game;
using Quenmoor.Objects.Player;
using Quenmoor.Persistence;
using Quenmoor.SkinProgress;
using static Plumfall.Tests.Game.UI.CosmeticsGame;

namespace Plumfall.Tests.Game.UI;

public class SkinProgressTests
{
    /// <summary>
    /// All three target groups get an interval of one, so each win fills the bar whichever of them
    /// applies.
    /// </summary>
    private const string BoxEachWin =
        """remote MysteryBoxRemoteConfigParameter {"TargetGroupInfos":[{"BoxOpenInterval":1},{"BoxOpenInterval":1},{"BoxOpenInterval":1}]}""";

    private static SkinProgressionSystem Progression => SkinProgressionSystem.Instance;

    /// <summary>
    /// Reads the save data anew on each use. After SaveGameSystem.Load it therefore shows what had
    /// really been stored, not what was only in memory.
    /// </summary>
    private static (int Count, int Box) Saved => (SaveGameSystem.Data.UnlockProgress, SaveGameSystem.Data.NextUnlockIndex);

    [Fact]
    public void ASkinWonFromTheBoxIsWornAfterARestart() => Sandbox.Run(() =>
    {
        using var folder = new TempFolder();
        // The scenario runs as a separate program, so the data folder is all that can carry the
        // skin over to the session below.
        string script = Repository.PathOf("tests/scenarios/cosmetics/mystery-box.play");
        (int exitCode, string output) = Sandbox.RunProgram(typeof(PlaySession).Assembly, ["run", script, "--data-dir", folder.Path]);
        Assert.True(exitCode == 0, output);

        using PlaySession game = StartGame($"options --data-dir \"{folder.Path}\"");
        Assert.Contains(Cosmetics.GetSkinWithIndex(1)!.Name, WornBy<Player>());
    });

    [Fact]
    public void FourWinsFillTheBarAndWinsInTheBackgroundCountTooButPassNoBoxThatWasNotAnswered() => Sandbox.Run(() =>
    {
        using PlaySession game = StartGame();
        List<ProgressBarDelta> moves = [];
        SkinProgressEvents.OnProgressChange += moves.Add;
        // With skin 1 owned, the box index has to pass over it, which is why 2 is expected below.
        Cosmetics.UnlockCosmetic(Cosmetics.GetSkinWithIndex(1), shouldSelect: false);
        for (int win = 0; win < 4; win++)
        {
            Progression.AddProgress();
        }

        // A bar of four wins moves by 1/4 = 0.25 each time, and only the move that reaches 1 is
        // flagged as full.
        Assert.Equal([new(0, 0.25f, false), new(0.25f, 0.5f, false), new(0.5f, 0.75f, false), new(0.75f, 1, true)], moves);
        Assert.Equal((0, 2), Saved);

        Progression.AddProgressInTheBackground(1);
        // Loading discards what is in memory, so the count of 1 passes only if the background step
        // was saved.
        SaveGameSystem.Load();
        Assert.Equal((1, 2), Saved);

        // The box of skin 2 was never answered: the next full bar holds it again, and the one after its unlock moves on.
        Progression.AddProgressInTheBackground(4);
        // The count stood at 1, so four more make 5, beyond the bar of 4. The result is 0 and not
        // 1: the surplus is dropped.
        Assert.Equal((0, 2), Saved);
        Cosmetics.UnlockCosmetic(Cosmetics.GetSkinWithIndex(2), shouldSelect: false);
        Progression.AddProgressInTheBackground(4);
        Assert.Equal((0, 3), Saved);
        // Still the four moves of the loop above, because progress in the background raises no
        // event.
        Assert.Equal(4, moves.Count);

        // Counted with the bar or without it, a count that an interval shrunk since lets pass the full bar empties it.
        foreach (Action count in (Action[])[Progression.AddProgress, () => Progression.AddProgressInTheBackground(1)])
        {
            // With a bar of 4, one more win makes 7. A check for exactly 4 would miss this and let
            // the count grow on.
            SaveGameSystem.Data.UnlockProgress = 6;
            count();
            Assert.Equal((0, 3), Saved);
        }

        // From 6/4 = 1.5 to 7/4 = 1.75: the event reports the raw shares, unclamped. It is the
        // last entry because the background call that followed added none.
        Assert.Equal(new(1.5f, 1.75f, true), moves[^1]);
    });

    [Fact]
    public void AnIntervalOfOneGivesABoxEachLevelAndARefusedSkinComesAgain() => Sandbox.Run(() =>
    {
        using PlaySession game = StartGame(BoxEachWin + "\n" + """services {"max":{"noFillUnits":["unit-rewarded"]}}""");
        SkinDefinition offered = Cosmetics.GetSkinWithIndex(1)!;
        List<ProgressBarDelta> moves = [];
        SkinProgressEvents.OnProgressChange += moves.Add;
        Win();
        game.Until("100%");
        Assert.Equal([new(0, 1, true)], moves);
        // The count is emptied as soon as the bar is full, while the panel still shows 100%.
        Assert.Equal(0, Progression.UnlockProgress);
        // The rewarded unit has no fill in this session, so asking for the skin brings the offer
        // back with nothing unlocked.
        game.Tap("Actions/Unlock");
        game.Until("Refuse");
        Assert.False(Cosmetics.IsUnlocked(offered));

        game.DoubleTap(ButtonOf(GameController.Instance.UiManager.uiGroup_SkinProgress, "Refuse"));
        game.Until("Level 2");
        // A refusal empties the bar but leaves the index at 1, so the same skin is offered next
        // time.
        Assert.Equal((0, 1), Saved);

        game.Wait(1);
        Win();
        // The refusal button comes later than the rest of the panel: it must still be missing
        // after 0.7 seconds and appear afterwards.
        game.Wait(0.7);
        Assert.False(game.Screen().Has("Refuse"));
        game.Until("Refuse");
        Assert.Same(offered, Progression.NextUnlock);
        Assert.Equal(2, Cosmetics.GetShowCount(offered));
    });

    [Fact]
    public void TheUnlockStateAloneLeavesTheBarAndTheBoxToTheGameFlowWhichFillsBoth() => Sandbox.Run(() =>
    {
        using PlaySession game = StartGame();
        UIGroup_SkinProgress panel = GameController.Instance.UiManager.uiGroup_SkinProgress;
        panel.Show();
        // Called on the panel itself, this shows the offer but neither fills the bar nor draws the
        // box. The controller's method of the same name, used below, does both.
        panel.ShowSkinUnlockPanelImmediately();
        game.Until("Refuse");
        Assert.False(game.Screen().Has("100%"));
        Assert.False(panel.Owner.Find("Showcase/MysteryBox/Gift/Lid")!.Get<Image>()!.Enabled);

        GameController.Instance.ShowSkinUnlockPanelImmediately();
        game.Until("100%");
        Assert.True(panel.Owner.Find("Showcase/MysteryBox/Gift/Lid")!.Get<Image>()!.Enabled);
    });

    [Fact]
    public void ADoubleTapOpensOneBoxAndAFullClosetStillLetsThePlayerOn() => Sandbox.Run(() =>
    {
        using PlaySession game = StartGame();
        int opened = 0;
        SkinProgressEvents.OnUnlockSkin += () => opened++;
        Progression.AddProgressInTheBackground(Progression.LevelsPerUnlock);
        GameController.Instance.ShowSkinUnlockPanelImmediately();
        game.Until("Refuse");
        game.DoubleTap(ButtonOf(GameController.Instance.UiManager.uiGroup_SkinProgress, "Unlock"));
        // Waits on the event counter, as the screen text alone would not tell how often the box
        // was opened.
        game.Until(() => opened > 0);
        game.Frames(2);
        Assert.False(game.Screen().Has("Refuse"));
        game.Tap("DontEquip");
        game.Gone("NEW SKIN!");
        Assert.Equal(1, opened);
        // The skin is unlocked although it was not put on: declining to equip is not a refusal.
        Assert.True(Cosmetics.IsUnlocked(Progression.NextUnlock));
        Assert.Same(Cosmetics.DefaultSkin, Cosmetics.GetCurrentlySelectedSkin());

        // A saved index beyond the list must not make the search for a locked skin endless.
        Cosmetics.GetLockedCosmetics().ForEach(cosmetic => Cosmetics.UnlockCosmetic(cosmetic, shouldSelect: false));
        // Set after the last unlock, so that the win below meets an index out of range and a list
        // with nothing locked at the same time.
        SaveGameSystem.Data.NextUnlockIndex = 5000;
        game.Wait(1);
        Win();
        game.Until("No more mystery boxes*");
        game.Tap("Actions/Continue");
        game.Until("Level 2");
    });

    [Fact]
    public void TheClosetsBoxHoldsTheSkinOfABoxThatWasNeverAnswered() => Sandbox.Run(() =>
    {
        using PlaySession game = StartGame();
        // Fills the bar exactly once without showing a panel, which leaves the box unanswered.
        Progression.AddProgressInTheBackground(Progression.LevelsPerUnlock);
        SkinDefinition unanswered = Progression.NextUnlock!;
        AddClosetsBox();
        game.Play("tap NextBox\ntap OpenReward\ntap EquipReward\ngone NEW SKIN!");
        Assert.Same(unanswered, Cosmetics.GetCurrentlySelectedSkin());
    });

    [Fact]
    public void TheClosetsBoxKeepsTheLastSkinThroughAnAbandonedVideo() => Sandbox.Run(() =>
    {
        using PlaySession game = StartGame();
        SkinDefinition last = Cosmetics.GetSkinWithIndex(2)!;
        // Leaves one cosmetic locked, so both boxes below can only hold that one.
        Cosmetics.GetLockedCosmetics().FindAll(cosmetic => cosmetic != last).ForEach(cosmetic => Cosmetics.UnlockCosmetic(cosmetic, false));
        AddClosetsBox();

        // The first video is closed early and must give nothing. The second is not closed, and
        // only then does the box open.
        game.Play("""
            tap NextBox
            until Watch to the end*
            tap CloseAd
            wait 3
            tap NextBox
            tap OpenReward
            tap EquipReward
            gone NEW SKIN!
            """);

        Assert.Same(last, Cosmetics.GetCurrentlySelectedSkin());
        // Nothing is left to win, so the widget takes its button away.
        Assert.False(game.Screen().Has("NextBox"));
    });

    /// <summary>
    /// Builds just the widget on a canvas of its own. The same child serves as button and as
    /// visuals, so hiding the visuals also removes NextBox from the screen.
    /// </summary>
    private static void AddClosetsBox() => TestRun.Parse("""
        rect: fill
        Canvas: 300
        ShopMysteryBoxWidget: { openBoxButton: NextBox, visuals: NextBox }
        children: { NextBox: { extends: templates/kit/button } }
        """).As<Template>().Instantiate();
}
