/*
 * Takes the Halloween event through its whole life: the dates that open and close it, pumpkins and
 * milestones, rewards, boosters, the special offer and the panel. Start enters level 5 at a given
 * time; tests then drive the game by taps or call HalloweenController and the UI manager directly.
 * AssertDormant is the common check for dates and settings that must show nothing. Pumpkins feed
 * milestones, and the claimed milestones decide when a finished event ends. The controllers are
 * singletons of the running session, so they are read after Start.
 */
using _Game.HalloweenSystem.Scripts;
using _Game.HalloweenSystem.Scripts.UI;
using Korvel.Audio;
using Korvel.Core;
using Korvel.TestGroups;
using Plumfall.Playtest;
using Quenmoor.Core;
using Quenmoor.Cosmetics;
using Quenmoor.FeedTheKitty;
using Quenmoor.Game;
using Quenmoor.HalloweenSystem.Scripts;
using Quenmoor.Helpers;
using Quenmoor.LiveOps;
using Quenmoor.Persistence;
using static _Game.HalloweenSystem.Scripts.HalloweenMilestone;
using static _Game.HalloweenSystem.Scripts.HalloweenSystemData;

namespace Plumfall.Tests.Game.LiveOps;

public sealed class HalloweenTests
{
    private const string InSeason = "2026-10-25T12:00:00Z";

    /// <summary>
    /// Looked up on each use, so it is the instance of the session now running.
    /// </summary>
    private static HalloweenController Halloween => HalloweenController.Instance;

    private static HalloweenUIManager UI => HalloweenUIManager.Instance;

    private static bool HasPumpkin => Scenes.Find<CollectablePumpkin>() != null;

    [Fact]
    public void BeforeTheEventNothingOfItShows() => Sandbox.Run(() => AssertDormant(SystemState.NotStarted, "2026-06-01T12:00:00Z"));

    [Fact]
    public void ASessionBegunInEarlyAccessShowsNothing() =>
        Sandbox.Run(() => AssertDormant(SystemState.EarlyAccess, "2026-10-15T12:00:00Z"));

    /// <summary>
    /// After the finish the state stays on collectable rewards, even for a player who has none, and
    /// the default music plays.
    /// </summary>
    [Theory]
    [InlineData("2026-11-25T12:00:00Z")]
    [InlineData("2026-12-01T12:00:00Z")]
    [InlineData("2026-12-20T12:00:00Z")]
    public void ASessionBegunAfterTheFinishShowsNothingButHasMusic(string now) =>
        Sandbox.Run(() => AssertDormant(SystemState.CompletedButRewardsCollectable, now));

    /// <summary>
    /// The date lies in the season, but without a fetched configuration the event does not start.
    /// The last check proves that the fetch really was missing.
    /// </summary>
    [Fact]
    public void AStartWithoutRemoteConfigHasMusic() => Sandbox.Run(() =>
    {
        AssertDormant(SystemState.NotStarted, InSeason, """services {"firebase":{"fetch":{"outcome":"never"}}}""");
        Assert.False(RemoteConfigStatus.IsFetched);
    });

    /// <summary>
    /// The date lies between the two times, so the switch alone keeps the event away, also after
    /// the level that AssertDormant plays to its end.
    /// </summary>
    [Fact]
    public void ADisabledEventIsNotStartedByALevelEnd() => Sandbox.Run(() => AssertDormant(SystemState.NotStarted, InSeason, """
        remote HalloweenRemoteConfigParameter {"IsFeatureEnabled":false,"StartTime":"2026-10-17","FinishTime":"2026-11-03"}
        """));

