/*
 * Checks the ornament event through its whole season: before it opens, during play, with the
 * booster running, and at and after the finish. Sessions start at a chosen time and score, and
 * scripts then move the clock, solve levels and tap screens. Results are read from the save, the
 * controller and the screen. The score, the levels already collected from and the rewards claimed
 * must each survive a change of level or state without counting twice.
 */
using Korvel.Rewards;
using Plumfall.Playtest;
using Quenmoor.ChristmasSystem;
using Quenmoor.Core;
using Quenmoor.FeedTheKitty;
using Quenmoor.Game;
using Quenmoor.Persistence;
using static Plumfall.Tests.Game.LiveOps.ChristmasRun;

namespace Plumfall.Tests.Game.LiveOps;

public sealed class ChristmasEventTests
{
    private static int FoodBags => FeedTheKittyDatabase.Instance.CurrentBagCount;

    private static bool HasWinterBackdrop =>
        GameController.Instance.UiManager.uiGroup_SkinProgress.Owner.Find("Backdrop/EventBg")!.IsActive;

    [Fact]
    public void OutsideTheWindowNothingShowsAndAWindowThatOpensLaterKeepsTheScore() => Sandbox.Run(() =>
    {
        using PlaySession game = Start("2026-12-06T12:00:00Z", score: 4);
        Assert.False(HasOrnament);
        game.Play("gone ChristmasButton\ngone DoubleOrnaments\nsolve\nuntil Continue");
        Assert.False(HasWinterBackdrop);

        var names = new List<string>();
        // Attached after the first level, so the list holds just the loads of the two onward steps
        // below: the onboarding scene, then an ordinary level.
        LevelEvents.OnCurrentLoadRequested += (name, _) => names.Add(name);
        game.Play("clock +5d\nonward\nuntil ChristmasButton\nsolve\nuntil Continue");
        Assert.True(HasWinterBackdrop);
        Assert.Equal(5, Save.christmasEventScore);
        // The 4 ornaments from before and the new one make 5. Progress starts again at each
        // milestone: 3 were used up by what came earlier, which leaves 2 of the 5 needed now.
        Assert.Equal((2, 5), (Christmas.GetActiveMilestone().Progress, Christmas.GetActiveMilestone().OrnamentCount));

        game.Play("onward");
        Assert.Equal([true, false], names.Select(name => name == ChristmasController.OnboardingSceneName));
    });

    [Fact]
    public void ADamagedDocumentLeavesTheEventOff() => Sandbox.Run(() =>
    {
        using PlaySession game = Start(InSeason, preparation: "remote ChristmasRemoteConfigParameter [1]");
        Assert.False(Christmas.IsChristmasEventActive());
        Assert.False(HasOrnament);
        Assert.Contains(game.Log, entry => entry.Message.Contains("Failed to convert Json data", StringComparison.Ordinal));
    });

    [Fact]
    public void APickupIsSavedWithItsLevelAndDoesNotComeBack() => Sandbox.Run(() =>
    {
        using PlaySession game = Start(InSeason);
        int? scoreOnDisk = null;
        ChristmasEvents.OnOrnamentCollect += _ =>
        {
            // Loading inside the handler replaces the data in memory with what is on disk. A score
            // of 1 there proves that the pickup was saved before the event was raised.
            SaveGameSystem.Load();
            scoreOnDisk = Save.christmasEventScore;
        };
        game.Play("steer go 0 3");
        Assert.Equal(1, scoreOnDisk);
        Assert.Equal([4], Save.levelsWithCollectedOrnaments);

        // The same level is started again, and its index, 4, is already in the saved list, so no
        // ornament may appear.
        game.Act(GameController.Instance.NormalLevelController.StartCurrentLevel);
        game.Play("wait 1\nonward");
        Assert.False(HasOrnament);
    });

