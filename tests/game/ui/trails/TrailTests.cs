/*
 * Follows a trail picked up in a level: it is worn at once, offered at the end of the level, and
 * then kept, refused or found to be owned already. The first test walks the cat in a test level,
 * while the others drop the pickup on the cat in a normal session. What the cat wears is checked
 * apart from what is unlocked or saved, since a picked up trail is worn before it is owned.
 */
using Plumfall.Playtest;
using Plumfall.Tests.Game.Gameplay;
using Quenmoor.Cosmetics;
using Quenmoor.Game;
using Quenmoor.Objects.Player;
using Quenmoor.Persistence;
using Quenmoor.Trails;
using static Plumfall.Tests.Game.UI.CosmeticsGame;

namespace Plumfall.Tests.Game.UI;

public class TrailTests
{
    /// <summary>
    /// The stored index counts from 0, so 6 means level 7, and a win leads to level 8.
    /// </summary>
    private const string AtLevel7 = "setting LastLevelIndex 6";

    private static TrailDefinition Rainbow => (TrailDefinition)Cosmetics.GetCosmeticById("Trail_Rainbow")!;

    private static Template Pickup => Template.Find("templates/objects/trail-pickup")!;

    [Fact]
    public void APickedUpTrailIsWornAtOnceAndKeptForAVideo() => Sandbox.Run(() =>
    {
        using var level = new TestLevel("Test_Hall");
        PlaySession game = level.Game;
        // Puts the player at the first level index the trail is meant for, before its pickup
        // appears.
        GameController.Instance.NormalLevelController.SaveLevelIndex(Rainbow.FirstLevelIndex);
        Pickup.Instantiate(Vector3.Zero, Quaternion.Identity, level.Cat.Owner.Scene);
        level.WalkTo(0, 1);
        Assert.Contains(Rainbow.Name, WornBy<Player>());
        // A second pickup is used up as well, although the trail is already worn.
        Assert.False(DropPickupOnTheCat(game).IsActive);

        level.WalkTo(0, 6);
        level.LetGo();
        // Closing the video early brings the offer back, and the trail stays locked.
        game.Play("""
            tap KeepTrail
            until Watch to the end*
            tap CloseAd
            until RefuseTrail
            """);
        Assert.False(Cosmetics.IsUnlocked(Rainbow));

        // This time the video is not closed. The 25% is the one step the win adds to a skin bar of
        // four.
        game.Play("""
            wait 3
            tap KeepTrail
            until 25%
            tap Actions/Continue
            until Level 8
            wait 0.2
            """);
        Assert.Contains(Rainbow.Name, WornBy<Player>());
        Assert.Equal(Rainbow.Name, SaveGameSystem.Data.SelectedTrailId);
        Assert.False(TrailPickupSystem.Instance.ShouldShowTrailPickup);
    });

    [Fact]
    public void ATrailOutlastsARetryButNotARefusal() => Sandbox.Run(() =>
    {
        using PlaySession game = StartGame(AtLevel7);
        DropPickupOnTheCat(game);
        // Starting the level over stands for a retry, which must not take the trail off.
        GameController.Instance.CurrentLevelController.StartCurrentLevel();
        game.Wait(1);
        Assert.Contains(Rainbow.Name, WornBy<Player>());

        Win();
        game.Until("RefuseTrail");
        // Two taps on the refusal may count only one step, as the progress of 1 below confirms.
        game.DoubleTap(ButtonOf(GameController.Instance.UiManager.uiGroup_TrailClaim, "RefuseTrail"));
        game.Tap("Actions/Continue");
        game.Until("Level 8");
        game.Wait(0.2);
        Assert.Contains(Cosmetics.DefaultTrail.Name, WornBy<Player>());
        Assert.Equal(1, SaveGameSystem.Data.UnlockProgress);
    });

    /// <summary>
    /// The trail's offer during Halloween leads on to the next level, and so counts no step, also once the event's time has ended
    /// in the session.
    /// </summary>
    [Fact]
    public void ATrailsWinAfterHalloweenRanInTheSessionLeadsOnWithoutAStep() => Sandbox.Run(() =>
    {
        using PlaySession game = StartGame($"options --now 2026-11-02T23:57:00Z\n{AtLevel7}");
        Assert.True(GameController.Instance.HalloweenController.IsSystemActive);
        // Moves the clock from 23:57 to 00:07 on the next day, so the event ends while the session
        // is running and after its system became active.
        game.ShiftClock(TimeSpan.FromMinutes(10));
        DropPickupOnTheCat(game);
        Win();
        Assert.True(GameController.Instance.HalloweenController.IsEventEnded);
        game.Play("tap RefuseTrail\nuntil Level 8");
        // The offer led straight to the next level, without the skin bar and therefore without a
        // step.
        Assert.Equal(0, SaveGameSystem.Data.UnlockProgress);
        Assert.False(GameController.Instance.UiManager.uiGroup_SkinProgress.IsActiveAndEnabled);
    });

    [Fact]
    public void ClaimingATrailThatIsAlreadyOwnedLetsGoOfIt() => Sandbox.Run(() =>
    {
        using PlaySession game = StartGame(AtLevel7);
        Cosmetics.UnlockCosmetic(Rainbow, shouldSelect: false);
        DropPickupOnTheCat(game);
        // Owning the trail does not stop a pickup from being held, so claiming has to release it.
        Assert.Same(Rainbow, Cosmetics.PickedUpTrail);

        TrailPickupSystem.Instance.TrailUnlockSystem.UnlockTrailInstant(Rainbow);

        // One check for both: a trail left in either property makes the expression non-null.
        Assert.Null(Cosmetics.PickedUpTrail ?? Cosmetics.PreviewTrail);
    });

    /// <summary>
    /// Places the pickup where the cat stands and gives the game 0.2 seconds to notice the contact.
    /// The pickup is returned so that a caller can see whether it was taken.
    /// </summary>
    private static SceneObject DropPickupOnTheCat(PlaySession game)
    {
        Player cat = Player.Instance;
        SceneObject pickup = Pickup.Instantiate(cat.Transform.Position, Quaternion.Identity, cat.Owner.Scene);
        game.Wait(0.2);
        return pickup;
    }
}
