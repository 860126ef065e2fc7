namespace Plumfall.Playtest;

/// <summary>A screen, the steps that open it and those that lead on. It is passed over when it names a button that is not there.</summary>
internal sealed record TourStop(string Screen, string Opening, string Leaving, string? Button = null);

/// <summary>A way through the game's screens that opens each for the first time.</summary>
internal static class Tour
{
    /// <summary>A player on the level before the kitten's rescue, who has met no screen yet.</summary>
    public const string Start = """
        setting LastLevelIndex 9
        remote OfferPopupRules {}
        onward
        """;

    public static readonly TourStop[] Stops =
    [
        new("settings", "tap Settings", "onward"),
        new("closet", "tap OpenCloset; until SkinsTab", ""),
        new("closet_trails", "tap TrailsTab", "tap Header/Close; onward"),
        new("club", "tap HamsterClub", "onward"),
        new("offer", "tap Starter", ""),
        new("purchase", "tap BuyOffer; until CancelPurchase", "tap CancelPurchase; onward"),
        new("failure", "call LevelController.SetCurrentLevelFailed CaughtByPolice 0; until Retry", "onward"),
        new("result", "solve; wait 2", ""),
        new("next_level", "onward", ""),
        new("rescue", "solve; wait 2", "tap Continue; until HelpKitten"),
        new("kitten_room", "tap HelpKitten; until Feed", "onward"),
        new("christmas_tree", "tap ChristmasButton; tap GotIt", "onward", "ChristmasButton"),
        new("halloween", "tap HalloweenButton", "onward", "HalloweenButton"),
        new("black_friday", "tap BlackFridayButton", "onward", "BlackFridayButton"),
    ];
}