    [Fact]
    public void TheStateFollowsTheLocalClockWithStrictBounds() => Sandbox.Run(() =>
    {
        using PlaySession game = Start(InSeason);
        (int EarlyAccess, int Start, int Finish, SystemState State)[] cases =
        [
            (1, 2, 3, SystemState.NotStarted),
            (0, 2, 3, SystemState.Started),
            (-1, 2, 3, SystemState.EarlyAccess),
            (-2, 0, 3, SystemState.Started),
            (-2, -1, 0, SystemState.Started),
            (-3, -2, -1, SystemState.CompletedButRewardsCollectable),
        ];
        // The numbers are seconds from now, and a zero puts the clock exactly on a bound. There
        // the state is Started, on the early access bound as well as on the start and the finish.
        // This holds only while the clock stands still between setting the times and checking
        // them.
        foreach ((int earlyAccess, int start, int finish, SystemState state) in cases)
        {
            Halloween.OverrideHalloweenTimes(Clock.Now.AddSeconds(earlyAccess), Clock.Now.AddSeconds(start), Clock.Now.AddSeconds(finish));
            Halloween.CheckSystemState();
            Assert.Equal(state, Halloween.GetSystemState);
        }
    });

    [Fact]
    public void APumpkinComesFromLevelFiveAndCountsOnceEvenIfTheLevelIsLost() => Sandbox.Run(() =>
    {
        using PlaySession game = Start(InSeason, "setting LastLevelIndex 3");
        List<string> reported = [];
        // Added after the first level is up, so the names begin with the level that follows it.
        LevelEvents.OnCurrentLoadRequested += (name, _) => reported.Add(name);
        Assert.False(HasPumpkin);
        game.Play("solve\nonward");
        Assert.True(HasPumpkin);

        // One pumpkin is given and one picked up on the way, which fills the first milestone's
        // two.
        Halloween.AddPumpkin(1);
        game.Play("steer go 0 2");
        GameController.Instance.NormalLevelController.SetCurrentLevelFailed(default, 0);
        game.Play("onward");
        // The retry has no pumpkin, since level 5, stored as index 4, is already on the list of
        // collected ones.
        Assert.False(HasPumpkin);
        Assert.Equal([4], SaveGameSystem.Data.levelsWithCollectedPumpkins);
        // The flag outlives the lost try and is cleared only on the way to level 6, so the
        // milestone can still be shown after the win.
        Assert.True(Halloween.IsMilestoneReachedInThisLevel);

        game.Play("solve\nuntil 2/2\ntap Continue\nuntil Level 6");
        Assert.False(Halloween.IsMilestoneReachedInThisLevel);
        // The onboarding level is reported twice, for the first try and for the retry.
        Assert.Equal(["HalloweenOnboardingLevel", "HalloweenOnboardingLevel", "Level_6"], reported);
    });

    [Fact]
    public void AWinCountsTowardTheMysteryBoxUnseenUnlessATrailIsOffered() => Sandbox.Run(() =>
    {
        using PlaySession game = Start(InSeason);
        game.Play("solve\ntap Continue\nuntil Level 6\nonward");
        // The first win counts toward the box although no box was shown. The second, with a trail
        // on offer, leaves the progress at 1.
        Assert.Equal(1, SaveGameSystem.Data.UnlockProgress);

        ICosmeticsSystem cosmetics = SystemProvider.Get<ICosmeticsSystem>()!;
        cosmetics.SetPreviewTrail(cosmetics.PickedUpTrail = cosmetics.Trails[1]);
        game.Play("solve\nuntil SPOOK-TACULAR!\ntap Continue\ntap RefuseTrail\nuntil Level 7");
        Assert.Equal(1, SaveGameSystem.Data.UnlockProgress);
    });

    [Fact]
    public void TheOnboardingLevelPutsTheKittensRescueOffByTwoLevels() => Sandbox.Run(() =>
    {
        using PlaySession game = Start(InSeason, """
            remote KittyCareRemoteConfigParameter {"KittyRescueLevel":5,"OnboardingButtonLevel":4}
            """);
        Assert.True(HasPumpkin);
        // The configured rescue level 5 would fall on the onboarding level, so it becomes 5 + 2 =
        // 7.
        Assert.Equal(7, FeedTheKittyDatabase.Instance.KittyRescueLevelNum);
    });

