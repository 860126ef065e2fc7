/*
 * Checks the rules that decide which offers may pop up, at which level and in what order.
 * PopupOrder is tested alone with plain numbers as offers; the other tests build a
 * PopupAvailabilitySystem from JSON, set the player's state on the bench and read the answer
 * through Names. The rules remember what was shown, so the calls within a test build on each
 * other.
 */
using Korvel.Core;
using Korvel.DynamicOffers;
using Korvel.OfferPopups;
using static Plumfall.Tests.Game.Purchasing.OfferBench;

namespace Plumfall.Tests.Game.Purchasing;

public class OfferRulesTests
{
    /// <summary>
    /// An amount of 9 is more than the lists here hold, so one opening level covers the whole list.
    /// </summary>
    private const string AllAtOnce = """ "OpeningData": [{ "SubsequentPopupAmount": 9 }] """;

    private delegate bool Fill(List<AOfferDefinition> offers, int count);

    /// <summary>
    /// The numbers come in threes: start level, offers per opening, levels until the next opening.
    /// In the first case the entries are sorted by start: one offer at 3, two at 5, two at 5 + 4 =
    /// 9. A repeat of 0 opens once, an amount of 0 ends the dealing, and of two entries with the
    /// same start the later counts. From -5 in steps of 3, the first level not below zero is 1. The
    /// last case passes the int range, 4000000000.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 2, 4, 3, 1, 0 }, "3 5 5 9 9")]
    [InlineData(new[] { 0, 1, 0 }, "0 - - - -")]
    [InlineData(new[] { 1, 1, 1, 3, 0, 1 }, "1 2 - - -")]
    [InlineData(new[] { 2, 4, 0, 2, 1, 0 }, "2 - - - -")]
    [InlineData(new[] { -5, 1, 3 }, "1 4 7 10 13")]
    [InlineData(new[] { 2000000000, 3, 2000000000 }, "2000000000 2000000000 2000000000 4000000000 4000000000")]
    public void TheScheduleDealsLevelsToTheOffersInTurn(int[] startAmountRepeat, string levels)
    {
        var order = new PopupOrder(
            [1, 2, 3, 4, 5],
            startAmountRepeat.Chunk(3).Select(entry =>
                new PopupOpeningData { StartLevelIndex = entry[0], SubsequentPopupAmount = entry[1], LevelsRepeatCount = entry[2] }));

        Assert.Equal(levels, string.Join(' ', order.Offers.Select(offer => (object?)order.MinLevelOf(offer) ?? "-")));
    }

    [Fact]
    public void ALevelLoadGivesWhatIsDueOnceARun() => Sandbox.Run(() =>
    {
        const string Json = """
            { "NonPayingUserOrderData": { "OfferPriority": ["A", "B", "Gone", "C", "D", "E"], "OpeningData": [
                { "StartLevelIndex": 3 }, { "StartLevelIndex": 5, "SubsequentPopupAmount": 2, "LevelsRepeatCount": 4 }] },
              "PayingUserOrderData": { "OfferPriority": ["E", "D", "Low", "Club", "A", "B"] } }
            """;
        using var bench = new OfferBench();
        PopupAvailabilitySystem rules = Rules(Json);
        // The openings fall on 3, then on 5, 9, 13 and so on; levels between them give 0. Gone
        // can't be resolved and takes no slot, so D and E are dealt to level 9.
        Assert.Equal([0, 1, 0, 0, 2], new[] { 2, 3, 4, 7, 13 }.Select(level =>
        {
            bench.SelectedLevelIndex = level;
            return rules.GetOfferCountAtCurrentLevel();
        }));

        bench.SelectedLevelIndex = 9;
        Show(rules, "A", "B", "C");
        Assert.Equal("D E", Names(rules.TryGetLevelLoadPopups, 2));
        Show(rules, "D", "E");
        Assert.Equal("", Names(rules.TryGetLevelLoadPopups, 2));
        bench.SetRunning("D", false);
        // New rules have no memory of E being shown and give it again. D isn't running, and no
        // other offer fills its place.
        Assert.Equal("E", Names(Rules(Json).TryGetLevelLoadPopups, 2));

        bench.IsNoAdsUnlocked = true;
        // Unlocked no-ads switches to the paying order: Low, which the other list lacks, is
        // reached, while B, last in this one, isn't yet.
        Assert.Equal((true, false), (rules.IsMinLevelForPopupReached(Offer("Low")), rules.IsMinLevelForPopupReached(Offer("B"))));
    });

