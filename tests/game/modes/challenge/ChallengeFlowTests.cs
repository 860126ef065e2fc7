/*
 * Plays the challenge mode from its entrance in the menu to the screens after a win or a loss.
 * Each test begins with ChallengeGame.Start, whose hooks change remote values before the boot or
 * the save before the mode starts. The tests then act through the controller, the player or the
 * texts on screen, and read the outcome from the save, the screens and the count of interstitials.
 * Much of this takes game time, so the waits belong before the checks that follow them.
 */
using Plumfall.Playtest;
using Quenmoor.ChallengeLevels;
using Quenmoor.Objects.Player;
using Quenmoor.Persistence;
using static Plumfall.Tests.Game.Modes.Challenge.ChallengeGame;

namespace Plumfall.Tests.Game.Modes.Challenge;

public class ChallengeFlowTests
{
    [Fact]
    public void TheModeIsOffUntilStartedAndThenOpensLevelByLevel() => Sandbox.Run(() =>
    {
        using PlaySession game = Start(beforeMode: () =>
        {
            // This runs before the mode is started, when the unlock must have no effect, not even
            // on the saved flag.
            Mode.Debug_UnlockAllLevels();
            Assert.False(ChallengeLevelController.IsActive || Saved.ChallengeLevel_IsEarlyAccessGranted);
        });

        (int Level, bool Locked, bool Open)[] buttons = [(12, false, false), (13, true, false), (20, true, false), (21, false, true)];
        // Level 12 shows neither button, 13 to 20 the locked one, and 21 the open one together
        // with the popup that offers the level.
        foreach ((int level, bool locked, bool open) in buttons)
        {
            ShowEntranceOf(level);
            CLMenuButton button = Screens.challengeLevelsMenuButtonScript;
            Assert.Equal((locked, open), (button.lockedButton.Owner.IsActiveInHierarchy, button.unLockedButton.Owner.IsActiveInHierarchy));
            Assert.Equal(open, Screens.uiGroup_PlayChallengeLevel.Owner.IsActive);
        }

        // Level 21 opens the first zone only; the second has to wait for level 31.
        Assert.Equal([true, false], Saved.ChallengeLevels_LiveData.Select(zone => zone.isUnlocked));
        game.Tap("No thanks");
        ShowEntranceOf(31);
        game.Until("Your next challenge is here!*");
        game.Tap("PlayZone");
        // Scene names count from 1 and the saved indexes from 0, so this is level 0 of zone 1.
        game.AwaitLevel("ChallengeLevel_2_1");
        Assert.Equal([0, 0, 1], Saved.ChallengeLevels_ShownZoneIndexes);
    });

    [Fact]
    public void AReturningPlayersOldRecordsAreCompletedAndOutlastAReloadOfTheSave() => Sandbox.Run(() =>
    {
        using PlaySession game = Start(beforeMode: () =>
        {
            // Index 34 is level 35, already past the usual unlock at 21. The zones then open at 35
            // and, keeping their distance of ten levels, at 45.
            Hub.NormalLevelController.SaveLevelIndex(34);
            // An old save with one zone, two records and one of them null, where the mode needs
            // two zones of four.
            Saved.ChallengeLevels_LiveData = [new CLZoneLiveData { levels = [new() { state = ChallengeLevelState.Succeeded }, null!] }];
        });
        ChallengeLevelsDB db = Mode.Database;
        Assert.Equal((35, 45), (Mode.GetZoneUnlockLevel(21), Mode.GetZoneUnlockLevel(31)));

        // The database was fetched before this reload, so the writes below show that it works on
        // the newly loaded data and not on the data it first saw.
        SaveGameSystem.Load();
        db.SetLevelFailed(0, 0);
        db.SetLevelFailed(0, 1);
        db.SetLevelUnlocked(0, 3);
        db.SetLevelFailed(0, 3);
        SaveGameSystem.Load();

        // The success in level 0 outlasts the later loss, the null record of level 1 has become 1,
        // level 2 is untouched at 0, and level 3, unlocked before its loss, ends at 3. The zone
        // that was missing has four zeros.
        Assert.Equal(
            [[2, 1, 0, 3], [0, 0, 0, 0]],
            Saved.ChallengeLevels_LiveData.Select(zone => zone.levels.Select(level => (int)level.state).ToArray()));
        // The last level of a zone leads to the first of the next zone, and the last level of all
        // leads to null.
        Assert.Equal([(0, 3), (1, 0), null], new[] { db.GetNextLevel(0, 2), db.GetNextLevel(0, 3), db.GetNextLevel(1, 3) });
        Assert.Equal((1, 2), db.GetLevelAtRunningIndex(db.GetRunningIndex(1, 2)));
        // The result is greater than the input even when that ends in five: 5 gives 15.
        Assert.Equal([5, 15, 15], new[] { 4, 5, 14 }.Select(ChallengeLevelsDB.GetNextNumberEndingInFive));
    });