    [Fact]
    public void PumpkinsPassSeveralMilestonesAndTheLastOneCompletesTheEvent() => Sandbox.Run(() =>
    {
        using PlaySession game = Start(InSeason);
        TestGroupSelectorUtility.SelectedTestGroupIndex = 3;
        int completions = 0;
        HalloweenEvents.OnHalloweenEventCompleted += () => completions++;

        // The first two milestones cost 2 and 3, so six pumpkins fill both and leave 1 toward the
        // third.
        Halloween.AddPumpkin(2 + 3 + 1);
        // Loading again makes the checks below read what was stored, not just what was in memory.
        SaveGameSystem.Load();
        Halloween.CheckSystemState();
        Assert.Equal(1, Halloween.PumpkinCount);
        Assert.Equal(
            [
                MilestoneState.UnlockedButNotClaimed, MilestoneState.UnlockedButNotClaimed,
                MilestoneState.InProgress, MilestoneState.NonStarted,
            ],
            Halloween.CurrentMilestones.Take(4).Select(milestone => milestone.CurrentState));
        Assert.Contains(SaveGameSystem.Data.pumpkinMilestoneStates, record =>
            record is { ID: "Trail_Candy HalloweenRewardState_3", State: 2 });

        // Far more than the remaining milestones need: the surplus must not complete the event a
        // second time. Completed is not yet claimed, so the rewards are still waiting.
        Halloween.AddPumpkin(100);
        Assert.Equal(1, completions);
        Assert.Null(Halloween.GetCurrentMilestone());
        Assert.False(Halloween.IsAllMilestonesClaimed());
        Assert.False(HasPumpkin);

        // Progress belongs to the milestones of one group. The others still have a current one,
        // and groups -1, 0 and 4 share the set of group 1.
        foreach (int group in (int[])[-1, 0, 4])
        {
            TestGroupSelectorUtility.SelectedTestGroupIndex = group;
            Assert.EndsWith("_1", Halloween.GetCurrentMilestone()!.RewardID);
        }
    });

    [Fact]
    public void APremiumRewardTakesAWholeVideoAndClaimingAllEndsAFinishedEvent() => Sandbox.Run(() =>
    {
        using PlaySession game = Start(InSeason);
        Halloween.AddPumpkin(100);
        // Leaves just the last reward, which is claimed through the panel below.
        Halloween.CurrentMilestones.SkipLast(1).ToList().ForEach(Halloween.ClaimMilestoneReward);
        // Moves the clock from 25 October to 14 November. The unclaimed reward keeps the event and
        // its music alive.
        Clock.Shift(TimeSpan.FromDays(20));
        Halloween.CheckSystemState();
        AssertMusic(game, "halloween");
        UI.ShowHalloweenPanel(isTriggeredFromMainMenu: false);

        // Closing the video early gives nothing and brings the offer back.
        game.Play("tap ClaimMilestoneByVideo\ntap CloseAd\nuntil ClaimMilestoneByVideo");
        Assert.False(Halloween.IsAllMilestonesClaimed());
        // Once the last reward is claimed, "unlock all" has nothing left to sell and goes. Closing
        // the panel then leaves the event ended and the default music back.
        game.Play("tap ClaimMilestoneByVideo\ntap Equip\nuntil Purr-fectly spooky!\ngone UnlockAll\ntap Close\ngone HALLOWEEN");
        Assert.Equal(SystemState.Ended, Halloween.GetSystemState);
        AssertMusic(game, "default");
    });

    [Fact]
    public void ASpecialOfferThatWasPaidButNeverDeliveredIsDeliveredAtTheStart() => Sandbox.Run(() =>
    {
        using PlaySession game = Start(InSeason, """services {"store":{"unconfirmed":["halloween_special_offer"]}}""");
        // The purchase unlocks the milestones without claiming them, and IAP is recorded as the
        // way they were unlocked.
        Assert.All(Halloween.CurrentMilestones, milestone =>
            Assert.Equal((MilestoneState.UnlockedButNotClaimed, MilestoneUnlockType.IAP), (milestone.CurrentState, milestone.UnlockType)));
    });

