/*
 * Follows the kitten's story through the game: the button before the rescue, the cage, the walk
 * behind the cat, the food bags, the hunger and the pages. AtLevel and AtHome put a session at a
 * chosen point of it, and the tests then steer the cat, tap the pages or change the save. Several
 * cases turn on order, such as food or a tap that arrives before the mode is ready, and those hook
 * into a scene load or the end of a frame to hit the moment. Level indexes count from 0, while the
 * numbers on screen count from 1.
 */
using Korvel.Notifiers;
using Plumfall.Playtest;
using Quenmoor;
using Quenmoor.ChristmasSystem;
using Quenmoor.FeedTheKitty;
using Quenmoor.Game;
using Quenmoor.Objects.Player;
using Quenmoor.Persistence;
using Quenmoor.Rewards;
using static Plumfall.Tests.Game.Modes.KittenCare.KittenGame;

namespace Plumfall.Tests.Game.Modes.KittenCare;

public class KittenFlowTests
{
    /// <summary>
    /// A value on the bound stays in the lower mood and the least bit more leaves it: 0.39 is Sad,
    /// 0.3901 is Soso.
    /// </summary>
    [Theory]
    [InlineData(0.39f, EFeedTheCat_AvatarState.Sad)]
    [InlineData(0.3901f, EFeedTheCat_AvatarState.Soso)]
    [InlineData(0.7f, EFeedTheCat_AvatarState.Soso)]
    [InlineData(0.95f, EFeedTheCat_AvatarState.Happy)]
    [InlineData(0.9501f, EFeedTheCat_AvatarState.VeryHappy)]
    public void EachBoundBelongsToTheLowerMood(float happiness, EFeedTheCat_AvatarState mood) =>
        Assert.Equal(mood, FeedTheKittyDatabase.GetAvatarStateFromRatio(happiness));

    [Fact]
    public void ClosingTheChristmasScreenShowsNoKittenThatWasNeverMet() => Sandbox.Run(() =>
    {
        using PlaySession game = AtLevel(4);
        ChristmasEvents.RaiseMainMenuButtonHide();
        // Closing the other event's screen would bring the main page back, which must not happen
        // before the kitten's button has been introduced.
        Assert.False(FeedTheKitty_UIManager.Instance.uiPage_Main.Owner.IsActive);
        game.LoadLevel(5);
        game.Until("Kitten");
    });

    [Fact]
    public void TheFreedKittenFollowsTheCatRoundAWall() => Sandbox.Run(() =>
    {
        using PlaySession game = AtLevel(RescueIndex);
        game.Wait(1);
        Transform kitten = Scenes.Find<Kitty>()!.Transform;
        Vector3 cage = kitten.Position;
        var pilot = new Pilot(game);
        // Leaves out the last two steps, so the cat stops short of the cage and the kitten must
        // not have moved.
        pilot.Follow(WayToTheCage[..^2]);
        Assert.Equal(cage, kitten.Position);

        // The cat is behind the wall at x = 1 before the kitten has set out.
        pilot.Follow(["go -3 0", "go -0.5 3", "go 3 3", "go 3 0.8"]);
        game.Until(() =>
        {
            // Checked again and again while waiting. The wall stands at x = 1, so being within
            // 0.25 of it with Z below 2.2 means that the kitten cut through instead of going round
            // the end.
            Assert.False(MathF.Abs(kitten.Position.X - 1) < 0.25f && kitten.Position.Z < 2.2f, "it went through the wall");
            return kitten.Position.X > 1.3f && Vector3.Distance(kitten.Position, Player.Instance.Transform.Position) < 1.5f;
        }, seconds: 3);
    });