    [Fact]
    public void LaunchesTakeTurnsRoundTheList() => Sandbox.Run(() =>
    {
        using var bench = new OfferBench();
        PopupAvailabilitySystem rules = Rules($$"""{ "NonPayingUserOrderData": { "OfferPriority": ["A", "B", "C"], {{AllAtOnce}} } }""");
        Assert.Equal("", Names(rules.TryGetAppLaunchPopups, 0));
        Assert.Equal("B C", Names(rules.TryGetAppLaunchPopups, 2));
        Show(rules, "B", "C");
        // The turn goes on after C, so A comes first. Offers already shown take part again, and a
        // huge count still gives one round.
        Assert.Equal("A B C", Names(rules.TryGetAppLaunchPopups, int.MaxValue));

        bench.Saved.LastShownAppLaunchOfferIndex = 6;
        // A saved index beyond the list wraps round: 6 in a list of 3 is A, so B is next.
        Assert.Equal("B C A", Names(rules.TryGetAppLaunchPopups, 9));
    });

    [Fact]
    public void TheSubscriptionHasASlotAndACadenceOfItsOwn() => Sandbox.Run(() =>
    {
        using var bench = new OfferBench();
        bench.Saved.LastAppLaunchSubscriptionShowIndex = 0;
        PopupAvailabilitySystem rules = Rules($$"""
            { "AlwaysShowSubscriptionOnAppLaunch": true, "SubscriptionShowLevelsAmount": 5,
              "NonPayingUserOrderData": { "OfferPriority": ["A", "B", "Club"], {{AllAtOnce}} } }
            """);
        bench.SetRunning("Club", false);
        // The subscription gets one of the two places even though it isn't running, and its place
        // changes between launches.
        Assert.Equal("B Club", Names(rules.TryGetAppLaunchPopups, 2));
        Assert.Equal("Club B", Names(rules.TryGetAppLaunchPopups, 2));

        bench.SelectedLevelIndex = 9;
        Assert.Equal("Club A", Names(rules.TryGetLevelLoadPopups, 2));
        Show(rules, "Club");
        // Shown at 9 with a cadence of 5, it is due again at 14, so 13 is one level too early.
        // Once subscribed it no longer comes.
        bench.SelectedLevelIndex = 13;
        Assert.Equal("A", Names(rules.TryGetLevelLoadPopups, 1));
        bench.SelectedLevelIndex = 14;
        Assert.Equal("Club", Names(rules.TryGetLevelLoadPopups, 1));
        bench.Subscribed.Set(true);
        Assert.Equal("A", Names(rules.TryGetLevelLoadPopups, 1));
    });

    [Fact]
    public void ARunningOfferAnswersItsResource() => Sandbox.Run(() =>
    {
        using var bench = new OfferBench();
        PopupAvailabilitySystem rules = Rules("{}");
        DefinitionId food = DefinitionResolver.FindDefinition<ADefinition>("Reward_CatFood");
        Assert.True(rules.TryGetResourcePopup(food, out AOfferDefinition? offer, out _));
        Assert.Equal("Low", offer.Name);
        // An id that no offer answers as a resource gives no popup.
        Assert.False(rules.TryGetResourcePopup(Offer("A"), out _, out _));
        bench.SetRunning("Low", false);
        Assert.False(rules.TryGetResourcePopup(food, out _, out _));
    });

    private static void Show(PopupAvailabilitySystem rules, params string[] names) =>
        Array.ForEach(names, name => rules.SetOfferShown(Offer(name)));

    private static string Names(Fill fill, int count)
    {
        // The list starts with an offer that doesn't belong there, so a fill that forgets to clear
        // it shows up in the names. The returned bool must agree with whether the list has
        // entries.
        List<AOfferDefinition> offers = [Offer("Low")];
        Assert.Equal(fill(offers, count), offers.Count > 0);
        return string.Join(' ', offers.Select(offer => offer.Name));
    }
}
