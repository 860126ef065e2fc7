/*
 * Plays the Christmas tree through the screen: ChristmasRun.Start sets the score and the viewed
 * score, taps open the tree, and the checks read the hung ornaments, the camera and the save. The
 * gap between the two scores decides what the tree still has to hang on opening. The first test
 * needs no session and checks the animation timing alone.
 */
using Plumfall.Playtest;
using Quenmoor.ChristmasSystem;
using Quenmoor.FeedTheKitty;
using static Plumfall.Tests.Game.LiveOps.ChristmasRun;

namespace Plumfall.Tests.Game.LiveOps;

public sealed class ChristmasTreeTests
{
    private const string TutorialSeen = "setting christmas24_tutorial_viewed 1";

    private static ChristmasTreeController Tree => ChristmasTreeController.Instance;

    private static float CameraHeight => Tree.TreeCamera.Transform.Position.Y;

    private static int HungOrnaments => Tree.Owner.GetAllInChildren<TreeOrnamentVisualParent>().Count(slot => slot.IsComplete);

    /// <summary>
    /// Twelve ornaments at 0.25 s and 24 at 0.125 s both fill 3 seconds. Sixteen ornaments with
    /// five segments get 0.125 s each, 2 seconds in all, while the start delay stays at 0.4 s.
    /// </summary>
    [Theory]
    [InlineData(12, 0, 0.25f)]
    [InlineData(24, 0, 0.125f)]
    [InlineData(16, 5, 0.125f)]
    public void ALongUpdateIsHurriedButItsStartDelayIsNot(int ornaments, int segments, float secondsEach)
    {
        AnimationTiming timing = new AnimationTimingConfig().GetFactoredDurations(ornaments, segments);
        Assert.Equal(secondsEach, timing.OrnamentUnlock, 4);
        Assert.Equal(0.4f, timing.StartDelay);
    }

    [Fact]
    public void TheTiersMatchTheTableAndTheCameraObeysOnlyAtRest() => Sandbox.Run(() =>
    {
        using PlaySession game = Start(InSeason, score: 12);
        game.Play("tap ChristmasButton\nwait 2");
        Assert.Equal(0, HungOrnaments);
        Assert.Equal(
            Enumerable.Range(0, 7).Select(index => Christmas.GetMilestone(index).TotalOrnamentCompleteCount),
            Tree.Owner.GetAllInChildren<ChristmasTreeSegment>().Select(segment => segment.EndIndex));

        // Closing the tutorial sets the tree growing. At 0.6 seconds the camera is still being
        // animated, so the move by 3 must leave its height as it was.
        game.Play("tap GotIt\nwait 0.6");
        float height = CameraHeight;
        Tree.MoveCameraDelta(3);
        Assert.Equal(height, CameraHeight);

        game.Until(() => !Tree.IsCameraBeingAnimated);
        Assert.Equal((12, 12), (HungOrnaments, Save.christmasEventViewedScore));
        height = CameraHeight;
        game.Play("press 270 300\nmove 270 400\nrelease");
        // The pointer goes up 100 pixels and the camera 1.8 units, which is 0.018 a pixel.
        Assert.Equal(height + 1.8f, CameraHeight, 2);
        game.Play("scroll -100");
        // The scroll is long enough to run into the camera's limit, so the height ends at 8
        // wherever it began.
        Assert.Equal(8, CameraHeight, 2);
    });

    [Fact]
    public void ATreeLeftEmptyAtTheTutorialGrowsAtTheNextOpening() => Sandbox.Run(() =>
    {
        using PlaySession game = Start(InSeason, score: 5, viewedScore: 0, TutorialSeen);
        // With the tutorial already seen and a viewed score of 0, opening the tree hangs all five
        // ornaments and raises the viewed score to 5.
        game.Play("tap ChristmasButton");
        game.Until(() => HungOrnaments == 5 && Save.christmasEventViewedScore == 5);
    });

    [Fact]
    public void TheOfferAfterAFreeBoxPaysThePremiumReward() => Sandbox.Run(() =>
    {
        using PlaySession game = Start(InSeason, score: 8, viewedScore: 8, TutorialSeen);
        game.Play("tap ChristmasButton\nwait 1\npress 70 390\nrelease\ntap OpenReward\ntap DontEquipReward\nuntil Watch");
        // Counted after the free box is open and before the video, so the five extra bags can come
        // only from the offer.
        int bags = FeedTheKittyDatabase.Instance.CurrentBagCount;
        game.Play("tap Watch\ntap OpenReward\nuntil +5\ntap ClaimReward\nwait 1");
        Assert.True(Owns("Skin_Reindeer"));
        Assert.Equal(bags + 5, FeedTheKittyDatabase.Instance.CurrentBagCount);
        Assert.Equal(EMilestoneState.Claimed, Christmas.GetMilestone(1).CurrentState);
        Assert.Equal(EMilestoneState.UnlockedButNotClaimed, Christmas.GetMilestone(0).CurrentState);
    });

    [Fact]
    public void ADoubledLastOrnamentPlacesTheStarWhoseRewardIsGrantedOnce() => Sandbox.Run(() =>
    {
        using PlaySession game = Start(InSeason, score: 29, viewedScore: 29, TutorialSeen);
        // The booster doubles the level's ornament, so 29 becomes 31, one more than the 30 places
        // on the tree.
        game.Play("tap DoubleOrnaments\nuntil 09m5*s\nonward\nsolve\nonward");
        Assert.Equal(31, Save.christmasEventScore);
        Assert.False(HasOrnament || game.Screen().Has("09m*s"));

        game.Play("tap ChristmasButton\nuntil Merry Christmas!\ntap OpenReward\ntap EquipReward\ntap Continue");
        // The second opening shows the greeting again but must add no second entry to the claimed
        // rewards.
        game.Play("tap ChristmasButton\nuntil Merry Christmas!\ngone Merry Christmas!");
        Assert.Equal(30, HungOrnaments);
        Assert.True(Owns("Skin_Santa"));
        Assert.Equal([80105], Save.christmasClaimedRewards);
    });
}
