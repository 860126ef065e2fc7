using Plumfall.Playtest;
using Plumfall.Services;
using Quenmoor.Game;

namespace Plumfall.Tests.Game.Sdk;

public sealed class WonLevelAdTests
{
    [Fact]
    public void AWinIsFollowedByAnInterstitialOnlyOnceTheCooldownHasPassed() => Sandbox.Run(() =>
    {
        using var game = new PlaySession();
        game.Remote("OfferPopupRules", "{}");
        game.Setting("LastLevelIndex", "4");

        // The cooldown of 30 s runs from the start of the game, and anew from the close of each ad.
        foreach ((int idleSeconds, int ads) in new[] { (0, 0), (30, 1), (0, 1), (30, 2) })
        {
            game.Play($"onward\nwait {idleSeconds}");
            GameController.Instance.LevelSkipCheatButtonClicked();
            game.Play("wait 1\nonward");
            Assert.Equal(ads, ServiceJournal.Calls("max", "closedInterstitial").Count);
        }
    });
}
