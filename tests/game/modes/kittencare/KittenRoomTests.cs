/*
 * Plays the kitten's room through its buttons and touches, then reads bags, happiness, name and
 * tutorial state from the singletons. Most tests start from AtHome with both tutorials finished;
 * the tutorial tests start from AtLevel instead. The last test needs no room and builds a small
 * scene of its own for the pouring bag. Each test runs inside Sandbox.Run and disposes its session
 * at the end.
 */
using Korvel.Notifiers;
using Plumfall.Playtest;
using Quenmoor.FeedTheKitty;
using Quenmoor.Game;
using Quenmoor.Persistence;
using static Plumfall.Tests.Game.Modes.KittenCare.KittenGame;

namespace Plumfall.Tests.Game.Modes.KittenCare;

public class KittenRoomTests
{
    /// <summary>
    /// Tolerance for happiness read after a meal, when some game time has passed. The petting
    /// checks use a tighter 0.001.
    /// </summary>
    private const float Decay = 0.005f;

    [Fact]
    public void AMealTakesOnlyTheBagsThatItNeeds() => Sandbox.Run(() =>
    {
        using PlaySession game = AtHome(0, bags: 0);
        Care.HandleKittyNameSet("Boo");
        // Remembered before the first visit, so that the end can check that leaving the room puts
        // the camera back.
        Vector3 levelView = Camera.Main!.Transform.Position;
        (float Before, int Bags, float After, int Left)[] meals = [(0.25f, 4, 0.65f, 0), (0.72f, 9, 1, 6), (0.95f, 3, 1, 2)];
        foreach ((float before, int bags, float after, int left) in meals)
        {
            Kitten.SetCurrentBagCount(bags, true);
            Kitten.SetHappinessValue(before, true);
            game.OpenRoom();
            game.Tap("Feed");
            Assert.Equal(left, Kitten.CurrentBagCount);
            Assert.Equal(after, Kitten.HappinessValue, Decay);
            game.Play("gone Close\ntap Close");
        }

        // The second meal was the first to reach 1, and it was eaten at this level.
        Assert.Equal(RescueIndex, SaveGameSystem.Data.firstKittyHappinessMaxedLevel);
        Assert.Equal(levelView, Camera.Main.Transform.Position);

        // The feed button comes back while the page stays open.
        game.OpenRoom();
        // The last meal left happiness at 1, so the page shows Full instead of Feed, although two
        // bags remain. Moving the clock on five minutes is enough to make room for another meal.
        game.Play("gone Feed\nuntil Full\nclock +5m\nuntil Feed");
    });

    [Fact]
    public void AVideoTakesNoBoughtBagsAwayAndNothingInterruptsTheMeal() => Sandbox.Run(() =>
    {
        using PlaySession game = AtHome(0.75f, bags: 0);
        Care.HandleKittyNameSet("Boo");
        game.OpenRoom();
        // Closing the ad early brings the same button back and must give no food.
        game.Play("tap FeedForVideo\ntap CloseAd\nuntil FeedForVideo");
        Assert.Equal(0, Kitten.CurrentBagCount);

        // Added while the room is open and still offers the video. A meal from 0.75 needs three
        // bags at 0.1 each, so 12 of the 15 have to be left.
        Care.GainFoodWithoutCollecting(15);
        game.Tap("FeedForVideo");
        game.Until(() => KittyRoomController.Instance.CurrentKittyState == EFeedTheCat_AvatarState.Eating);
        Assert.Equal(12, Kitten.CurrentBagCount);

        // Both events are raised by hand in the middle of the meal. Neither may bring Close back
        // early; it has to return by itself within five seconds.
        FeedTheKittyEvents.OnKittyNameSet?.Invoke("Fudge");
        FeedTheKittyEvents.OnPetInputRelease?.Invoke();
        Assert.False(game.Screen().Has("Close"));
        game.Until("Close", seconds: 5);
    });