    [Fact]
    public void ALossEndsInTheLibraryWithARatingOrAnInterstitialButNeitherAfterAFailedVideo() => Sandbox.Run(() =>
    {
        using PlaySession game = Start(beforeBoot: session => session.Remote("DynamicInterstitialCooldownConfig", """
            { "TargetGroupInfos": [{ "CooldownInfos": [{ "StartLevelNumber": 0, "Cooldown": 0, "ActiveOnFail": "true" }] }] }
            """));
        Korvel.KorvelSDKBehaviour.Instance!.ActiveTestGroupSettings.interstitialCooldown = 0;

        // The countdown runs out in a zone's second level.
        game.Enter(0, 1);
        Player.Instance.SetHitByBullet();
        game.Until("10");
        game.Wait(0.5);
        // Half a second into the countdown only Retry is offered. The refusal appears later, by
        // the time the countdown has gone from 10 to 7.
        Assert.Equal((true, false, false), (game.Screen().Has("Retry"), game.Screen().Has("Revive"), game.Screen().Has("No thanks")));
        game.Wait(3.1);
        Assert.True(game.Screen().Has("7") && game.Screen().Has("No thanks"));
        game.Tap("Not now");
        Assert.True(Hub.IsNormalLevelController());
        Assert.Equal(ChallengeLevelState.PlayedButNotSucceeded, Saved.ChallengeLevels_LiveData[0].levels[1].state);
        Assert.Empty(Saved.ChallengeLevels_RatedZoneIndexes);

        // The revive's video is closed early.
        game.Enter(0, 1);
        // From room index 1 on, the loss offers Revive; the loss in the first room above offered
        // Retry.
        Mode.CurrentRoomIndex = 1;
        Player.Instance.SetCaught();
        game.Tap("Revive");
        game.Tap("CloseAd");
        game.Until("CHALLENGES");
        Assert.False(Screens.uiGroup_RateChallenge.Owner.IsActive);
        // The cooldown was set to zero above, so it is the failed video that holds the
        // interstitial back.
        Assert.Equal(0, Interstitials());

        game.Enter(0, 0);
        Korvel.KorvelSDKBehaviour.Instance.ActiveTestGroupSettings.interstitialCooldown = 0;
        game.Wait(40);
        Player.Instance.SetCaught();
        game.Tap("No thanks");
        game.Journal("max", "closedInterstitial");
        Assert.Equal(1, Interstitials());
        // Losses in the challenge do not count against the normal level.
        Assert.Equal(0, SaveGameSystem.GetFailCountForLevel(1));

        game.Enter(0, 0);
        game.Wait(40);
        Hub.LevelSkipCheatButtonClicked();
        game.Tap("Next");
        game.Until(() => Interstitials() == 2);
        // The win moves the challenge on to its level 2, while the normal level is still the 2
        // that Start began with.
        Assert.Equal((2, 2), (Mode.ChallengeLevel, Hub.NormalLevelController.CurrentLevel));
    });

    [Fact]
    public void TheDebugOptionOpensEverythingAndARewardIsPresented() => Sandbox.Run(() =>
    {
        using PlaySession game = Start();
        Mode.Debug_UnlockAllLevels();
        game.Until("Zone2/Open/Level4/Play");
        // Unlocking does not mark a level as played. The screen counts from 1, so Zone2 and Level4
        // are the indexes 1 and 3.
        Assert.Equal(ChallengeLevelState.NeverPlayed, Saved.ChallengeLevels_LiveData[1].levels[3].state);
        // Closed first, so that the wait for CHALLENGES at the end shows that the library comes
        // back after the reward.
        Screens.uiGroup_Library.CloseNow();

        Screens.uiGroup_RewardUnlocked.Init(Mode.Database.GetRewardBaseData(CLRewardType.Bowl)!);
        Screens.uiGroup_RewardUnlocked.Show();
        game.Until("You found a bowl!");
        game.Tap("Next");
        game.Until("CHALLENGES");
        Assert.False(Screens.uiGroup_RewardUnlocked.Owner.IsActive);
    });
}