    [Fact]
    public void TheGiftBoosterComesOnceOnItsDayAndReplacesARunningOne() => Sandbox.Run(() =>
    {
        using PlaySession game = Start(new DateTime(2024, 10, 31, 12, 0, 0, DateTimeKind.Local).ToString("o"), """
            remote HalloweenRemoteConfigParameter {"IsFeatureEnabled":true,"StartTime":"2024-10-17","FinishTime":"2024-11-03"}
            """);
        // The day is right, but the gift waits until the onboarding is finished.
        Assert.False(Halloween.ShouldGivePumpkinBoosterGift());
        Halloween.FinishOnboarding();
        Halloween.StartPumpkinBooster();
        UI.ShowHalloweenPanel(isTriggeredFromMainMenu: true);
        // A countdown just under 30 minutes shows that the gift's time replaced the running
        // booster's and was not added to it.
        game.Play("tap Close\ntap TakeGift\nuntil 29m 5*s");
        Assert.False(Halloween.ShouldGivePumpkinBoosterGift());
    });

    [Fact]
    public void TheSessionsSpecialOfferComesAfterTheSecondLevel() => Sandbox.Run(() =>
    {
        using PlaySession game = Start(InSeason);
        Halloween.IncreaseHalloweenLevelsPlayedInCurrentSession();
        // One level is not enough; the second makes the offer due.
        Assert.False(Halloween.ShouldShowHalloweenPanel());
        Halloween.IncreaseHalloweenLevelsPlayedInCurrentSession();

        // After a milestone it waits until the player has seen the reward.
        Halloween.AddPumpkin(2);
        Halloween.ShowHalloweenPanelPopupIfRequired();
        Assert.False(Scenes.Find<SpecialOfferPanel>()!.IsActive);
        // Closing the panel brings up the offer that was held back, and it is closed as well.
        game.Play("tap Close\ntap SpecialOffer/Window/Close");

        // Without the milestone flag nothing has to come first, so the same call now shows the
        // offer at once. After that it is no longer due in this session.
        Halloween.ResetMilestoneReachedInThisLevelFlag();
        Halloween.ShowHalloweenPanelPopupIfRequired();
        Assert.True(Scenes.Find<SpecialOfferPanel>()!.IsActive);
        Assert.False(Halloween.ShouldShowHalloweenPanel());
    });

    [Fact]
    public void ThePanelKeepsThePointerFromTheLevelAndItsVideoOfferRunsOut() => Sandbox.Run(() =>
    {
        using PlaySession game = Start(InSeason);
        UI.ShowHalloweenPanel(isTriggeredFromMainMenu: true);
        // Gives the panel two frames to take the pointer before the level is checked.
        game.Frames(2);
        Assert.False(Usher.IsLevelOpen);
        game.Play("until FreePumpkins\nwait 30\ngone FreePumpkins\ntap Close");
        Assert.True(Usher.IsLevelOpen);
        UI.ShowHalloweenPanel(isTriggeredFromMainMenu: true);
        // Waiting for UnlockAll makes sure the panel is open again; the video offer that ran out
        // must not return with it.
        game.Play("until UnlockAll\ngone FreePumpkins");
    });

