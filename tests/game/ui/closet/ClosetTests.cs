/*
 * Plays through the closet where cats' skins and trails are tried on, equipped and unlocked.
 * StartGame gives a PlaySession, whose taps and waits drive the real screen. The helpers at the
 * end read the result from the scene: the cards on the shelf, the visible parts of a card, and
 * what the preview or the player wears. After a change made behind the screen's back, such as a
 * saved level or a moved clock, UpdateItems must run before the cards are read.
 */
using Korvel.Notifiers;
using Plumfall.Playtest;
using Quenmoor.Closet;
using Quenmoor.Cosmetics;
using Quenmoor.Game;
using Quenmoor.Objects.Player;
using static Plumfall.Tests.Game.UI.CosmeticsGame;

namespace Plumfall.Tests.Game.UI;

public class ClosetTests
{
    /// <summary>
    /// Inactive objects are included because the closet exists, switched off, while it is closed.
    /// </summary>
    private static CosmeticsMenu Closet => Scenes.Find<CosmeticsMenu>(includeInactive: true)!;

    /// <summary>
    /// Only active cards, in the order they are shown.
    /// </summary>
    private static List<CosmeticsMenuItem> Shelf => Closet.Owner.GetAllInChildren<CosmeticsMenuItem>();

    [Fact]
    public void TryingOnChangesOnlyThePreviewAndEquippingChangesTheCat() => Sandbox.Run(() =>
    {
        using PlaySession game = StartGame();
        Unlock("Skin_Frog", "Skin_Bee");
        NotifierController.AddNotifier(ENotifierCategory.NewSkins, "Skin_Frog");
        NotifierController.AddNotifier(ENotifierCategory.NewSkins, "Skin_Bee");
        Button opener = GameController.Instance.UiManager.btn_SkinMenu;
        Assert.Contains("Marker", ShownParts(opener));

        // Tapping twice must open the closet as a single tap does.
        game.DoubleTap(opener);
        game.Wait(0.5);
        Assert.Equal(["Skin_Ginger", "Skin_Bee", "Skin_Frog", "Skin_Pirate"], Shelf.Take(4).Select(item => item.Name));
        Assert.Contains("Marker", ShownParts(Item("Skin_Frog")));
        Assert.DoesNotContain("Marker", ShownParts(Item("Skin_Pirate")));

        // Trying on clears the badge and dresses the preview, while Ginger stays equipped and the
        // player keeps wearing it.
        game.Tap("Skin_Frog/TryOn");
        Assert.DoesNotContain("Marker", ShownParts(Item("Skin_Frog")));
        Assert.Equal(["Skin_Frog", "Trail_Paws"], WornBy<UIPlayerCosmeticController>());
        Assert.True(Item("Skin_Ginger").CurrentState is { isEquipped: true, isSelected: false });
        Assert.Contains("Skin_Ginger", WornBy<Player>());

        game.Tap("Skin_Pirate/TryOn");
        // Frog is equipped while Pirate is being tried on, so equipping must also move the
        // selection to Frog.
        game.Tap("Skin_Frog/Foot/Wear");
        Assert.True(Item("Skin_Frog").CurrentState is { isEquipped: true, isSelected: true });
        Assert.Contains("Skin_Frog", WornBy<Player>());

        game.Tap("TrailsTab");
        // This trail is only tried on, so the preview is back to Trail_Paws when the closet opens
        // again.
        game.Tap("Trail_Stars/TryOn");
        game.DoubleTap(ButtonOf(Closet, "Close"));
        game.Wait(0.5);
        Assert.False(Closet.Owner.IsActive);
        Assert.NotNull(Camera.Main);
        Assert.Empty(WornBy<UIPlayerCosmeticController>());
        // Skin_Bee was never tried on, yet closing the closet has cleared its part in the opener's
        // badge.
        Assert.DoesNotContain("Marker", ShownParts(opener));

        game.Tap("OpenCloset");
        Assert.Equal("Skin_Ginger", Shelf[0].Name);
        Assert.Equal(["Skin_Frog", "Trail_Paws"], WornBy<UIPlayerCosmeticController>());
    });

