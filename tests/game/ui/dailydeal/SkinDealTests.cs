/*
 * Checks the timed offer of a skin: when it appears, how long it lasts, and what happens when it
 * ends behind an open panel or a video. The tests move the game's clock instead of waiting, and
 * switch the deal on through OnSkinDealEnabledChanged, after which a new offer can stand. What the
 * player sees is read from the screen, and what has to last is read from the save data.
 */
using Plumfall.Playtest;
using Quenmoor.Cosmetics;
using Quenmoor.DailyDeal;
using Quenmoor.Objects.Player;
using Quenmoor.Persistence;
using static Plumfall.Tests.Game.UI.CosmeticsGame;

namespace Plumfall.Tests.Game.UI;

public class SkinDealTests
{
    private static SkinDealSystem Deal => Scenes.Find<SkinDealSystem>()!;

    [Fact]
    public void ADealRunsTenMinutesAndComesOnceADayFromTheSecondStart() => Sandbox.Run(() =>
    {
        using PlaySession game = StartGame();
        Assert.True(SaveGameSystem.Data.AppWasOpenedBefore);
        Deal.OnSkinDealEnabledChanged(false);
        Assert.False(game.Screen().Has("OpenDeal"));

        Deal.OnSkinDealEnabledChanged(true);
        Assert.True(game.Screen().Has("10:00"));
        // 594 of the 600 seconds pass, so the counter is about to drop to 0:05.
        game.ShiftClock(TimeSpan.FromSeconds(594));
        game.Until("0:05", seconds: 0.5);

        // The panel outlasts the offer, with only its way out.
        game.Tap("OpenDeal");
        // Fewer than 6 seconds are left, so 7 take the offer past its end while the panel is open.
        game.Wait(7);
        Assert.True(game.Screen().Has("0:00"));
        Assert.False(game.Screen().Has("ClaimDeal"));
        game.DoubleTap(ButtonOf(Scenes.Find<SkinDealView>()!, "Close"));
        game.Until("OpenCloset");
        Assert.False(game.Screen().Has("OpenDeal"));
        Assert.Null(Cosmetics.PreviewSkin);

        // The shifts add up: 23 hours are too few, and one more makes a full day since the offer.
        Assert.False(HasOfferAfter(game, hours: 23));
        Assert.True(HasOfferAfter(game, hours: 1));
        game.Until("DAILY DEAL!");
        Assert.Equal([Deal.OfferedSkin!.Name], WornBy<UIPlayerCosmeticController>());

        // With nothing left to unlock there is no offer, and the time of the last one must not
        // move, even after 25 more hours.
        Cosmetics.GetLockedCosmetics().ForEach(cosmetic => Cosmetics.UnlockCosmetic(cosmetic, shouldSelect: false));
        Assert.False(Deal.HasOffer);
        DateTime lastOffer = SaveGameSystem.Data.LastOffer;
        Assert.False(HasOfferAfter(game, hours: 25));
        Assert.Equal(lastOffer, SaveGameSystem.Data.LastOffer);
    });

    [Fact]
    public void AVideoThatEndsAfterTheDealStillGivesTheSkin() => Sandbox.Run(() =>
    {
        using PlaySession game = StartGame();
        Deal.OnSkinDealEnabledChanged(true);
        SkinDefinition offered = Deal.OfferedSkin!;
        // The clock jumps 11 minutes during the video, past the deal's ten, and the claimed skin
        // must still be given.
        game.Play("""
            tap OpenDeal
            tap ClaimDeal
            until Watch to the end*
            clock +11m
            until OpenCloset
            """);

        SaveGameSystem.Load();
        Assert.True(SaveGameSystem.Data.LastOfferTaken);
        Assert.Equal(offered.Name, SaveGameSystem.Data.SelectedSkinId);
        Assert.Contains(offered.Name, WornBy<Player>());
        Assert.Empty(WornBy<UIPlayerCosmeticController>());
    });

    private static bool HasOfferAfter(PlaySession game, int hours)
    {
        game.ShiftClock(TimeSpan.FromHours(hours));
        Deal.OnSkinDealEnabledChanged(true);
        return Deal.HasOffer;
    }
}