    [Fact]
    public void ThePanelOpensOnTheFirstClaimableRowAndRestsOnWholeRowsBetweenItsHeaderAndItsFoot() => Sandbox.Run(() =>
    {
        using PlaySession game = Start(InSeason);
        Halloween.FinishOnboarding();
        // Eight pumpkins fill more than one milestone, so opening on the first claimable row
        // differs from opening on just any.
        Halloween.AddPumpkin(8);
        UI.ShowHalloweenPanel(isTriggeredFromMainMenu: false);
        game.Wait(2);
        SceneObject panel = Scenes.Find<HalloweenPanel>()!.Owner;
        Rect list = panel.Find("List")!.RectTransform.ScreenRect;
        // Screen Y grows upward, so Min.Y is a lower edge and Max.Y an upper one: Hill lies below
        // the list and TimeLeft above it.
        Assert.True(list.Min.Y >= panel.Find("Hill")!.RectTransform.ScreenRect.Max.Y, "the list reaches under the foot");
        Assert.True(list.Max.Y <= panel.Find("TimeLeft")!.RectTransform.ScreenRect.Min.Y, "the list reaches under the countdown");
        List<MilestoneItem> rows = Scenes.FindAll<MilestoneItem>();
        Assert.True(rows.Count(row => row.IsClaimable()) > 1);
        AssertNoRowIsCutAtTheFoot(firstInSight: rows.FindIndex(row => row.IsClaimable()));

        // Left between two rows, the list goes on to the nearer one.
        foreach (float drag in (float[])[70, 100])
        {
            game.Play($"press 270 400\nmove 270 {400 + (drag / 2)}\nmove 270 {400 + drag}\nwait 0.5\nrelease\nwait 1");
            AssertNoRowIsCutAtTheFoot(firstInSight: rows.FindIndex(row => row.IsClaimable()) + (drag > 75 ? 1 : 0));
        }

        void AssertNoRowIsCutAtTheFoot(int firstInSight)
        {
            List<Rect> places = rows.ConvertAll(row => row.RectTransform.ScreenRect);
            // A row is cut when its lower edge is under the list's and its upper edge is over it.
            // Rows wholly out of sight pass.
            Assert.All(places, place => Assert.False(place.Min.Y < list.Min.Y && place.Max.Y > list.Min.Y, $"a row is cut at {place}"));
            Assert.Equal(firstInSight, places.FindIndex(Inside));

            // Nor is a badge in sight cut at the top: four rows and the top one's badge fit under the countdown.
            List<Rect> badges = [.. rows.Where(row => Inside(row.RectTransform.ScreenRect)).Select(row => row.Owner.Find("Premium")!)
                .Where(badge => badge.IsActive).Select(badge => badge.RectTransform.ScreenRect)];
            Assert.All(badges, badge => Assert.True(Inside(badge), $"a badge is cut at {badge}"));
            Assert.True(places.Count(Inside) >= 4, $"{places.Count(Inside)} rows in sight");
        }

        // Touching an edge counts as inside, since a resting row may lie exactly on it.
        bool Inside(Rect place) => place.Min.Y >= list.Min.Y && place.Max.Y <= list.Max.Y;
    });

    [Fact]
    public void TimesAreWrittenAndABoostersStartIsReadBack() => Sandbox.Run(() =>
    {
        using PlaySession game = Start(InSeason);
        // Seconds are written only below a minute, and longer times as two units: 7500 s is 2 h
        // and 300 s, so "2h 5m"; 93600 s is 26 h, so "1d 2h".
        Assert.Equal(
            ["59s", "0h 1m", "2h 5m", "1d 2h"],
            ((int[])[59, 60, 7500, 93600]).Select(left => CountdownText.Short(TimeSpan.FromSeconds(left))));

        string start = BoosterClock.NowText;
        Clock.Shift(TimeSpan.FromSeconds(150));
        // 150 of the 300 seconds have passed. A start that cannot be read leaves 0, as if the
        // booster had run out.
        Assert.Equal(150, BoosterClock.SecondsLeft(start, 300));
        Assert.Equal(0, BoosterClock.SecondsLeft("damaged", 300));
    });

    /// <summary>In level 5 of halls whose way to the exit leads over the pumpkin.</summary>
    private static PlaySession Start(string now, string preparation = "")
    {
        var game = new PlaySession();
        // The preparation follows the default settings, so it can replace them, as a test does
        // with LastLevelIndex 3 to begin one level earlier. "onward" comes last, when the settings
        // are in place.
        game.Play($"""
            options --content "{Repository.PathOf("tests/scenarios/halloween/content")}" --now {now}
            setting CrossPromotionShown 1
            setting LastLevelIndex 4
            {preparation}
            onward
            """);
        return game;
    }

    private static void AssertDormant(SystemState state, string now, string preparation = "")
    {
        using PlaySession game = Start(now, preparation);
        AssertMusic(game, "default");
        // The level is played to its end before the state is read, so this also proves that a win
        // does not start the event.
        game.Play("solve\nuntil Continue\ngone SPOOK-TACULAR!\nonward\ngone HalloweenButton");
        Assert.Equal(state, Halloween.GetSystemState);
        Assert.False(HasPumpkin);
        Assert.False(Halloween.Owner.Find("Background")!.IsActive);
    }

    private static void AssertMusic(PlaySession game, string track)
    {
        // Leaves time for a change of music to finish. Two tracks sounding together would fail the
        // check for a single source, as silence would.
        game.Wait(5);
        AudioSource playing = Assert.Single(AudioManager.Instance.MusicSources, source => source.IsPlaying);
        Assert.Equal($"music/{track}", playing.Clip?.Path);
    }
}