    [Fact]
    public void OnlyATrailWhoseLevelWasPassedCanBeHadForAVideo() => Sandbox.Run(() =>
    {
        using PlaySession game = StartGame();
        int trailLevel = ((TrailDefinition)Cosmetics.GetCosmeticById("Trail_Rainbow")!).FirstLevelIndex;
        // Standing at the trail's level is not enough; the level must be passed, which the index
        // after it shows further down.
        GameController.Instance.NormalLevelController.SaveLevelIndex(trailLevel);
        game.Tap("OpenCloset");
        Assert.Equal(["LockedText"], Foot("Skin_Pirate"));
        // The card offers no unlock button, so the handler is called directly to prove that it
        // refuses by itself.
        Closet.HandleItemUnlockClick(Item("Skin_Pirate"));
        Assert.Contains(game.Log, entry => entry.Message.StartsWith("Attempted to unlock SkinDefinition 'Skin_Pirate'"));

        game.Tap("TrailsTab");
        Assert.Equal(["LevelText"], Foot("Trail_Rainbow"));
        // The index starts at 0 and the text at 1, hence the added one.
        game.Until($"Level {trailLevel + 1}", seconds: 1);

        GameController.Instance.NormalLevelController.SaveLevelIndex(trailLevel + 1);
        Closet.UpdateItems();
        Assert.Equal(["WatchVideo"], Foot("Trail_Rainbow"));
        game.Tap("Trail_Rainbow/Foot/WatchVideo");
        // Declining to equip still leaves the trail unlocked, so its card offers Wear while the
        // preview keeps Trail_Paws.
        game.Tap("DontEquipReward");
        game.Wait(0.5);
        Assert.Equal(["Wear"], Foot("Trail_Rainbow"));
        Assert.Equal(["Skin_Ginger", "Trail_Paws"], WornBy<UIPlayerCosmeticController>());
    });

    [Fact]
    public void ALockedEventSkinShowsOnlyDuringItsEvent() => Sandbox.Run(() =>
    {
        using PlaySession game = StartGame("options --now 2026-10-25");
        Unlock("Skin_Witch");
        game.Tap("OpenCloset");
        Assert.Contains("Event", ShownParts(Item("Skin_Ghost")));

        // Twenty days on from 25 October the event is over: the locked Ghost leaves the shelf, and
        // the unlocked Witch stays.
        game.ShiftClock(TimeSpan.FromDays(20));
        Closet.UpdateItems();
        Assert.Equal(["Skin_Witch"], Shelf.Where(item => item.Cosmetic.IsEvent()).Select(item => item.Name));
    });

    [Fact]
    public void TheCardsAreBuiltOnceWhileTheClosetIsClosed() => Sandbox.Run(() =>
    {
        using PlaySession game = StartGame();
        game.Wait(1);
        Assert.False(Closet.Owner.IsActive);
        // Both lists are sorted and keep duplicates, so equality also proves that no card was
        // built twice.
        string[] catalogue = [.. Cosmetics.Trails.Concat<CosmeticDefinition>(Cosmetics.Skins).Select(cosmetic => cosmetic.Name).Order()];
        Assert.Equal(catalogue, BuiltCards());
        bool[] portraitsBuiltAhead = [.. Cosmetics.Skins.Select(skin => skin.Sprite is ModelSprite { IsBuiltAhead: true })];
        Assert.True(portraitsBuiltAhead[0], "The first skin's portrait waits for its model to be built.");
        // Some portraits must still be left for later, or all the models would be built ahead.
        Assert.Contains(false, portraitsBuiltAhead);

        game.Tap("OpenCloset");
        Assert.Equal(catalogue, BuiltCards());
    });

    private static IEnumerable<string> BuiltCards() =>
        Closet.Owner.GetAllInChildren<CosmeticsMenuItem>(includeInactive: true).Select(item => item.Name).Order();

    /// <summary>
    /// Unlocks without selecting, so the cat keeps the outfit the tests start from.
    /// </summary>
    private static void Unlock(params string[] names) =>
        Array.ForEach(names, name => Cosmetics.UnlockCosmetic(Cosmetics.GetCosmeticById(name), shouldSelect: false));

    /// <summary>
    /// Single throws when the card is missing from the shelf or appears twice, so a lookup is a
    /// check as well.
    /// </summary>
    private static CosmeticsMenuItem Item(string name) => Shelf.Single(item => item.Name == name);

    private static IEnumerable<string> ShownParts(Component view) => view.Owner.GetAllInChildren<Graphic>().Select(part => part.Name);

    /// <summary>
    /// Lists only the active parts, since the foot holds the parts for every state and switches
    /// them on and off.
    /// </summary>
    private static IEnumerable<string> Foot(string name) =>
        Item(name).Owner.Children.Single(child => child.Name == "Foot").Children.Where(part => part.IsActive).Select(part => part.Name);
}