    [Fact]
    public void ALateStarterIsLedToTheCageAndThePageNamesTheMovedLevel() => Sandbox.Run(() =>
    {
        using PlaySession game = AtLevel(20);
        // Index 20 is level 21, past the usual rescue, so the rescue is planned for the very next
        // level.
        Assert.Equal((22, 5), (Kitten.KittyRescueLevelNum, Kitten.CurrentBagCount));
        game.Play("tap Kitten\nuntil *in level 22.*\ntap Next");

        // The one-time check for older saves plans the rescue anew, for the next level.
        game.LoadLevel(21);
        // Index 21 is level 22, where the rescue was to be; the new plan has moved it to 23.
        Assert.False(GameController.Instance.IsCurrentLevelTheKittyRescueLevel);
        game.Play("until Level 23\ntap Kitten\nuntil *in level 23.*\ntap Next");

        game.LoadLevel(22);
        Assert.NotNull(Scenes.Find<KittyCage>());
        GameController.Instance.LevelSkipCheatButtonClicked();
        game.Play("until RESCUED!\ntap Continue\nuntil HelpKitten");
        // The kitten starts at 0.3, which is in the Sad range.
        Assert.Equal((EFeedTheKittyFlowState.KittyRescued, 0.3f), (Kitten.FlowState, Kitten.HappinessValue));
    });

    [Fact]
    public void TheRescueMakesWayForAnEventsOnboarding() => Sandbox.Run(() =>
    {
        using PlaySession game = AtLevel(RescueIndex, "options --now 2026-10-25");
        Assert.True(GameController.Instance.IsHalloweenOnboardingLevel);
        Assert.Equal(13, Kitten.KittyRescueLevelNum);
        // Gives the level time to set up a cage, so that its absence means something.
        game.Frames(2);
        Assert.Null(Scenes.Find<KittyCage>());
    });

    [Fact]
    public void ABagIsGivenOnceALevelAndMoreRarelyOnceTheKittenWasFull() => Sandbox.Run(() =>
    {
        using PlaySession game = AtHome(0.5f, bags: 0);
        Assert.Null(Scenes.Find<KittyCage>());
        Assert.True(Scenes.Find<KittyFoodBag>()!.Owner.Find("Hint")!.IsActive);

        game.LoadLevel(RescueIndex);
        Assert.False(Scenes.Find<KittyFoodBag>()!.Owner.Find("Hint")!.IsActive);
        // The last steps reach x = 3, z = 1, leave it and come back, and the count must still be
        // 1.
        new Pilot(game).Follow([.. WayToTheCage, "go -0.5 3", "go 3 3", "go 3 1", "go 3 2.2", "go 3 1"]);
        Assert.Equal(1, SaveGameSystem.Data.FeedTheKitty_CurrentBagCount);
        Assert.DoesNotContain(game.Log, entry => entry.Kind >= LogKind.Error);

        game.LoadLevel(RescueIndex);
        // Loading the same level again gives no second bag.
        Assert.Null(Scenes.Find<KittyFoodBag>());

        SaveGameSystem.Data.firstKittyHappinessMaxedLevel = 9;
        // With the kitten first full at level 9, a bag comes on every third level after it: 12, 15
        // and 18 in the range from 11 to 19.
        Assert.Equal([12, 15, 18], Enumerable.Range(11, 9).Where(Care.ShouldSpawnCatFoodInCurrentLevel));
    });

    [Fact]
    public void HungerWaitsForThePettingTutorialAndTheBadgeFollowsTheFood() => Sandbox.Run(() =>
    {
        using PlaySession game = AtHome(0.8f, bags: 4);
        SaveGameSystem.Data.isKittyPettingOnboardingComplete = false;
        game.Play("clock +30m\nwait 2");
        // Half an hour passes without any loss while the petting tutorial is open.
        Assert.Equal(0.8f, Kitten.HappinessValue);

        SaveGameSystem.Data.isKittyPettingOnboardingComplete = true;
        game.Frames();
        // The time that passed was held back, not dropped: one frame after the tutorial's end the
        // whole half hour is taken off, 0.8 to 0.5. The tolerance covers the seconds waited.
        Assert.Equal(0.5f, SaveGameSystem.Data.FeedTheKitty_HappinessValue, 0.002f);
        Assert.True(NotifierController.HasNotifier(ENotifierCategory.FeedTheKitty, "FeedingNotifier"));

        // Taking ten from four bags stops at 0, and with no food left the badge goes too.
        Care.GainFoodWithoutCollecting(-10);
        Assert.Equal(0, Kitten.CurrentBagCount);
        Assert.False(NotifierController.HasAnyNotifiers(ENotifierCategory.FeedTheKitty));
    });