    [Fact]
    public void PettingMustBeHeldAndIsWorthLessEachTime() => Sandbox.Run(() =>
    {
        using PlaySession game = AtHome(0.2f, bags: 0);
        // AtHome marks the petting tutorial as done. It is undone here because the hint is
        // expected after a petting that was too short.
        SaveGameSystem.Data.isKittyPettingOnboardingComplete = false;
        game.OpenRoom();
        FeedTheKitty_UIManager.Instance.uiPage_Main.UpdateAllUI();
        game.Pet(1.5);
        // Compared without a tolerance, since a broken-off petting must not add even a small part
        // of its gain.
        Assert.Equal(0.2f, Kitten.HappinessValue);
        game.Until("Hold to pet me!");

        // It purrs under the finger, and stops when the petting is complete.
        AudioSource purr = KittyRoomController.Instance.Owner.Get<AudioSource>()!;
        // Pressed by hand instead of through Pet, so the sound can be read while the finger is
        // down: playing after 0.5 seconds, silent after 1.9 although nothing was released yet.
        game.Press(270, 450);
        game.Wait(0.5);
        Assert.True(purr.IsPlaying);
        game.Wait(1.4);
        Assert.False(purr.IsPlaying);
        game.Release();
        Assert.Equal(0.3f, Kitten.HappinessValue, 0.001f);
        game.Wait(1.1);

        // The first petting gave 0.1, from 0.2 to 0.3. These four lead on to about 0.35, 0.38,
        // 0.39 and 0.40, and the repeated 0.01 shows that the gain stops shrinking there.
        foreach (float gain in new[] { 0.05f, 0.03f, 0.01f, 0.01f })
        {
            float before = Kitten.HappinessValue;
            game.Pet();
            Assert.Equal(before + gain, Kitten.HappinessValue, 0.001f);
            game.Wait(1.1);
        }

        Assert.False(NotifierController.HasAnyNotifiers(ENotifierCategory.FeedTheKitty));
    });

    [Fact]
    public void ClosingRightAfterAPettingKeepsTheFirstFullLevelAndTheNextHeart() => Sandbox.Run(() =>
    {
        using PlaySession game = AtHome(0.98f, bags: 0);
        game.OpenRoom();
        game.Pet();
        // No wait comes before this tap, so the gain and the level of the first full happiness
        // must already be stored when the room closes.
        game.Tap("Close");
        Assert.Equal((1, RescueIndex), (Kitten.HappinessValue, SaveGameSystem.Data.firstKittyHappinessMaxedLevel));

        game.Wait(1);
        game.OpenRoom();
        game.Press(270, 450);
        game.Wait(0.5);
        Assert.True(FeedTheKitty_UIManager.Instance.uiPage_Feeding.Owner.Find("PettingHeart")!.IsActive);

        // The naming panel takes the zone away under the finger.
        game.Until("NameIt");
        game.Release();
        game.Play("tap NameIt\ntap RandomName\ntap Done");
        // The earlier press began before the panel and was released after it opened. A fresh press
        // has to start a petting again, or the room would be stuck in the old one.
        game.Press(270, 450);
        game.Wait(0.5);
        Assert.True(KittyRoomController.Instance.IsPettingTheKitty);
    });

    [Fact]
    public void NamesAreLimitedAndFilteredAndRenamingCostsAVideo() => Sandbox.Run(() =>
    {
        using PlaySession game = AtHome(0.95f, bags: 1);
        // At 0.95 the single bag fills the kitten up, and the naming button is tapped after that
        // meal.
        game.OpenRoom();
        game.Play("tap Feed\ntap NameIt\ntap NameInput");
        game.Type("   ");
        // A name of spaces alone offers no Done, and there is no Close to leave the panel without
        // a name.
        Assert.DoesNotContain(game.Screen().Controls, target => target.Control.Name is "Done" or "Close");

        TextInput input = TextInput.Focused!;
        input.Text = "you bastard";
        game.Play("tap Done\nuntil Please pick another name.");
        Assert.Equal("", Care.GetKittyName());

        // The refusal goes with the first key.
        game.Play("tap NameInput\nkey Backspace\ngone Please pick another name.");
        input.Text = "";
        // The typed name has 19 characters and the field keeps the first 15, which ends it at
        // "Whis".
        game.Play("tap NameInput\ntype Sir Classy Whiskers\nuntil 15/15\ntap Done\nuntil EditName");
        Assert.Equal("Sir Classy Whis", Care.GetKittyName());

        game.Tap("EditName");
        // While the text is still the present name there is nothing to pay for, so the button is
        // missing. A different text makes it appear.
        Assert.Null(game.Screen().Find("RenameForVideo"));
        input.Text = "Пушок";
        // The first video is closed early and the old name has to stay. Only the second one,
        // watched to its end, applies the new name.
        game.Play("tap RenameForVideo\ntap CloseAd\nwait 1");
        Assert.Equal("Sir Classy Whis", Care.GetKittyName());
        game.Play("tap RenameForVideo\nuntil EditName");
        Assert.Equal("Пушок", Care.GetKittyName());
    });