    [Fact]
    public void ABoosterCostsOneVideoAndStopsDoublingWhenItRunsOutBehindAScreen() => Sandbox.Run(() =>
    {
        using PlaySession game = Start(InSeason);
        int videos = 0;
        Quenmoor.Ads.AdsHelper.OnAdStart += _ => videos++;
        game.Play("tap ChristmasButton\ntap GotIt\ntap Continue\ntap DoubleOrnaments\nuntil 09m5*s");
        Assert.Equal(1, videos);

        game.Play("onward\nsolve\nuntil Continue");
        // One pickup under the booster counts double: 0 + 2 = 2.
        Assert.Equal(2, Save.christmasEventScore);

        // The clock jumps while the end screen is up, so the booster's ten minutes run out there.
        // The next pickup counts once, 2 + 1 = 3, and the saved start time is cleared.
        game.Play("clock +10m\nonward\nuntil DoubleOrnaments\nsolve");
        Assert.Equal(3, Save.christmasEventScore);
        Assert.Equal("", Save.ornamentBoosterStartTime);
    });

    [Fact]
    public void AStartAfterTheFinishPaysTheFreeBoxesThatWereReachedOnce() => Sandbox.Run(() =>
    {
        using PlaySession game = Start("2027-01-07T00:00:01Z", score: 16);
        Assert.Equal(ESystemState.Ended, Christmas.GetCurrentState());
        Assert.False(HasOrnament);
        game.Gone("ChristmasButton");
        Assert.Equal([80121, 80102, 80142], Save.christmasClaimedRewards);
        Assert.True(Owns("Trail_CandyCane") && Owns("Skin_Reindeer") && Save.isChristmasRewardsAutoClaimed);
        Assert.False(Owns("Skin_Elf") || Owns("Skin_Snowcat"));

        int bags = FoodBags;
        Assert.True(bags >= 4);
        // Neither a repeated end of the event nor a direct request for a reward already claimed
        // may add food bags.
        ChristmasEvents.RaiseEventEnd();
        Christmas.GainReward(Christmas.GetMilestone(2).FreeReward.Resolve());
        Assert.Equal(bags, FoodBags);
        Assert.Throws<ArgumentOutOfRangeException>(() => Christmas.GainReward(default(ARewardDefinition)));
    });

    [Fact]
    public void TheCountdownEndsTheEventWhileTheTreeIsOpen() => Sandbox.Run(() =>
    {
        using PlaySession game = Start("2027-01-06T23:59:30Z", score: 3);
        // Thirty seconds are left, so the countdown reaches zero with the tree open. The script
        // then follows the closing message back to the level.
        game.Play("tap ChristmasButton\ntap GotIt\nuntil 5s\nuntil Merry Christmas!\ngone Merry Christmas!\ntap Continue\nuntil Level 5");
        Assert.False(game.Screen().Has("ChristmasButton") || game.Screen().Has("DoubleOrnaments") || HasOrnament);
        Assert.Equal(ESystemState.Ended, Christmas.GetCurrentState());
        // A score of 3 is just enough for the first milestone, and its reward is paid although the
        // player never claimed it.
        Assert.True(Owns("Trail_CandyCane"));
    });

    [Fact]
    public void TheButtonCountsOnToTheFinishWhenEarlyAccessIsOver() => Sandbox.Run(() =>
    {
        using PlaySession game = Start("2026-12-09T23:59:40Z");
        Assert.False(HasOrnament);
        // At midnight the countdown changes its target from the end of early access to the finish.
        // From 10 December to 7 January is 28 days, so a moment later it shows 27d 23h.
        game.Play("until 3s\nuntil 27d 23h");

        // The popup is raised by hand, so the test does not depend on the rule that would open it.
        game.Act(() => ChristmasEvents.RaisePopUpAutoTrigger(Christmas));
        game.Play("until Ends in\ntap StartEvent\nuntil Let it snow!\ntap ChristmasButton\nuntil Deck the tree!");
    });
}