    [Fact]
    public void APageOpenedRightAfterTheStartIsNotCoveredByTheMainPage() => Sandbox.Run(() =>
    {
        // Shared by two sessions: the first saves a kitten at home and is disposed, so that the
        // second boots straight into that state.
        using var folder = new TempFolder();
        string options = $"options --data-dir \"{folder.Path}\"";
        AtHome(0.5f, bags: 3, options).Dispose();

        // The kitten button's tap, in the frame in which the mode starts.
        using var game = new PlaySession();
        game.Play(options);
        game.FrameEnded += TapKittenOnce;
        game.Until("Feed");
        // Time enough for the main page to open late and cover the feeding page, if it were to.
        game.Wait(0.5);
        FeedTheKitty_UIManager pages = FeedTheKitty_UIManager.Instance;
        Assert.True(pages.uiPage_Feeding.Owner.IsActiveInHierarchy);
        Assert.False(pages.uiPage_Main.Owner.IsActiveInHierarchy);

        void TapKittenOnce()
        {
            if (Scenes.Find<FeedTheKitty_System>() is { IsActive: true } care)
            {
                // Removed before the page opens, so the tap happens once although frames go on
                // ending.
                game.FrameEnded -= TapKittenOnce;
                care.TryOpenUI_Feeding();
            }
        }
    });

    [Fact]
    public void FoodThatArrivesBeforeTheModeStartsIsAddedToTheSavedState() => Sandbox.Run(() =>
    {
        using var game = PlaySession.Start();
        // The save must be loaded before it is changed, or loading would replace these values.
        game.Until(() => SaveGameSystem.IsLoaded);
        SaveGameSystem.Data.FeedTheKitty_CurrentBagCount = 2;
        SaveGameSystem.Data.FeedTheKitty_FlowState = (int)EFeedTheKittyFlowState.FeedingTutorialDone;
        SaveGameSystem.Data.FeedTheKitty_LastSavedHappinessTime = -5;
        bool wasEarly = false;
        Scenes.SceneLoaded += (scene, _) =>
        {
            if (scene.Name == "Base")
            {
                // Noted before the reward is given, to prove that the mode was not active yet;
                // otherwise the sum below would say nothing about early food.
                wasEarly = !Care.IsActive;
                RewardEvents.OnPetFoodRewardGained?.Invoke(15);
            }
        };

        game.Until("Kitten");
        Assert.True(wasEarly);
        // The 2 saved bags and the 15 early ones make 17, and the saved flow state is kept.
        Assert.Equal((17, EFeedTheKittyFlowState.FeedingTutorialDone), (Kitten.CurrentBagCount, Kitten.FlowState));
    });

    [Fact]
    public void AnEmptyRemoteDocumentGivesZerosAndABrokenOneTheDefaults()
    {
        using var run = new TestRun();
        var parameter = new KittyCareRemoteConfigParameter();
        // A valid document without fields is taken as it is, so the numbers become 0 instead of
        // their defaults.
        parameter.SetValue("{}");
        Assert.Equal("""{"IsCareBundleBundleActive":false,"KittyRescueLevel":0,"OnboardingButtonLevel":0}""",
            parameter.GetValue().ToJson());
        // Text that cannot be parsed brings back the defaults 11 and 6, not the zeros of the value
        // set before.
        parameter.SetValue("kitten");
        Assert.Equal("""{"IsCareBundleBundleActive":false,"KittyRescueLevel":11,"OnboardingButtonLevel":6}""",
            parameter.GetValue().ToJson());
    }
}