    [Fact]
    public void TheTutorialCanAlsoBeginAtTheKittenButton() => Sandbox.Run(() =>
    {
        using PlaySession game = AtLevel(RescueIndex);
        Care.SetKittyRescued();
        Care.StartOnboarding_Feeding_MainMenuButton();
        // During the tutorial the settings button and the room's Close are hidden, which leaves
        // feeding as the way on. The hint for petting marks the end of the feeding part.
        game.Play("until Kitten\ngone Settings\ntap Kitten\nwait 1\ngone Close\ntap Feed\nuntil Hold to pet me!");
        Assert.Equal(EFeedTheKittyFlowState.FeedingTutorialDone, Kitten.FlowState);
    });

    /// <summary>
    /// Two ways to have nothing to feed: a hungry kitten without bags, and a full one with five
    /// bags.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0)]
    [InlineData(1f, 5)]
    public void AFeedingTutorialWithoutAFeedButtonIsSkippedAndLeavesTheRoomUsable(float happiness, int bags) => Sandbox.Run(() =>
    {
        using PlaySession game = AtLevel(RescueIndex);
        GameController.Instance.LevelSkipCheatButtonClicked();
        game.Play("until RESCUED!\ntap Continue\nuntil HelpKitten");
        // Set after the rescue and before the room opens, so the tutorial finds no feed button.
        // Close must then work and the tutorial must count as done.
        Kitten.SetCurrentBagCount(bags, true);
        Kitten.SetHappinessValue(happiness, true);

        game.Play("tap HelpKitten\ntap Close\nuntil Kitten");
        Assert.Equal(EFeedTheKittyFlowState.FeedingTutorialDone, Kitten.FlowState);
    });

    [Fact]
    public void TheDrawnBagPoursPieceByPiece() => Sandbox.Run(() =>
    {
        using PlaySession game = AtLevel(0);
        // The root is bag, animator and particle collection in one, with three pieces to draw
        // from. Pieces that are poured become children of Bowl, so the bowl's child count shows
        // how many have left the bag.
        SceneObject root = TestRun.Parse("""
            rect: fill
            Animator: { set: { states: { Hidden: {}, FeedIdle: {}, HiddenToFeedIdle: {}, FeedIdleToHidden: {} } } }
            FeetTheCat_CatFoodParticleCollection: { catFoodParticles: [A, B, C] }
            FeedTheCat_UI_CatFoodBag:
              { animator: ., catFoodParticleCollection: ., catFoodParticleSpawnPoint: ., catFoodParticlesParent: .,
                catFoodSfx: SFX_CatFoodPour }
            children:
              A: &piece { rect: { size: 8 }, Body2D: {}, FeedTheCat_CatFoodParticle: { rigidbody2D: . } }
              B: *piece
              C: *piece
              Bowl:
                Label: {}
                FeedTheCat_UI_CatFoodContainer: { txt_Count: ., catFoodParticleCollection: .., catFoodParticleParentTr: . }
            """).As<Template>().Instantiate();
        SceneObject bowl = root.Find("Bowl")!;
        FeedTheCat_UI_CatFoodBag bag = root.Get<FeedTheCat_UI_CatFoodBag>()!;
        bool isFinished = false;
        bag.Event_FeedFinished += () => isFinished = true;
        bag.Init(bowl.Get<FeedTheCat_UI_CatFoodContainer>()!);
        bag.SetState(CatFoodBagState.FeedIdle, 2);

        // Two pieces are asked for. By 0.8 seconds both hang under the bowl but are not counted,
        // by 1.1 the label reads 2, and by 1.2 the finish event has been raised.
        game.Wait(0.8);
        Assert.Equal((2, ""), (bowl.Children.Count, bowl.Get<Label>()!.Text));
        game.Wait(0.3);
        Assert.Equal(("2", false), (bowl.Get<Label>()!.Text, isFinished));
        game.Wait(0.1);
        Assert.True(isFinished);
    });
}
